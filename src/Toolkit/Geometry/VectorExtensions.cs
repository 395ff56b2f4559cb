/*
 * Returns new values and leaves the arguments as they are, whether it maps between the plane and
 * space, replaces one component, transforms a sequence item by item or turns a vector in the
 * plane.
 */
namespace Zarn.Engine.Extensions;

/// <summary>Conversions and turns of vectors. The operations on sequences are lazy.</summary>
public static class VectorExtensions
{
    /// <summary>
    /// The plane's y becomes z, and the parameter fills y: (1, 2) with y = 5 gives (1, 5, 2).
    /// </summary>
    public static Vector3 XyToXz(this Vector2 vector, float y = 0) => new(vector.X, y, vector.Y);

    /// <summary>
    /// Undoes XyToXz but drops y.
    /// </summary>
    public static Vector2 XzToXy(this Vector3 vector) => new(vector.X, vector.Z);

    /// <summary>For logs and labels: "(1.0, 0.5, -2.0)".</summary>
    public static string ToText(this Vector3 vector) => FormattableString.Invariant($"({vector.X:F1}, {vector.Y:F1}, {vector.Z:F1})");

    public static Vector3 SetX(this Vector3 vector, float x) => vector with { X = x };

    public static Vector3 SetY(this Vector3 vector, float y) => vector with { Y = y };

    public static Vector3 SetZ(this Vector3 vector, float z) => vector with { Z = z };

    public static IEnumerable<Vector3> To3(this IEnumerable<Vector2> vectors) => vectors.Select(v => new Vector3(v, 0));

    public static IEnumerable<Vector2> To2(this IEnumerable<Vector3> vectors) => vectors.Select(v => v.AsVector2());

    /// <summary>
    /// Each enumeration computes the items again from the source, so store the result if it is read
    /// more than once.
    /// </summary>
    public static IEnumerable<Vector2> Translate(this IEnumerable<Vector2> vectors, Vector2 translation) =>
        vectors.Select(v => v + translation);

    public static IEnumerable<Vector3> Translate(this IEnumerable<Vector3> vectors, Vector3 translation) =>
        vectors.Select(v => v + translation);

    public static IEnumerable<Vector2> Scale(this IEnumerable<Vector2> vectors, Vector2 scale) => vectors.Select(v => v * scale);

    public static IEnumerable<Vector3> Scale(this IEnumerable<Vector3> vectors, Vector3 scale) => vectors.Select(v => v * scale);

    /// <summary>
    /// Only swaps and negates, so it has none of the rounding of Rotate: (1, 0) becomes (0, -1).
    /// </summary>
    public static Vector2 Rotate90CW(this Vector2 v) => new(v.Y, -v.X);

    public static Vector2 Rotate90CCW(this Vector2 v) => new(-v.Y, v.X);

    /// <summary>Positive degrees turn counter-clockwise.</summary>
    public static Vector2 Rotate(this Vector2 v, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180));
        // For (1, 0) and 90 degrees this gives about (0, 1).
        return new(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
