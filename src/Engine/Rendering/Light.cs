namespace Diorama;

/// <summary>The sun or the moon, which shines along its node's +z. Of several, the one switched on last counts.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = new(1, 0.96f, 0.84f);

    /// <summary>The light in the shade: what the sun does not reach is multiplied by it.</summary>
    public Color Shade { get; set; } = new(0.6f, 0.62f, 0.8f);

    public float Intensity { get; set; } = 1;

    protected override void OnEnable() => Showing<Light>.Add(this);

    protected override void OnDisable() => Showing<Light>.Remove(this);
}
