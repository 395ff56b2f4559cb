namespace Diorama;

/// <summary>
/// The coarse twins of a mesh's shapes, laid out with the mesh so that any number of its parts can be drawn coarse in two runs
/// of indices: first the parts that are no strands, then the strands, which may be drawn faint and so must come after what
/// of their own model lies behind them. The first run holds its fine parts, then its parts that are their own twin, then its
/// coarse parts, both in the order in which they go coarse, that is by how far each strays from its fine self; the second
/// holds each strand, fine or coarse, the thickest first. The indices count the mesh's own vertices first and then those of
/// <see cref="Coarse"/>, so the fine shapes are not held twice.
/// </summary>
public sealed class Twins
{
    /// <summary>
    /// A part goes coarse where it strays, as <see cref="Deviation"/> measures it, by less than so many pixels, and back where it
    /// strays by more than <see cref="LeavePixels"/>, so that a part at the edge does not flicker.
    /// </summary>
    public const float EnterPixels = 0.4f;

    public const float LeavePixels = 0.6f;

    private readonly int[] _fine;
    private readonly int _vertices;
    private readonly (int From, int Count)[] _pieces;
    private readonly float[] _errors;
    private readonly IndexRuns[] _runs;
    private readonly float[] _grains;

    /// <param name="pieces">Where each piece's indices start in the mesh's, or after them in the coarse mesh's, and how many.</param>
    private Twins(Mesh mesh, Mesh coarse, (int From, int Count)[] pieces, float[] errors, IndexRuns[] runs, float[] grains)
    {
        (_fine, _vertices, _pieces, _errors, _runs, _grains) = (mesh.Indices, mesh.Positions.Length, pieces, errors, runs, grains);
        Coarse = coarse;
        Thinnest = Math.Min(mesh.Thinnest, coarse.Thinnest);
    }

    /// <summary>The coarse twins of the parts that have one, whose vertices follow the mesh's own.</summary>
    public Mesh Coarse { get; }

    /// <summary>The <see cref="Mesh.Thinnest"/> of all that <see cref="Indices"/> draws.</summary>
    public float Thinnest { get; }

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

    /// <summary>
    /// Every part once, and the parts with a twin of their own twice: three to a triangle, counting the mesh's vertices and then
    /// <see cref="Coarse"/>'s. Made anew for each call, since only the graphics card needs them for long.
    /// </summary>
    public int[] Indices()
    {
        var (indices, at) = (new int[_pieces.Sum(piece => piece.Count)], 0);
        foreach (var (from, count) in _pieces)
        {
            if (from < _fine.Length) _fine.AsSpan(from, count).CopyTo(indices.AsSpan(at));
            else
            {
                for (var i = 0; i < count; i++) indices[at + i] = Coarse.Indices[from - _fine.Length + i] + _vertices;
            }

            at += count;
        }

        return indices;
    }

