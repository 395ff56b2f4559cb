namespace Zarn.Generic;

/// <summary>Limits, maps and compares numbers. Bounds may come in either order; angles are in radians.</summary>
public static class MathUtils
{
    /// <summary>Beyond this, stepping by whole turns is slow and inexact, and further on it makes no progress at all.</summary>
    private const float HugeAngle = 1e5f;

    public enum IncludeBoundaries { None = 0, Lower = 1, Upper = 2, Both = 4 }

    /// <summary>Lowers a variable to a value; false when that is no lower.</summary>
    public static bool UpdateMin<T>(ref T v, T x) where T : INumber<T>
    {
        var isLower = x < v;
        if (isLower) v = x;
        return isLower;
    }

    /// <summary>Raises a variable to a value; false when that is no higher.</summary>
    public static bool UpdateMax<T>(ref T v, T x) where T : INumber<T>
    {
        var isHigher = x > v;
        if (isHigher) v = x;
        return isHigher;
    }

    public static int Clamp(int v, int min, int max) => Math.Clamp(v, Math.Min(min, max), Math.Max(min, max));

    public static float Clamp(float v, float min, float max) => Math.Clamp(v, Math.Min(min, max), Math.Max(min, max));

    /// <summary>Maps a value along the line that takes x1 to y1 and x2 to y2.</summary>
    public static float Rerange(float v, float x1, float x2, float y1, float y2) => (v - x1) * (y2 - y1) / (x2 - x1) + y1;

    /// <summary>As <see cref="Rerange"/>, held between y1 and y2.</summary>
    public static float RerangeClamp(float v, float x1, float x2, float y1, float y2) => Maths.Lerp(y1, y2, (v - x1) / (x2 - x1));

    /// <inheritdoc cref="RerangeClamp"/>
    public static float LinearClamp(float v, float x1, float x2, float y1, float y2) => RerangeClamp(v, x1, x2, y1, y2);

    /// <summary>The fraction, with the value's sign.</summary>
    public static float Fpart(float v) => v - MathF.Truncate(v);

    /// <summary>The same direction from -π to π, where a half turn keeps its sign; NaN for an angle that is not finite.</summary>
    public static float AngleNormalize(float a) => Math.Abs(a) == MathF.PI ? a : TurnInto(a, -Math.PI, Math.PI);

    /// <summary>The same direction from 0 to 2π; NaN for an angle that is not finite.</summary>
    public static float AngleNormalize2PI(float a) => TurnInto(a, 0, Math.Tau);

    /// <summary>The shortest turn from a to b.</summary>
    public static float AngleDiff(float a, float b) => AngleNormalize(b - a);

    public static bool IsWithinRange(double value, double first, double second, IncludeBoundaries include)
    {
        var (lo, hi) = (Math.Min(first, second), Math.Max(first, second));
        return (Includes(IncludeBoundaries.Lower) ? value >= lo : value > lo)
            && (Includes(IncludeBoundaries.Upper) ? value <= hi : value < hi);

        bool Includes(IncludeBoundaries end) => include == IncludeBoundaries.Both || (include & end) != 0;
    }

    private static float TurnInto(float angle, double lower, double upper)
    {
        if (Math.Abs(angle) > HugeAngle) angle = (float)(angle % Math.Tau);
        while (angle < lower) angle += MathF.Tau;
        while (angle > upper) angle -= MathF.Tau;
        return angle;
    }
}
