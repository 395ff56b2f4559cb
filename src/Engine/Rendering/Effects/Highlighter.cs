namespace Diorama;

/// <summary>Gives the meshes of its node, and of all below it, a pulsing glow and outline.</summary>
public sealed class Highlighter : Component
{
    public Color Color { get; set; } = new(1, 0.92f, 0.45f);

    /// <summary>Whether it glows.</summary>
    public bool Constant
    {
        get;
        set
        {
            if (field == value) return;

            field = value;
            Companion.IfAlive()?.SetActive(value);
        }
    }

    /// <summary>A node that is switched on and off with the glow.</summary>
    public SceneNode? Companion { get; set; }

    /// <summary>Shows the glow through whatever stands in front.</summary>
    public bool Overlay { get; set; }

    public bool IsLit => IsLive && Constant;

    /// <summary>The nearest lit highlighter on a node or above it.</summary>
    public static Highlighter? Lighting(SceneNode node)
    {
        for (var above = node; above is not null; above = above.Parent)
        {
            if (above.Get<Highlighter>() is { IsLit: true } highlighter) return CameraHighlights.AreShown ? highlighter : null;
        }

        return null;
    }
}

/// <summary>On the main camera, a switch for the glow of all highlighters. A camera without one shows them.</summary>
public sealed class CameraHighlights : Component
{
    internal static bool AreShown => Camera.Main?.Get<CameraHighlights>() is not { Enabled: false };
}
