using static Diorama.Tests.Rendering.ShapeTests;

namespace Diorama.Tests.Rendering;

public sealed class TwinsTests
{
    /// <summary>For these solids the farthest point of the fine surface is the middle of an edge of the coarser polygon.</summary>
    [Theory]
    [InlineData("disc .3", .3f, 10)]
    [InlineData("cylinder .5 1", .5f, 12)]
    [InlineData("torus 1 .1", 1.1f, 12)]
    [InlineData("disc .07 at 0 .035 0 scale 2", .14f, 5)]
    public void EachShapeKnowsHowFarItsTwinStrays(string line, float radius, int coarseSides)
    {
        var twins = Mesh.Of(line).Twins!;

        Assert.Equal(radius * (1 - MathF.Cos(MathF.PI / coarseSides)), twins.ErrorOf(0), radius * 1e-3f);
    }

    [Fact]
    public void AShapeThatIsItsOwnTwinIsHeldOnceAndAMeshOfSuchShapesHasNoTwin()
    {
        var box = Mesh.Of("box 1 round .1");
        var sphere = Mesh.Of("sphere 1 at 3 0 0");
        var both = Mesh.Of("box 1 round .1", "sphere 1 at 3 0 0");
        var twins = both.Twins!;

        Assert.Null(box.Twins);
        Assert.Equal(1, twins.Parts);
        Assert.Equal(box.Positions.Length + sphere.Positions.Length, both.Positions.Length);
        Assert.Equal(CoarseOf("sphere 1 at 3 0 0").Positions.Length, twins.Coarse.Positions.Length);
        Assert.Equal([(0, both.Indices.Length)], twins.Run(0).Ranges);
        Assert.Equal(box.Indices.Length + CoarseOf("sphere 1 at 3 0 0").Indices.Length, twins.Run(1).Count);
    }

    /// <summary>
    /// A faint strand blends with what is behind it, so it must come after the rest of its model, and after thicker strands,
    /// wherever its line stands. A strand whose coarse twin is itself is moved too, so a mesh of such shapes has twins if it
    /// mixes them with others.
    /// </summary>
    [Theory]
    [InlineData("cylinder .01 1", "sphere 1 at 0 0 2", "")]
    [InlineData("cone .01 1 detail 3", "box 1", "")]
    [InlineData("torus 1 .003", "sphere 2 at 0 0 1", "cylinder .5 2 at 0 0 1")]
    [InlineData("torus 1 .004", "sphere 2 at 0 0 1", "leaf .15 .8 detail 2 at 0 0 1")]
    public void StrandsAreDrawnAfterTheRestOfTheirModelThinnestLast(string thin, string rest, string thick)
    {
        string[] lines = [thin, rest, .. thick is "" ? Array.Empty<string>() : [thick]];
        var mesh = Mesh.Of(lines);
        var twins = mesh.Twins!;
        var indices = twins.Indices();

        foreach (var coarse in Enumerable.Range(0, twins.Parts + 1))
        {
            // Each triangle drawn, by the thickness of the strand it belongs to, which is that of its widest corner; infinite for
            // the rest. A blade's point is as thick as the blade.
            var drawn = twins.Run(coarse).Ranges
                .SelectMany(range => Enumerable.Range(range.First / 3, range.Count / 3))
                .Select(triangle => Enumerable.Range(triangle * 3, 3)
                    .Select(corner => MathF.Round(StrandOf(indices[corner]).Length(), 4))
                    .Max() is var widest and > 0 ? widest : float.PositiveInfinity)
                .ToList();
            Assert.Equal(drawn.OrderByDescending(width => width), drawn);
        }

        // All fine, the mesh's own triangles are drawn; all coarse, those of the coarse shapes, and in both the strands' last.
        Assert.Equal(Corners(mesh.Positions, mesh.Indices, [(0, mesh.Indices.Length)]), Drawn(0));
        var allCoarse = CoarseOf(lines);
        Assert.Equal(Corners(allCoarse.Positions, allCoarse.Indices, [(0, allCoarse.Indices.Length)]), Drawn(twins.Parts));
        Assert.Equal(twins.Thinnest, Math.Min(mesh.Thinnest, allCoarse.Thinnest));

        Vector3 StrandOf(int vertex) =>
            vertex < mesh.Positions.Length ? mesh.StrandOf(vertex) : twins.Coarse.StrandOf(vertex - mesh.Positions.Length);

        List<string> Drawn(int coarse) => Corners([.. mesh.Positions, .. twins.Coarse.Positions], indices, twins.Run(coarse).Ranges);
    }

