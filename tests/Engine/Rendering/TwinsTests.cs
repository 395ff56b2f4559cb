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
        Assert.Same(box, box.Coarse);
        Assert.Equal(1, twins.Parts);
        Assert.Equal(box.Positions.Length + sphere.Positions.Length + sphere.Coarse.Positions.Length, twins.Mesh.Positions.Length);
        Assert.Equal(IndexRuns.All(both), twins.Run(0));
        Assert.Equal(box.Indices.Length + sphere.Coarse.Indices.Length, twins.Run(1).Count);
    }

    /// <summary>
    /// A faint strand blends with what is behind it, so it must come after the rest of its model, wherever its line stands.
    /// A strand whose coarse twin is itself is moved too, so a mesh of such shapes has twins if it mixes them with others.
    /// </summary>
    [Theory]
    [InlineData("cylinder .01 1", "sphere 1 at 0 0 2")]
    [InlineData("cone .01 1 detail 3", "box 1")]
    public void StrandsAreDrawnAfterTheRestOfTheirModel(string strand, string rest)
    {
        var twins = Mesh.Of(strand, rest).Twins!;
        var (fine, coarse) = (twins.Run(0), twins.Run(twins.Parts));
        var (strandMesh, restMesh) = (Mesh.Of(strand), Mesh.Of(rest));

        Assert.Equal((restMesh.Indices.Length, strandMesh.Indices.Length), (fine.Rest.Count, fine.Strands.Count));
        Assert.Equal((restMesh.Coarse.Indices.Length, strandMesh.Coarse.Indices.Length), (coarse.Rest.Count, coarse.Strands.Count));
        Assert.All([fine, coarse], run => Assert.True(run.Strands.First >= run.Rest.First + run.Rest.Count));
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
        Assert.Equal(Mesh.Of("sphere .1").Coarse.Indices.Length + Mesh.Of("sphere 1").Indices.Length, twins.Run(1).Count);
        var pixelsPerUnit = smallPixels / twins.ErrorOf(0);

        Assert.Equal(coarse, twins.CoarseParts(pixelsPerUnit, before));
    }
}
