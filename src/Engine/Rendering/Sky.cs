namespace Diorama;

/// <summary>
/// A gradient behind everything, and the fog that fades the distance into its horizon. Of several, the one switched on last
/// counts. Its material's float "_Drift", from 0 to 1, moves the aurora through one cycle.
/// </summary>
public sealed class Sky : Renderer
{
    public Color Top { get; set; } = new(0.36f, 0.66f, 0.95f);

    public Color Horizon { get; set; } = new(0.84f, 0.94f, 0.95f);

    /// <summary>The distances from the camera at which the fog begins and at which it hides everything.</summary>
    public Vector2 Fog { get; set; } = new(22, 65);

    /// <summary>Lowers the horizon by so many degrees, so that a camera that looks down sees sky beyond an edge.</summary>
    public float Dip { get; set; }

    /// <summary>The share of the sky that is cloud, from 0 to 1.</summary>
    public float Clouds { get; set; }

    /// <summary>The brightness of the stars, from 0 to 1.</summary>
    public float Stars { get; set; }

    /// <summary>The colour of the northern lights; clear for none.</summary>
    public Color Aurora { get; set; }

    /// <summary>Multiplies the sway of all plants.</summary>
    public float Wind { get; set; } = 1;

    protected override void OnEnable() => Showing<Sky>.Add(this);

    protected override void OnDisable() => Showing<Sky>.Remove(this);
}
