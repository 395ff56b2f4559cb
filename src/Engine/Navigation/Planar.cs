namespace Diorama;

/// <summary>A point on the map, without height. It is in doubles, so that cut edges still meet their neighbours.</summary>
internal readonly record struct Planar(double X, double Z)
{
    /// <summary>Points closer than this are one.</summary>
    public const double Tolerance = 1e-6;

    public double Length => Math.Sqrt(X * X + Z * Z);

    public static Planar operator +(Planar a, Planar b) => new(a.X + b.X, a.Z + b.Z);

    public static Planar operator -(Planar a, Planar b) => new(a.X - b.X, a.Z - b.Z);

    public static Planar operator *(Planar a, double factor) => new(a.X * factor, a.Z * factor);

    public static Planar Of(Vector3 point) => new(point.X, point.Z);

    public static Planar Lerp(Planar from, Planar to, double t) => from + (to - from) * t;

    public Vector3 AtHeight(float y) => new((float)X, y, (float)Z);

    public double Dot(Planar other) => X * other.X + Z * other.Z;

    public double DistanceTo(Planar other) => (other - this).Length;

    /// <summary>The distance to the left of a directed line, seen from above; negative on its right.</summary>
    public double LeftOf(Planar from, Planar to)
    {
        var line = to - from;
        return (line.X * (Z - from.Z) - line.Z * (X - from.X)) / Math.Max(line.Length, double.Epsilon);
    }

    public Planar ClosestOn(Planar from, Planar to)
    {
        var line = to - from;
        return from == to ? from : Lerp(from, to, Math.Clamp(line.Dot(this - from) / line.Dot(line), 0, 1));
    }
}
