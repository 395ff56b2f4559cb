namespace Diorama;

/// <summary>
/// A mesh of shapes and its coarse twin in one mesh, laid out so that any number of its parts can be drawn coarse in one run of
/// indices: the fine parts, then the parts that are their own twin, then the coarse parts, both in the order in which they go
/// coarse, that is by how far each strays from its fine self.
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
    private readonly int[] _starts;
    private readonly int[] _ends;
    private readonly float[] _grains;

    private Twins(Mesh mesh, float[] errors, int[] starts, int[] ends, float[] grains) =>
        (Mesh, _errors, _starts, _ends, _grains) = (mesh, errors, starts, ends, grains);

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
    public (int First, int Count) Run(int coarseParts) => (_starts[coarseParts], _ends[coarseParts] - _starts[coarseParts]);

    /// <summary>The <see cref="Mesh.Grain"/> of what <see cref="Run"/> gives.</summary>
    public float GrainOf(int coarseParts) => _grains[coarseParts];

    /// <summary>Null where every shape is its own twin.</summary>
    internal static Twins? Of(IReadOnlyList<(Shape Shape, Mesh Fine)> parts)
    {
        List<Mesh> shared = [];
        List<(Mesh Fine, Mesh Coarse, float Error)> twinned = [];
        foreach (var (shape, fine) in parts)
        {
            var coarse = shape.ToMesh(isCoarse: true);
            if (IsSame(fine, coarse)) shared.Add(fine);
            else twinned.Add((fine, coarse, Deviation.Between(fine, coarse)));
        }

        if (twinned.Count == 0) return null;

        twinned.Sort(static (a, b) => a.Error.CompareTo(b.Error));
        List<Mesh> pieces = [.. twinned.Select(twin => twin.Fine), .. shared, .. twinned.Select(twin => twin.Coarse)];
        var ends = new int[pieces.Count + 1];
        var sums = new (double Area, double Squares)[pieces.Count + 1];
        for (var i = 0; i < pieces.Count; i++)
        {
            ends[i + 1] = ends[i] + pieces[i].Indices.Length;
            var (area, squares) = AreasOf(pieces[i]);
            sums[i + 1] = (sums[i].Area + area, sums[i].Squares + squares);
        }

        // With the first j parts coarse, the run starts at the fine part j and ends after the coarse part j.
        var count = twinned.Count;
        var (starts, runEnds, grains) = (new int[count + 1], new int[count + 1], new float[count + 1]);
        for (var j = 0; j <= count; j++)
        {
            var (from, to) = (j, count + shared.Count + j);
            (starts[j], runEnds[j]) = (ends[from], ends[to]);
            var (area, squares) = (sums[to].Area - sums[from].Area, sums[to].Squares - sums[from].Squares);
            grains[j] = (float)Math.Sqrt((squares + float.Epsilon) / (area + float.Epsilon));
        }

        return new(Mesh.Merge(pieces), [.. twinned.Select(twin => twin.Error)], starts, runEnds, grains);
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
}
