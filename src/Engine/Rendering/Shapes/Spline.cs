namespace Diorama;

/// <summary>Smooth lines through given points.</summary>
internal static class Spline
{
    /// <summary>The points themselves and, between each two, enough others to make so many steps.</summary>
    public static List<Vector4> Through(IReadOnlyList<Vector4> points, int steps, bool isClosed = false)
    {
        if (points.Count < 3) return [.. points];

        var line = new List<Vector4>();
        for (var i = 0; i < points.Count - (isClosed ? 0 : 1); i++)
        {
            var (a, b, c, d) = (At(i - 1), At(i), At(i + 1), At(i + 2));
            for (var step = 0; step < steps; step++)
            {
                var t = step / (float)steps;
                line.Add(b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a))));
            }
        }

        if (!isClosed) line.Add(points[^1]);
        return line;

        Vector4 At(int i) => points[isClosed ? (i + points.Count) % points.Count : Math.Clamp(i, 0, points.Count - 1)];
    }

    /// <summary>The same for points on the ground.</summary>
    public static List<Vector2> Through(IEnumerable<Vector2> points, int steps) =>
        Through([.. points.Select(point => new Vector4(point, 0, 0))], steps).ConvertAll(point => point.AsVector2());
}