    /// <summary>Null where every shape is its own twin, and none or all of them are strands.</summary>
    /// <param name="parts">Each shape of the mesh, cut out of it, with where its indices start in the mesh.</param>
    internal static Twins? Of(Mesh mesh, IReadOnlyList<(Shape Shape, Mesh Fine, int FirstIndex)> parts)
    {
        List<Twin> twinned = [];
        List<Twin> shared = [];
        List<Twin> strands = [];
        foreach (var (shape, fine, firstIndex) in parts)
        {
            var coarse = shape.ToMesh(isCoarse: true);
            var isSame = IsSame(fine, coarse);
            var twin = new Twin(
                fine, isSame ? null : coarse, firstIndex, isSame ? 0 : Deviation.Between(fine, coarse), float.IsFinite(fine.Thinnest));
            if (!isSame) twinned.Add(twin);
            if (twin.IsStrand) strands.Add(twin);
            else if (isSame) shared.Add(twin);
        }

        if (twinned.Count == 0 && (shared.Count == 0 || strands.Count == 0)) return null;

        // The parts that are no strands: with the first j of them coarse, their run starts at the fine part j and ends after
        // the coarse part j. The strands follow, the thickest first, so that what of them is faint comes last. A piece is a
        // part's fine or coarse mesh, with where its indices start in the mesh's, or after them in the coarse mesh's.
        twinned.Sort(static (a, b) => a.Error.CompareTo(b.Error));
        strands.Sort(static (a, b) => b.Fine.Thinnest.CompareTo(a.Fine.Thinnest));
        var rest = twinned.FindAll(twin => !twin.IsStrand);
        var coarseFirst = mesh.Indices.Length;
        List<(Mesh Mesh, int From)> pieces =
            [.. rest.Select(FineOf), .. shared.Select(FineOf), .. rest.Select(CoarseOf)];
        var firstStrand = pieces.Count;
        pieces.AddRange([.. strands.Select(FineOf), .. strands.Where(twin => twin.Coarse is not null).Select(CoarseOf)]);

        var ends = new int[pieces.Count + 1];
        var sums = new (double Area, double Squares)[pieces.Count + 1];
        var narrowest = new float[pieces.Count];
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i].Mesh;
            ends[i + 1] = ends[i] + piece.Indices.Length;
            var (area, squares) = AreasOf(piece);
            sums[i + 1] = (sums[i].Area + area, sums[i].Squares + squares);
            if (i >= firstStrand) narrowest[i] = NarrowestOf(piece);
        }

        // Where each strand's coarse twin lies, and how many parts go coarse before it; none for a strand that is its own twin.
        var (coarseStrand, rank) = (new int[strands.Count], new int[strands.Count]);
        for (var (i, next) = (0, firstStrand + strands.Count); i < strands.Count; i++)
        {
            (coarseStrand[i], rank[i]) = strands[i].Coarse is null ? (-1, int.MaxValue) : (next++, twinned.IndexOf(strands[i]));
        }

        var (runs, grains) = (new IndexRuns[twinned.Count + 1], new float[twinned.Count + 1]);
        var coarseRest = 0;
        for (var c = 0; c <= twinned.Count; c++)
        {
            if (c > 0 && !twinned[c - 1].IsStrand) coarseRest++;
            List<(int First, int Count)> ranges = [];
            var (area, squares) = (0d, 0d);
            Add(coarseRest, rest.Count + shared.Count + coarseRest);
            var (strandsAt, at) = (new (int At, float Narrowest)[strands.Count], 0);
            for (var i = 0; i < strands.Count; i++)
            {
                var piece = rank[i] < c ? coarseStrand[i] : firstStrand + i;
                strandsAt[i] = (at, narrowest[piece]);
                at += ends[piece + 1] - ends[piece];
                Add(piece, piece + 1);
            }

            runs[c] = new([.. ranges], ends[firstStrand], strandsAt);
            grains[c] = (float)Math.Sqrt((squares + float.Epsilon) / (area + float.Epsilon));

            // Draws the pieces from one up to another, in one range with the one before where they follow on.
            void Add(int from, int to)
            {
                if (to == from) return;

                (area, squares) = (area + sums[to].Area - sums[from].Area, squares + sums[to].Squares - sums[from].Squares);
                var (first, count) = (ends[from], ends[to] - ends[from]);
                if (ranges is [.., var last] && last.First + last.Count == first) ranges[^1] = (last.First, last.Count + count);
                else ranges.Add((first, count));
            }
        }

        // Of all the triangles drawn, the fine ones are the mesh's own, and the coarse ones those of the coarse mesh.
        var merged = Mesh.Merge([.. pieces.Where(piece => piece.From >= mesh.Indices.Length).Select(piece => piece.Mesh)]);
        (int, int)[] laid = [.. pieces.Select(piece => (piece.From, piece.Mesh.Indices.Length))];
        return new(mesh, merged, laid, [.. twinned.Select(twin => twin.Error)], runs, grains);

        (Mesh, int) FineOf(Twin twin) => (twin.Fine, twin.FirstIndex);

        // The coarse meshes follow one another in the order in which they are laid out.
        (Mesh, int) CoarseOf(Twin twin)
        {
            var first = coarseFirst;
            coarseFirst += twin.Coarse!.Indices.Length;
            return (twin.Coarse, first);
        }
    }

    /// <summary>How near to its centre line the nearest corner of a strand lies that is off it.</summary>
    private static float NarrowestOf(Mesh strand)
    {
        var narrowest = float.PositiveInfinity;
        foreach (var way in strand.Strands)
        {
            if (way != Vector3.Zero) narrowest = MathF.Min(narrowest, way.Length());
        }

        return narrowest;
    }

    private static bool IsSame(Mesh fine, Mesh coarse) =>
        fine.Positions.AsSpan().SequenceEqual(coarse.Positions) && fine.Indices.AsSpan().SequenceEqual(coarse.Indices);

    private static (double Area, double Squares) AreasOf(Mesh mesh)
    {
        var (area, squares) = (0d, 0d);
        for (var triangle = 0; triangle < mesh.Indices.Length / 3; triangle++)
        {
            double size = mesh.AreaOf(triangle);
            (area, squares) = (area + size, squares + size * size);
        }

        return (area, squares);
    }

    /// <summary>A shape that is its own twin has no other, and strays by nothing.</summary>
    private sealed record Twin(Mesh Fine, Mesh? Coarse, int FirstIndex, float Error, bool IsStrand);
}

