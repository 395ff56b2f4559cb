using System.Runtime.CompilerServices;

namespace Diorama;

/// <summary>
/// Triangles that never change once made. Every vertex array is as long as <see cref="Positions"/>, except the strands, which
/// a mesh without any leaves empty; the cross product of a triangle's first two edges points out of its front. Content gives
/// it as one or more <see cref="Shape"/> lines.
/// </summary>
public sealed class Mesh : ISharedContent, IContentReadable<Mesh>
{
    // Parsed content is shared by all worlds, and so can be the meshes made from it.
    private static readonly ConditionalWeakTable<ContentValue, Mesh> _made = [];

    private (Shape Shape, int Vertices, int Indices)[]? _parts;
    private StrongBox<Twins?>? _twins;

    /// <summary>What is left out is filled in: smooth normals, white, and no texture coordinates.</summary>
    public Mesh(Vector3[] positions, int[] indices, Vector3[]? normals = null, Color[]? colors = null, Vector2[]? uvs = null)
    {
        (Positions, Indices) = (positions, indices);
        Normals = normals ?? SmoothNormals(positions, indices);
        Colors = colors ?? Array.ConvertAll(positions, _ => Color.White);
        Uvs = uvs ?? new Vector2[positions.Length];
        Finishes = new Finish[positions.Length];
        Strands = [];
        Bounds = positions.Aggregate(Bounds.Empty, (bounds, point) => bounds.Including(point));
    }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Color[] Colors { get; }

    public Vector2[] Uvs { get; }

    public Finish[] Finishes { get; init; }

    /// <summary>
    /// For a vertex of a strand, such as a hose, a rod or a ring, the way to it from the strand's centre line; zero for others,
    /// and empty, to take no room, where no vertex has one (<see cref="StrandOf"/>). Where a strand is thinner than a pixel, it
    /// is drawn a pixel wide and as faint as it is thin, so that it stays whole.
    /// </summary>
    public Vector3[] Strands { get; init; }

    /// <summary>
    /// How far its thinnest strand reaches from its centre line, infinite without strands. A triangle of a strand counts as
    /// wide as its widest corner, so that a blade counts by its width and not by its point; one with a single corner off the
    /// centre line, beside a blade's midrib, does not count.
    /// </summary>
    public float Thinnest => field > 0 ? field : field = FindThinnest();

    /// <summary>Three to a triangle.</summary>
    public int[] Indices { get; }

    public Bounds Bounds { get; }

    /// <summary>The size of the triangle that a point of its surface typically lies in: the side of a square of that area.</summary>
    public float Grain => field > 0 ? field : field = FindGrain();

    /// <summary>
    /// The coarse twins of its shapes, laid out with it so that its strands are drawn last, made when first asked for; null where
    /// it was not made of shapes, or where each shape is its own twin and the strands need no moving.
    /// </summary>
    public Twins? Twins => (_twins ??= new(_parts is null ? null : Diorama.Twins.Of(this, [.. Pieces()]))).Value;

    /// <summary>The mesh of some <see cref="Shape"/> lines.</summary>
    public static Mesh Of(params IEnumerable<string> lines)
    {
        List<(Shape, Mesh)> parts = [.. lines.Select(Shape.Parse).Select(shape => (shape, shape.ToMesh()))];
        return Merge([.. parts.Select(part => part.Item2)]).MadeOf(parts);
    }

    public static Mesh Merge(IReadOnlyList<Mesh> parts)
    {
        var indices = new List<int>(parts.Sum(part => part.Indices.Length));
        var first = 0;
        foreach (var part in parts)
        {
            foreach (var index in part.Indices) indices.Add(first + index);
            first += part.Positions.Length;
        }

        return new(All(part => part.Positions), [.. indices], All(part => part.Normals), All(part => part.Colors), All(part => part.Uvs))
        {
            Finishes = All(part => part.Finishes),
            Strands = parts.Any(part => part.Strands.Length > 0) ? All(part => part.Strands) : [],
        };

        T[] All<T>(Func<Mesh, T[]> values)
        {
            var (all, filled) = (new T[first], 0);
            foreach (var part in parts)
            {
                values(part).CopyTo(all, filled);
                filled += part.Positions.Length;
            }

            return all;
        }
    }