    /// <summary>The indices that a run draws, in order; none for none.</summary>
    private static IEnumerable<int> Indices(IndexRuns? runs) =>
        runs?.Ranges.SelectMany(range => Enumerable.Range(range.First, range.Count)) ?? [];

    /// <summary>The triangles in some ranges of indices, each by where its corners are, in a fixed order.</summary>
    private static List<string> Corners(Vector3[] positions, int[] indices, IEnumerable<(int First, int Count)> ranges) =>
    [
        .. ranges.SelectMany(range => Enumerable.Range(range.First / 3, range.Count / 3))
            .Select(triangle => string.Join(" ", Enumerable.Range(triangle * 3, 3).Select(corner => positions[indices[corner]])))
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>
    /// A faint model's strands are drawn after all else that is solid, and the rest of it with the others, so its runs part
    /// where the strands start: in a run of its own as the strand comes after a part that is its own twin, as a box is.
    /// </summary>
    [Theory]
    [InlineData("cone .01 1 detail 3", "box 1")]
    [InlineData("torus 1 .003", "sphere 2 at 0 0 1")]
    public void ARunPartsWhereItsStrandsStart(string strand, string rest)
    {
        var twins = Mesh.Of(rest, strand).Twins!;

        foreach (var coarse in Enumerable.Range(0, twins.Parts + 1))
        {
            var run = twins.Run(coarse);
            Assert.Equal(Indices(run), [.. Indices(run.Rest!), .. Indices(run.Strands!)]);
        }

        var fine = twins.Run(0);
        Assert.Equal((Mesh.Of(rest).Indices.Length, Mesh.Of(strand).Indices.Length), (fine.Rest!.Count, fine.Strands!.Count));
    }

    /// <summary>
    /// Of a faint model only the strands that widening moves blend, so its runs also part at the first strand with a corner
    /// nearer to its centre line than a width: the rest and the strands before it are drawn whole, the others faint, and together
    /// they are the run. A leaf counts by its narrow point, though its triangles are as thick as it is wide.
    /// </summary>
    [Theory]
    [InlineData(1f, 0)]
    [InlineData(0.09f, 1)]
    [InlineData(0.05f, 1)]
    [InlineData(0.003f, 3)]
    [InlineData(0.0001f, 4)]
    public void ARunAlsoPartsAtItsFirstThinStrand(float narrowestWhole, int wholeStrands)
    {
        string[] strands = ["cylinder .1 1 at 3 0 0", "leaf .2 1 at 5 0 0", "cylinder .01 1 at 4 0 0", "torus 1 .001 at 0 3 0"];
        var twins = Mesh.Of(["sphere 2", .. strands]).Twins!;
        var strandIndices = strands.Select(line => Mesh.Of(line).Indices.Length).ToArray();

        foreach (var coarse in Enumerable.Range(0, twins.Parts + 1))
        {
            var run = twins.Run(coarse);
            var (whole, faint) = run.Split(narrowestWhole);
            Assert.Equal(Indices(run), [.. Indices(whole), .. Indices(faint)]);
            if (coarse == 0) Assert.Equal(strandIndices[wholeStrands..].Sum(), faint?.Count ?? 0);
            Assert.Same(whole, run.Split(narrowestWhole).Whole);
        }
    }

    /// <summary>
    /// A small part goes coarse before a large one, below 0.4 pixels of error, and comes back only above 0.6, so that a part
    /// at the edge does not flicker.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0, 1)]
    [InlineData(0.5f, 0, 0)]
    [InlineData(0.5f, 1, 1)]
    [InlineData(0.5f, 2, 1)]
    [InlineData(0.7f, 1, 0)]
    [InlineData(0.01f, 0, 2)]
    public void PartsGoCoarseWhereTheyStrayByLessThanHalfAPixel(float smallPixels, int before, int coarse)
    {
        var twins = Mesh.Of("sphere 1", "sphere .1 at 3 0 0").Twins!;
        Assert.Equal(CoarseOf("sphere .1").Indices.Length + Mesh.Of("sphere 1").Indices.Length, twins.Run(1).Count);
        var pixelsPerUnit = smallPixels / twins.ErrorOf(0);

        Assert.Equal(coarse, twins.CoarseParts(pixelsPerUnit, before));
    }
}
