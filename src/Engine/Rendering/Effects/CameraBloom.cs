namespace Diorama;

/// <summary>On the camera's node: while it is live, whatever glows bleeds its light into the picture around it.</summary>
public sealed class CameraBloom : Component
{
    public float Intensity { get; set; } = 1;
}