    public static Mesh? Read(ContentValue value, ContentReader reader)
    {
        if (_made.TryGetValue(value, out var known)) return known;

        // Lists may nest, so that an anchor can stand for several parts.
        var lines = Lines(value).ToList();
        var parts = lines.Select(ReadPart).OfType<(Shape Shape, Mesh Mesh)>().ToList();
        var mesh = Merge([.. parts.Select(part => part.Mesh)]).MadeOf(parts);
        if (parts.Count == lines.Count) _made.TryAdd(value, mesh);
        return mesh;

        static IEnumerable<ContentValue> Lines(ContentValue value) => value.IsList ? value.Items.SelectMany(Lines) : [value];
    }

    private static (Shape, Mesh)? ReadPart(ContentValue line)
    {
        try
        {
            var shape = Shape.Parse(line.Text ?? "");
            return (shape, shape.ToMesh());
        }
        catch (FormatException exception)
        {
            line.Fault(exception.Message);
            return null;
        }
    }

    private Mesh MadeOf(IReadOnlyList<(Shape Shape, Mesh Mesh)> parts)
    {
        _parts = [.. parts.Select(part => (part.Shape, part.Mesh.Positions.Length, part.Mesh.Indices.Length))];
        return this;
    }

    /// <summary>Each shape with its own part of this mesh, cut out again, and where that part's indices start.</summary>
    private IEnumerable<(Shape, Mesh, int)> Pieces()
    {
        var (firstVertex, firstIndex) = (0, 0);
        foreach (var (shape, vertices, indices) in _parts!)
        {
            var (start, end) = (firstVertex, firstVertex + vertices);
            var own = Array.ConvertAll(Indices[firstIndex..(firstIndex + indices)], index => index - start);
            yield return (shape, new(Positions[start..end], own, Normals[start..end], Colors[start..end], Uvs[start..end])
            {
                Finishes = Finishes[start..end],
                Strands = Strands.Length > 0 ? Strands[start..end] : [],
            }, firstIndex);
            (firstVertex, firstIndex) = (end, firstIndex + indices);
        }
    }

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

    private float FindThinnest()
    {
        var thinnest = float.PositiveInfinity;
        for (var i = 0; i < Indices.Length; i += 3)
        {
            var (a, b, c) = (Reach(i), Reach(i + 1), Reach(i + 2));
            var isAcross = (a > 0 ? 1 : 0) + (b > 0 ? 1 : 0) + (c > 0 ? 1 : 0) >= 2;
            if (isAcross) thinnest = MathF.Min(thinnest, MathF.Max(a, MathF.Max(b, c)));
        }

        return thinnest;

        float Reach(int corner) => StrandOf(Indices[corner]).Length();
    }

    /// <summary>The <see cref="Strands"/> of a vertex, zero where it has none.</summary>
    public Vector3 StrandOf(int vertex) => Strands.Length > 0 ? Strands[vertex] : default;

    /// <summary>The area of a triangle, counted from 0.</summary>
    internal float AreaOf(int triangle)
    {
        var corner = Positions[Indices[triangle * 3]];
        return Vector3.Cross(Positions[Indices[triangle * 3 + 1]] - corner, Positions[Indices[triangle * 3 + 2]] - corner).Length() / 2;
    }

    private float FindGrain()
    {
        var (total, weighted) = (float.Epsilon, float.Epsilon);
        for (var triangle = 0; triangle < Indices.Length / 3; triangle++)
        {
            var area = AreaOf(triangle);
            (total, weighted) = (total + area, weighted + area * area);
        }

        return MathF.Sqrt(weighted / total);
    }
}

/// <summary>How much a surface shines by itself, and how much it mirrors the sun; each from 0 to 1.</summary>
public readonly record struct Finish(float Glow, float Gloss);
