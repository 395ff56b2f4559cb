namespace Diorama;

/// <summary>Draws a mesh at its node.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>Marks scenery, which is merged with its neighbours and casts a shadow. Changing it in play is allowed, but slow.</summary>
    public bool Static { get; set; }

    /// <summary>Clear it on static scenery that is itself ground, such as a ledge, which would lie in its own shadow.</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>How far the wind moves a point one metre above the node, in metres.</summary>
    public float Sway { get; set; }

    /// <summary>Where scenery is repeated without a node for each copy; it is then drawn only there.</summary>
    [Authored]
    public Copies? Copies { get; internal set; }

    public override Bounds Bounds => Mesh?.Bounds.Transformed(Node.WorldMatrix) ?? base.Bounds;

    /// <summary>
    /// Whether, as it is now, the scenery's tiles can take it in: static, with an opaque tint, drawn in one plain solid material
    /// that no wind moves, and not highlighted. Such a piece is welded with its neighbours, and while it stays so it is never drawn through
    /// its mesh's twins.
    /// </summary>
    public bool CanMerge =>
        this is { Static: true, Mesh: not null, MaterialCount: 1, Tint.A: >= 1 }
        && DrawnMaterial() is { Blend: Blend.Solid, Unlit: false, MainTexture: null, Opacity: >= 1 } material
        && material.GetVector("_WindDir") == Vector4.Zero
        && Highlighter.Lighting(Node) is null;

    protected override void OnEnable() => Showing<MeshRenderer>.Add(this);

    protected override void OnDisable() => Showing<MeshRenderer>.Remove(this);
}

/// <summary>The poses, relative to a renderer's node, and the tints of its copies.</summary>
public sealed class Copies : ISharedContent
{
    internal List<(Matrix4x4 Pose, Color Tint)> List { get; } = [];

    public IReadOnlyList<(Matrix4x4 Pose, Color Tint)> Items => List;
}
