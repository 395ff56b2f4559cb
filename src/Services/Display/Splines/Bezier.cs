/// <summary>Quadratic and cubic Bezier polynomials.</summary>
public static class Bezier
{
    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var (c, u) = Weights(t);
        return u * u * u * p0 + 3 * u * u * c * p1 + 3 * u * c * c * p2 + c * c * c * p3;
    }

    public static Vector3 GetFirstDerivative(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var (c, u) = Weights(t);
        return 3 * u * u * (p1 - p0) + 6 * u * c * (p2 - p1) + 3 * c * c * (p3 - p2);
    }

    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        var (c, u) = Weights(t);
        return u * u * p0 + 2 * u * c * p1 + c * c * p2;
    }

    /// <summary>Unlike the others, this one does not hold t between 0 and 1.</summary>
    public static Vector3 GetFirstDerivative(Vector3 p0, Vector3 p1, Vector3 p2, float t) => 2 * (1 - t) * (p1 - p0) + 2 * t * (p2 - p1);

    private static (float Done, float Left) Weights(float t) => (Maths.Clamp01(t), 1 - Maths.Clamp01(t));
}
