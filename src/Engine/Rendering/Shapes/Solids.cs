using NetTopologySuite.Geometries;
using NetTopologySuite.Triangulate.Polygon;

namespace Diorama;

/// <summary>The surfaces from which shapes start.</summary>
internal static class Solids
{
    private const float QuarterTurn = MathF.PI / 2;

    /// <summary>Turns a profile of radii and heights, given from the bottom up, about the y axis, and closes both ends.</summary>
    /// <param name="isStrand">Its centre line is the axis, where it may be drawn wider than it is.</param>
    public static Surface Lathe(List<Vector2> profile, int sides, bool isStrand = false)
    {
        if (profile[0].Y > profile[^1].Y) profile.Reverse();
        List<Vector2> closed = [profile[0] with { X = 0 }, .. profile, profile[^1] with { X = 0 }];
        return Revolve(closed, sides, isStrand ? row => closed[row] with { X = 0 } : null);
    }

    public static Surface Capsule(float radius, float height, int sides)
    {
        var (steps, half) = (Math.Max(2, (sides + 5) / 4), Math.Max(0, height / 2 - radius));
        return Revolve([.. Arc(new(0, -half), radius, -QuarterTurn, steps), .. Arc(new(0, half), radius, 0, steps)], sides);
    }

    public static Surface Cylinder(float radius, float height, float topRadius, float round, int sides, int rings)
    {
        round = Math.Clamp(round, 0, Math.Abs(height) / 2);
        var (low, high, steps) = (Math.Min(round, radius), Math.Min(round, topRadius), round > 0 ? 3 : 1);
        List<Vector2> foot = [.. Arc(new(radius - low, low), low, -QuarterTurn, steps)];
        List<Vector2> head = [.. Arc(new(topRadius - high, height - high), high, 0, steps)];
        var shaft = Enumerable.Range(1, rings - 1).Select(ring => Vector2.Lerp(foot[^1], head[0], ring / (float)rings));
        return Lathe([.. foot, .. shaft, .. head], sides, isStrand: true);
    }

    /// <summary>Lies in the xz plane. A part of a ring is centred on +z and has round ends.</summary>
    public static Surface Torus(float radius, float thickness, float arc, int sides)
    {
        if (arc >= 360)
        {
            var section = Enumerable.Range(0, 9).Select(i => new Vector2(radius, 0) + Circle(i, 8) * thickness);
            return Revolve([.. section], sides, _ => new(radius, 0));
        }

        var steps = Math.Max(3, sides / 2);
        var angles = Enumerable.Range(0, steps + 1).Select(i => float.DegreesToRadians(arc) * (i / (float)steps - 0.5f));
        return Sweep([.. angles.Select(angle => new Vector4(MathF.Sin(angle) * radius, 0, MathF.Cos(angle) * radius, thickness))], 6);
    }

    /// <summary>A hose with round ends, on a smooth line through points whose w is its radius there.</summary>
    public static Surface Tube(List<Vector4> points, int sides) => Sweep(Spline.Through(points, sides < 8 ? 2 : 4), sides);

    public static Surface Box(Vector3 size, float round)
    {
        size = Vector3.Abs(size);
        round = Math.Clamp(round, 0, Math.Min(size.X, Math.Min(size.Y, size.Z)) / 2);
        var inner = size / 2 - new Vector3(round);

        // A sphere cut into eighths, which are pulled apart to the corners; the first and last rows close it.
        const int Steps = 3;
        const int PerQuarter = Steps + 1;
        return new Surface().AddGrid(4 * PerQuarter, 2 * PerQuarter + 1, (column, row) =>
        {
            if (row is 0 or 2 * PerQuarter + 1) return new(0, row == 0 ? -size.Y / 2 : size.Y / 2, 0);

            var (quarter, half) = (column / PerQuarter % 4, (row - 1) / PerQuarter);
            var around = Circle(quarter * Steps + column % PerQuarter, 4 * Steps);
            var up = Circle((half - 1) * Steps + (row - 1) % PerQuarter, 4 * Steps);
            var corner = new Vector3(quarter is 0 or 3 ? 1 : -1, half * 2 - 1, quarter < 2 ? 1 : -1);
            return corner * inner + new Vector3(around.X * up.X, up.Y, around.Y * up.X) * round;
        });
    }

