namespace Diorama;

/// <summary>
/// Triangles that never change once made. Every vertex array is as long as <see cref="Positions"/>, and the cross product
/// of a triangle's first two edges points out of its front.
/// </summary>
public sealed class Mesh : ISharedContent
{
    /// <summary>What is left out is filled in: smooth normals, white, and no texture coordinates.</summary>
    public Mesh(Vector3[] positions, int[] indices, Vector3[]? normals = null, Color[]? colors = null, Vector2[]? uvs = null)
    {
        (Positions, Indices) = (positions, indices);
        Normals = normals ?? SmoothNormals(positions, indices);
        Colors = colors ?? Array.ConvertAll(positions, _ => Color.White);
        Uvs = uvs ?? new Vector2[positions.Length];
        Finishes = new Finish[positions.Length];
        Bounds = positions.Aggregate(Bounds.Empty, (bounds, point) => bounds.Including(point));
    }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Color[] Colors { get; }

    public Vector2[] Uvs { get; }

    public Finish[] Finishes { get; init; }

    /// <summary>Three to a triangle.</summary>
    public int[] Indices { get; }

    public Bounds Bounds { get; }

    private static Vector3[] SmoothNormals(Vector3[] positions, int[] indices)
    {
        var sums = new Vector3[positions.Length];
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            var normal = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            sums[a] += normal;
            sums[b] += normal;
            sums[c] += normal;
        }

        return Array.ConvertAll(sums, sum => sum.Length() > 0 ? Vector3.Normalize(sum) : Vector3.UnitY);
    }
}

/// <summary>How much a surface shines by itself, and how much it mirrors the sun; each from 0 to 1.</summary>
public readonly record struct Finish(float Glow, float Gloss);
