using Zarn.Generic;

namespace Zarn.Tarvel2.CameraTools;

/// <summary>One distance from which the hub is seen, and how the view may slide there.</summary>
public class HubCameraZoomLevel
{
    /// <summary>The seconds in which the view catches up with the finger.</summary>
    public float MoveTweenTime;

    /// <summary>World units for each pixel that the finger moves.</summary>
    public float MoveMultiply;

    // Each pair of bounds may come in either order.
    public float X1;
    public float X2;
    public float Y1;
    public float Y2;
    public float Z;

    /// <summary>The nearest point of this level.</summary>
    public Vector3 ClampPoint(Vector3 point) => new(MathUtils.Clamp(point.X, X1, X2), MathUtils.Clamp(point.Y, Y1, Y2), Z);
}
