namespace Diorama;

/// <summary>How far two versions of a surface stray from each other.</summary>
internal static class Deviation
{
    /// <summary>Below so many point and triangle pairs, each point is simply measured against every triangle.</summary>
    private const int PlainPairs = 2_000;

    /// <summary>
    /// The largest distance from a vertex of either to the other's triangles. That is how far apart the two are at most only
    /// where the widest gap lies at a vertex: so for a round shape and its twin of half the sides, whose fine vertices stand over
    /// the middles of the coarse edges; between other surfaces it can lie inside a triangle, and this falls short of it.
    /// </summary>
    public static float Between(Mesh a, Mesh b) => Math.Max(Farthest(Corners(a), b), Farthest(Corners(b), a));

    /// <summary>The largest distance from one of the points to the nearest triangle of the mesh; infinite for a mesh without any.</summary>
    private static float Farthest(ReadOnlySpan<Vector3> points, Mesh mesh)
    {
        if (mesh.Indices.Length == 0) return points.IsEmpty ? 0 : float.PositiveInfinity;

        var farthest = 0f;
        if ((long)points.Length * mesh.Indices.Length / 3 <= PlainPairs)
        {
            foreach (var point in points) farthest = Math.Max(farthest, MathF.Sqrt(NearestSquared(point, mesh)));
            return farthest;
        }

        var grid = new Grid(mesh);
        foreach (var point in points) farthest = Math.Max(farthest, grid.DistanceTo(point));
        return farthest;
    }

    /// <summary>Each place of a vertex once: where faces meet at a sharp edge, several vertices share it.</summary>
    private static ReadOnlySpan<Vector3> Corners(Mesh mesh) => new HashSet<Vector3>(mesh.Positions).ToArray();

    private static float NearestSquared(Vector3 point, Mesh mesh)
    {
        var nearest = float.PositiveInfinity;
        for (var triangle = 0; triangle < mesh.Indices.Length / 3; triangle++) nearest = Math.Min(nearest, SquaredTo(point, mesh, triangle));
        return nearest;
    }

    private static float SquaredTo(Vector3 point, Mesh mesh, int triangle)
    {
        var (indices, positions) = (mesh.Indices, mesh.Positions);
        var at = triangle * 3;
        return Vector3.DistanceSquared(point, Closest(point, positions[indices[at]], positions[indices[at + 1]], positions[indices[at + 2]]));
    }

    /// <summary>The point of a triangle nearest to another: inside it, on an edge, or at a corner.</summary>
    private static Vector3 Closest(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var (ab, ac, ap) = (b - a, c - a, p - a);
        var (d1, d2) = (Vector3.Dot(ab, ap), Vector3.Dot(ac, ap));
        if (d1 <= 0 && d2 <= 0) return a;

        var bp = p - b;
        var (d3, d4) = (Vector3.Dot(ab, bp), Vector3.Dot(ac, bp));
        if (d3 >= 0 && d4 <= d3) return b;

        var vc = d1 * d4 - d3 * d2;
        if (vc <= 0 && d1 >= 0 && d3 <= 0) return a + ab * (d1 / (d1 - d3));

        var cp = p - c;
        var (d5, d6) = (Vector3.Dot(ab, cp), Vector3.Dot(ac, cp));
        if (d6 >= 0 && d5 <= d6) return c;

        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0 && d2 >= 0 && d6 <= 0) return a + ac * (d2 / (d2 - d6));

        var va = d3 * d6 - d5 * d4;
        if (va <= 0 && d4 - d3 >= 0 && d5 - d6 >= 0) return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));

        var total = va + vb + vc;
        return total > 0 ? a + ab * (vb / total) + ac * (vc / total) : a;
    }

    /// <summary>
    /// The triangles of a mesh sorted into cubes, each listed in every cube that its box, grown by a margin, reaches: so a cube
    /// lists every triangle nearer than the margin to a point in it.
    /// </summary>
    private sealed class Grid
    {
        /// <summary>Twins stray from each other by much less than a triangle is long, so most points find the nearest in their own cube.</summary>
        private const float MarginShare = 0.25f;

        private readonly Mesh _mesh;
        private readonly float _cell;
        private readonly float _margin;
        private readonly Dictionary<(int, int, int), List<int>> _cells = [];

        public Grid(Mesh mesh)
        {
            _mesh = mesh;
            var triangles = mesh.Indices.Length / 3;
            var span = 0f;
            for (var triangle = 0; triangle < triangles; triangle++)
            {
                var (low, high) = BoxOf(triangle);
                var size = high - low;
                span += Math.Max(size.X, Math.Max(size.Y, size.Z));
            }

            var extent = mesh.Bounds.Size;
            _cell = Math.Max(span / triangles, Math.Max(Math.Max(extent.X, extent.Y), Math.Max(extent.Z, 1e-6f)) / 64);
            _margin = _cell * MarginShare;
            for (var triangle = 0; triangle < triangles; triangle++)
            {
                var (low, high) = BoxOf(triangle);
                var (from, to) = (CellOf(low - new Vector3(_margin)), CellOf(high + new Vector3(_margin)));
                for (var x = from.X; x <= to.X; x++)
                {
                    for (var y = from.Y; y <= to.Y; y++)
                    {
                        for (var z = from.Z; z <= to.Z; z++)
                        {
                            if (!_cells.TryGetValue((x, y, z), out var list)) _cells[(x, y, z)] = list = [];
                            list.Add(triangle);
                        }
                    }
                }
            }
        }

        /// <summary>
        /// First the triangles of the point's own cube, which hold any nearer than the margin; then those of the cubes around it,
        /// which hold any nearer than a cube; and only where none is that near, all of them.
        /// </summary>
        public float DistanceTo(Vector3 point)
        {
            var (center, nearest) = (CellOf(point), float.PositiveInfinity);
            if (_cells.TryGetValue(center, out var own))
            {
                foreach (var triangle in own) nearest = Math.Min(nearest, SquaredTo(point, _mesh, triangle));
                if (nearest <= _margin * _margin) return MathF.Sqrt(nearest);
            }

            for (var x = center.X - 1; x <= center.X + 1; x++)
            {
                for (var y = center.Y - 1; y <= center.Y + 1; y++)
                {
                    for (var z = center.Z - 1; z <= center.Z + 1; z++)
                    {
                        if (!_cells.TryGetValue((x, y, z), out var list)) continue;

                        foreach (var triangle in list) nearest = Math.Min(nearest, SquaredTo(point, _mesh, triangle));
                    }
                }
            }

            if (nearest > _cell * _cell) nearest = NearestSquared(point, _mesh);
            return MathF.Sqrt(nearest);
        }

        private (Vector3 Low, Vector3 High) BoxOf(int triangle)
        {
            var at = triangle * 3;
            var (a, b, c) = (_mesh.Positions[_mesh.Indices[at]], _mesh.Positions[_mesh.Indices[at + 1]], _mesh.Positions[_mesh.Indices[at + 2]]);
            return (Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
        }

        private (int X, int Y, int Z) CellOf(Vector3 point)
        {
            var cell = point / _cell;
            return ((int)MathF.Floor(cell.X), (int)MathF.Floor(cell.Y), (int)MathF.Floor(cell.Z));
        }
    }
}
