namespace Zarn.Engine;

/// <summary>Interpolation and measures of vectors.</summary>
public static class VectorUtils
{
    public const float VectorEqualityEpsilon = 0.001f;

    /// <summary>The value at v of the straight line through (x1, y1) and (x2, y2).</summary>
    public static Vector3 Linear(float v, float x1, float x2, Vector3 y1, Vector3 y2) => (y2 - y1) * (v - x1) / (x2 - x1) + y1;

    /// <summary>As <see cref="Linear"/>, held between y1 and y2.</summary>
    public static Vector3 LinearClamp(float v, float x1, float x2, Vector3 y1, Vector3 y2) =>
        (y2 - y1) * Maths.Clamp01((v - x1) / (x2 - x1)) + y1;

    /// <summary>The angle is in radians.</summary>
    public static Vector2 MakeByAngle(float angle, float magnitude) => new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * magnitude;

    public static float TriangleArea(Vector2 pt1, Vector2 pt2, Vector2 pt3)
    {
        var (a, b, c) = (Vector2.Distance(pt1, pt2), Vector2.Distance(pt2, pt3), Vector2.Distance(pt3, pt1));
        var s = (a + b + c) * 0.5f;

        // For points on one line, rounding can take the product below zero.
        return MathF.Sqrt(Math.Max(0, (s - c) * ((s - b) * (s * (s - a)))));
    }

    /// <summary>True when two vectors point the same way, whatever their lengths.</summary>
    public static bool Equals(Vector3 v, Vector3 other, float epsilon = VectorEqualityEpsilon) =>
        Vector3.Dot(v.Normalized(), other.Normalized()) >= 1 - epsilon;
}