    /// <summary>A ball of even triangles: an icosahedron with each edge cut into so many pieces.</summary>
    public static Surface Geodesic(int cuts)
    {
        var surface = new Surface();
        for (var i = 0; i < 10; i++)
        {
            var (here, next, after) = (Belt(i), Belt(i + 1), Belt(i + 2));
            AddFace(here, next, after);
            AddFace(here, after, new(0, Math.Sign(here.Y), 0));
        }

        return surface;

        static Vector3 Belt(int i) => new(Circle(i, 10).X * 0.894427f, i % 2 == 0 ? 0.447214f : -0.447214f, Circle(i, 10).Y * 0.894427f);

        void AddFace(Vector3 a, Vector3 b, Vector3 c)
        {
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), a) < 0) (b, c) = (c, b);

            // Points beyond the far edge fall onto it, and their triangles vanish.
            surface.AddGrid(cuts, cuts, (column, row) =>
                Vector3.Normalize(a * (cuts - row) + b * Math.Max(0, row - column) + c * Math.Min(column, row)));
        }
    }

    /// <summary>An outline in the xy plane, given depth along z.</summary>
    public static Surface Slab(List<Vector2> outline, float depth)
    {
        var polygon = new Polygon(new LinearRing([.. outline.Append(outline[0]).Select(point => new Coordinate(point.X, point.Y))]));
        if (!polygon.IsValid) throw new FormatException("the outline of a slab must not cross itself");
        if (!polygon.Shell.IsCCW) outline.Reverse();

        var half = Math.Abs(depth) / 2;
        var surface = new Surface().AddGrid(outline.Count, 1, (i, row) => new(outline[i % outline.Count], row == 0 ? half : -half));
        foreach (var triangle in new PolygonTriangulator(polygon).GetTriangles())
        {
            var (a, b, c) = (Corner(0), Corner(1), Corner(2));
            if (Vector2.Cross(b - a, c - a) < 0) (b, c) = (c, b);
            surface.AddTriangle(new(a, half), new(b, half), new(c, half));
            surface.AddTriangle(new(a, -half), new(c, -half), new(b, -half));

            Vector2 Corner(int i) => new((float)triangle.GetCoordinate(i).X, (float)triangle.GetCoordinate(i).Y);
        }

        return surface;
    }

    /// <summary>
    /// A pointed blade with two sides that grows along +y. The plainest is a diamond without a midrib. Its middle is the centre
    /// line of a strand. Where a blade is drawn narrower than a pixel, its point breaks into dots for about as many pixels as
    /// the point is long for its width, at any distance: a long point is therefore kept a sliver wide, so that it can be drawn
    /// as a faint line to its very tip, while a short one stays a point and costs no more triangles.
    /// </summary>
    public static Surface Leaf(float width, float length, int steps)
    {
        var point = length >= 5 * width ? 0.04f : 0;
        var columns = steps > 3 ? 2 : 1;
        var surface = new Surface();
        foreach (var side in (ReadOnlySpan<int>)[1, -1])
        {
            surface.AddGrid(columns, steps, (column, row) => Place(2f * column / columns - 1, row), (_, row) => Place(0, row));

            // share: of the half width, from one edge (-1) to the other (1).
            Vector3 Place(float share, int row)
            {
                var along = row / (float)steps;
                var breadth = row == steps ? point : MathF.Sin(MathF.PI * along);
                var across = share * side * width / 2 * breadth;
                var height = length * (along + (1 - MathF.Cos(MathF.PI * along)) / 2) / 2;
                return new(across, height, -Math.Abs(across) * 0.3f * (columns - 1));
            }
        }

        return surface;
    }

    public static Surface Disc(float radius, int sides) => Revolve([new(radius, 0), Vector2.Zero], sides);

    /// <summary>Faces up, with texture coordinates along +x and +z.</summary>
    public static Surface Plane(Vector2 size, int columns, int rows) => new Surface().AddGrid(
        columns, rows, (column, row) => new(size.X * (column / (float)columns - 0.5f), 0, size.Y * (row / (float)rows - 0.5f)));

    private static Vector2 Circle(int step, int steps) =>
        new(MathF.Cos(MathF.Tau * (step % steps) / steps), MathF.Sin(MathF.Tau * (step % steps) / steps));

    private static IEnumerable<Vector2> Arc(Vector2 center, float radius, float from, int steps) => Enumerable.Range(0, steps + 1)
        .Select(step => from + QuarterTurn * step / steps)
        .Select(angle => center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);

    /// <param name="centre">For a strand, the point of its centre line, in the profile's plane, that a row goes round.</param>
    private static Surface Revolve(List<Vector2> profile, int sides, Func<int, Vector2>? centre = null)
    {
        Func<int, int, Vector3>? strand = centre is null ? null : (side, row) => Around(side, centre(row));
        return new Surface().AddGrid(sides, profile.Count - 1, (side, row) => Around(side, profile[row]), strand);

        Vector3 Around(int side, Vector2 point)
        {
            var across = Circle(side, sides) * Math.Max(0, point.X);
            return new(across.X, point.Y, across.Y);
        }
    }

    private static Surface Sweep(List<Vector4> line, int sides)
    {
        var rings = new List<(Vector3 Center, Quaternion Frame, float Radius)>();
        var frame = Quaternion.Identity;
        for (var i = 0; i < line.Count; i++)
        {
            // Each ring turns as little as it can from the one before, so the hose does not twist.
            var way = (line[Math.Min(i + 1, line.Count - 1)] - line[Math.Max(i - 1, 0)]).AsVector3().Normalized();
            frame = Rotations.Between(frame.Rotate(Vector3.UnitY), way) * frame;
            var (center, radius) = (line[i].AsVector3(), Math.Max(0, line[i].W));
            var tip = way * radius;
            if (i == 0) rings.AddRange((center - tip, frame, 0), (center - tip * 0.7f, frame, radius * 0.7f));
            rings.Add((center, frame, radius));
            if (i == line.Count - 1) rings.AddRange((center + tip * 0.7f, frame, radius * 0.7f), (center + tip, frame, 0));
        }

        return new Surface().AddGrid(
            sides,
            rings.Count - 1,
            (side, row) =>
                rings[row].Center + rings[row].Frame.Rotate(new(Circle(side, sides).X, 0, Circle(side, sides).Y)) * rings[row].Radius,
            (_, row) => rings[row].Center);
    }
}
