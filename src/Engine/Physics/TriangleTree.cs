/*
 * Sorts a mesh's triangles into a binary tree once, then answers rays by skipping the branches
 * whose boxes they miss. Grow reorders the triangle array in place, so that a branch is just a
 * start and a count in it, and Cast walks down from the root. The corners are copied, so the tree
 * shows the mesh as it was at construction.
 */
namespace Diorama;

/// <summary>A hierarchy of boxes over triangles, so that a ray tests a handful of a terrain's thousands.</summary>
internal sealed class TriangleTree
{
    private const int LeafSize = 4;

    private readonly Triangle[] _triangles;
    private readonly Branch _root;

    public TriangleTree(Mesh mesh)
    {
        _triangles = new Triangle[mesh.Indices.Length / 3];
        // The index is stored because Grow moves the triangles about, while a hit must still name
        // the triangle's place in the mesh.
        for (var i = 0; i < _triangles.Length; i++) _triangles[i] = new Triangle(Corner(i, 0), Corner(i, 1), Corner(i, 2), i);
        _root = Grow(0, _triangles.Length, new float[_triangles.Length]);

        Vector3 Corner(int triangle, int corner) => mesh.Positions[mesh.Indices[3 * triangle + corner]];
    }

    /// <summary>The nearest hit on either side of a triangle. Distances count in lengths of the direction.</summary>
    public TriangleHit? Cast(Vector3 origin, Vector3 direction, float maxDistance)
    {
        TriangleHit? nearest = null;
        var reciprocal = Vector3.One / direction;
        Search(_root);
        return nearest;

        void Search(Branch branch)
        {
            // The maximum distance shrinks with each hit found, so later branches that begin
            // beyond the nearest hit are skipped.
            if (!RayMaths.Reaches(origin, reciprocal, branch.Bounds, maxDistance)) return;

            if (branch is { Low: { } low, High: { } high })
            {
                Search(low);
                Search(high);
                return;
            }

            foreach (var triangle in _triangles.AsSpan(branch.Start, branch.Count))
            {
                if (triangle.Cast(origin, direction) is { } hit && hit.Distance <= maxDistance)
                    (nearest, maxDistance) = (hit, hit.Distance);
            }
        }
    }

    private Branch Grow(int start, int count, float[] keys)
    {
        var triangles = _triangles.AsSpan(start, count);
        var bounds = Bounds.Empty;
        foreach (var triangle in triangles) bounds = bounds.Including(triangle.A).Including(triangle.B).Including(triangle.C);
        if (count <= LeafSize) return new Branch(bounds, start, count, null, null);

        var size = bounds.Size;
        var longest = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
        // The sum of the corners is three times the centre, which sorts alike without a division.
        // The children overwrite the shared keys, which are no longer needed after the sort.
        for (var i = 0; i < count; i++) keys[i] = (triangles[i].A + triangles[i].B + triangles[i].C)[longest];
        keys.AsSpan(0, count).Sort(triangles);

        // Halving by count ends even when all centres coincide: 10 triangles split into 5 and 5,
        // and each 5 into leaves of 2 and 3.
        var half = count / 2;
        return new Branch(bounds, start, count, Grow(start, half, keys), Grow(start + half, count - half, keys));
    }

    private sealed record Branch(Bounds Bounds, int Start, int Count, Branch? Low, Branch? High);

    private readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C, int Index)
    {
        /// <summary>Neighbours overlap by this share, so that no ray slips through their common edge.</summary>
        private const float Seam = 1e-4f;

        public TriangleHit? Cast(Vector3 origin, Vector3 direction)
        {
            var (toB, toC, offset) = (B - A, C - A, origin - A);
            var normal = Vector3.Cross(toB, toC);
            // Positive when the ray comes from the side that the normal points to. For a ray along
            // the plane it is 0, the divisions give infinity or NaN, and the comparisons below
            // turn the hit down.
            var approach = -Vector3.Dot(direction, normal);
            var sweep = Vector3.Cross(offset, direction);
            // These are the weights of B and C. With A at zero, B at (1, 0, 0) and C at (0, 1, 0),
            // a ray from (0.25, 0.25, 2) along -z has approach 1, b and c 0.25 and distance 2,
            // which leaves 0.5 for A.
            var (b, c) = (Vector3.Dot(toC, sweep) / approach, -Vector3.Dot(toB, sweep) / approach);
            var distance = Vector3.Dot(offset, normal) / approach;
            return b >= -Seam && c >= -Seam && b + c <= 1 + Seam && distance >= -RayMaths.Skin
                ? new TriangleHit(Index, Math.Max(distance, 0), approach > 0 ? normal : -normal, new Vector3(1 - b - c, b, c))
                : null;
        }
    }
}

/// <summary>The normal faces the ray and has any length; the weights are those of the triangle's three corners.</summary>
internal readonly record struct TriangleHit(int Index, float Distance, Vector3 Normal, Vector3 Weights);
