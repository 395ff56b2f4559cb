namespace Diorama;

/// <summary>
/// A mesh of shapes and its coarse twin in one mesh, laid out so that any number of its parts can be drawn coarse in two runs
/// of indices: first the parts that are no strands, then the strands, which may be drawn faint and so must come after what
/// of their own model lies behind them. Each run holds its fine parts, then its parts that are their own twin, then its
/// coarse parts, both in the order in which they go coarse, that is by how far each strays from its fine self.
/// </summary>
public sealed class Twins
{
    /// <summary>
    /// A part goes coarse where it strays by less than so many pixels, so that its outline moves by under half a pixel, and
    /// back where it strays by more than <see cref="LeavePixels"/>, so that a part at the edge does not flicker.
    /// </summary>
    public const float EnterPixels = 0.4f;

    public const float LeavePixels = 0.6f;

    private readonly float[] _errors;
    private readonly IndexRuns[] _runs;
    private readonly float[] _grains;

    private Twins(Mesh mesh, float[] errors, IndexRuns[] runs, float[] grains) =>
        (Mesh, _errors, _runs, _grains) = (mesh, errors, runs, grains);

    /// <summary>Holds every part once, and the parts with a twin of their own twice.</summary>
    public Mesh Mesh { get; }

    /// <summary>How many parts have a twin of their own.</summary>
    public int Parts => _errors.Length;

    /// <summary>
    /// How many parts to draw coarse at so many pixels to the mesh's unit, given how many were coarse before: each part whose
    /// twin strays, on screen, by less than <see cref="EnterPixels"/>, or by less than <see cref="LeavePixels"/> if it was coarse.
    /// </summary>
    public int CoarseParts(float pixelsPerUnit, int before)
    {
        var coarse = 0;
        while (coarse < _errors.Length && _errors[coarse] * pixelsPerUnit < (coarse < before ? LeavePixels : EnterPixels)) coarse++;
        return coarse;
    }

    /// <summary>The largest distance, in the mesh's units, between a part's surface and its twin's; ascending with the part.</summary>
    public float ErrorOf(int part) => _errors[part];

    /// <summary>The indices to draw with the first so many parts coarse; with none, the fine mesh.</summary>
    public IndexRuns Run(int coarseParts) => _runs[coarseParts];

    /// <summary>The <see cref="Mesh.Grain"/> of what <see cref="Run"/> gives.</summary>
    public float GrainOf(int coarseParts) => _grains[coarseParts];

    /// <summary>Null where every shape is its own twin, and none or all of them are strands.</summary>
    internal static Twins? Of(IReadOnlyList<(Shape Shape, Mesh Fine)> parts)
    {
        List<Twin> twinned = [];
        List<Mesh>[] shared = [[], []];
        foreach (var (shape, fine) in parts)
        {
            var coarse = shape.ToMesh(isCoarse: true);
            var isStrand = Array.Exists(fine.Strands, way => way != Vector3.Zero);
            if (IsSame(fine, coarse)) shared[isStrand ? 1 : 0].Add(fine);
            else twinned.Add(new(fine, coarse, Deviation.Between(fine, coarse), isStrand));
        }

        if (twinned.Count == 0 && (shared[0].Count == 0 || shared[1].Count == 0)) return null;

        twinned.Sort(static (a, b) => a.Error.CompareTo(b.Error));
        List<Mesh> pieces = [];
        var groups = new (int First, int Twins, int Shared)[2];
        for (var group = 0; group < 2; group++)
        {
            var own = twinned.FindAll(twin => twin.IsStrand == (group == 1));
            groups[group] = (pieces.Count, own.Count, shared[group].Count);
            pieces.AddRange([.. own.Select(twin => twin.Fine), .. shared[group], .. own.Select(twin => twin.Coarse)]);
        }

        var ends = new int[pieces.Count + 1];
        var sums = new (double Area, double Squares)[pieces.Count + 1];
        for (var i = 0; i < pieces.Count; i++)
        {
            ends[i + 1] = ends[i] + pieces[i].Indices.Length;
            var (area, squares) = AreasOf(pieces[i]);
            sums[i + 1] = (sums[i].Area + area, sums[i].Squares + squares);
        }

        // With the first c parts coarse, of which j are in a run, that run starts at its fine part j and ends after its
        // coarse part j.
        var (runs, grains) = (new IndexRuns[twinned.Count + 1], new float[twinned.Count + 1]);
        var coarseIn = new int[2];
        for (var c = 0; c <= twinned.Count; c++)
        {
            if (c > 0) coarseIn[twinned[c - 1].IsStrand ? 1 : 0]++;
            var (area, squares) = (0d, 0d);
            var spans = new (int First, int Count)[2];
            for (var group = 0; group < 2; group++)
            {
                var (first, count, sharedCount) = groups[group];
                var (from, to) = (first + coarseIn[group], first + count + sharedCount + coarseIn[group]);
                spans[group] = to == from ? default : (ends[from], ends[to] - ends[from]);
                (area, squares) = (area + sums[to].Area - sums[from].Area, squares + sums[to].Squares - sums[from].Squares);
            }

            runs[c] = new(spans[0], spans[1]);
            grains[c] = (float)Math.Sqrt((squares + float.Epsilon) / (area + float.Epsilon));
        }

        return new(Mesh.Merge(pieces), [.. twinned.Select(twin => twin.Error)], runs, grains);
    }

    private static bool IsSame(Mesh fine, Mesh coarse) =>
        fine.Positions.AsSpan().SequenceEqual(coarse.Positions) && fine.Indices.AsSpan().SequenceEqual(coarse.Indices);

    private static (double Area, double Squares) AreasOf(Mesh mesh)
    {
        var (area, squares) = (0d, 0d);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var corner = mesh.Positions[mesh.Indices[i]];
            var size = Vector3.Cross(mesh.Positions[mesh.Indices[i + 1]] - corner, mesh.Positions[mesh.Indices[i + 2]] - corner).Length() / 2d;
            (area, squares) = (area + size, squares + size * size);
        }

        return (area, squares);
    }

    private readonly record struct Twin(Mesh Fine, Mesh Coarse, float Error, bool IsStrand);
}

/// <summary>
/// What to draw of a mesh: a run of indices for what is no strand, then one for the strands, which a faint strand must come
/// after, since it blends with what is behind it.
/// </summary>
public readonly record struct IndexRuns((int First, int Count) Rest, (int First, int Count) Strands)
{
    public int Count => Rest.Count + Strands.Count;

    /// <summary>All of a mesh's indices, in their order.</summary>
    public static IndexRuns All(Mesh mesh) => new((0, mesh.Indices.Length), default);
}
