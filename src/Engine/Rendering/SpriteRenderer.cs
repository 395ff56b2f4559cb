namespace Diorama;

/// <summary>Draws a picture, unlit, in its node's xy plane. It reads the right way round when seen along +z.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Picture? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>In metres; the width follows from the picture's shape.</summary>
    public float Height { get; set; } = 1;

    /// <summary>Turns it to the camera, whatever its node's rotation.</summary>
    public bool FacesCamera { get; set; }

    /// <summary>Shows it through whatever stands in front.</summary>
    public bool OnTop { get; set; }

    /// <summary>A higher one is drawn over a lower one.</summary>
    public int SortingOrder { get; set; }

    public Vector2 Size => new(Sprite is null ? Height : Height * Sprite.Width / Sprite.Height, Height);

    public override Bounds Bounds => Bounds.Around(Vector3.Zero, new(Size, 0)).Transformed(Node.WorldMatrix);

    protected override void OnEnable() => Showing<SpriteRenderer>.Add(this);

    protected override void OnDisable() => Showing<SpriteRenderer>.Remove(this);
}