/// <summary>
/// What to draw of a mesh, as runs of its indices in the order they are drawn: what is no strand, then the strands, which a faint
/// strand must come after, since it blends with what is behind it.
/// </summary>
public sealed class IndexRuns
{
    private readonly int _firstStrand;
    private readonly (int At, float Narrowest)[] _strandsAt;
    private (IndexRuns? Whole, IndexRuns? Faint)[]? _splits;

    /// <param name="firstStrand">Where in the mesh's indices the strands start.</param>
    /// <param name="strandsAt">
    /// Of each strand in the order drawn, which is that of the fine strands from the thickest: where it starts among the indices
    /// of <see cref="Strands"/>, counted from their first, and how near its nearest corner off the centre line lies to it.
    /// </param>
    public IndexRuns((int First, int Count)[] ranges, int firstStrand, (int At, float Narrowest)[] strandsAt)
    {
        (Ranges, Count, _firstStrand, _strandsAt) = (ranges, ranges.Sum(range => range.Count), firstStrand, strandsAt);
        (int, int)[] rest = [.. Within(ranges, int.MinValue, firstStrand)];
        (int, int)[] strands = [.. Within(ranges, firstStrand, int.MaxValue)];
        Rest = strands.Length == 0 ? this : rest.Length == 0 ? null : new(rest, firstStrand, []);
        Strands = rest.Length == 0 ? this : strands.Length == 0 ? null : new(strands, firstStrand, []);
    }

    public IReadOnlyList<(int First, int Count)> Ranges { get; }

    public int Count { get; }

    /// <summary>Only what is no strand; null where all is strands.</summary>
    public IndexRuns? Rest { get; }

    /// <summary>Only the strands; null where there are none.</summary>
    public IndexRuns? Strands { get; }

    /// <summary>
    /// What is drawn whole, and the strands from the first with a corner nearer to its centre line than so much, which may be
    /// drawn faint; either is null where it holds nothing. Only those strands then need to blend, after all the rest.
    /// </summary>
    public (IndexRuns? Whole, IndexRuns? Faint) Split(float narrowestWhole)
    {
        var first = 0;
        while (first < _strandsAt.Length && _strandsAt[first].Narrowest >= narrowestWhole) first++;
        if (first == 0 || Strands is null) return (Rest, Strands);
        if (first == _strandsAt.Length) return (this, null);

        _splits ??= new (IndexRuns?, IndexRuns?)[_strandsAt.Length];
        if (_splits[first].Whole is null)
        {
            var (before, after) = (new List<(int, int)>(Rest?.Ranges ?? []), new List<(int, int)>());
            var at = _strandsAt[first].At;
            foreach (var (start, count) in Strands!.Ranges)
            {
                var whole = Math.Clamp(at, 0, count);
                if (whole > 0) before.Add((start, whole));
                if (whole < count) after.Add((start + whole, count - whole));
                at -= count;
            }

            _splits[first] = (new([.. before], _firstStrand, []), new([.. after], _firstStrand, []));
        }

        return _splits[first];
    }

    private static IEnumerable<(int First, int Count)> Within(IEnumerable<(int First, int Count)> ranges, int from, int to)
    {
        foreach (var (first, count) in ranges)
        {
            var (start, end) = (Math.Max(first, from), Math.Min(first + count, to));
            if (end > start) yield return (start, end - start);
        }
    }
}
