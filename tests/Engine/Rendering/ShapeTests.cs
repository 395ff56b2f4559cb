namespace Diorama.Tests.Rendering;

public class ShapeTests
{
    /// <summary>Only a closed surface whose triangles all face outward gives its volume wherever it stands.</summary>
    [Theory]
    [InlineData("sphere 1 2 .5", 4.19f)]
    [InlineData("blob 1 detail 6", 4.19f)]
    [InlineData("box 1 2 3", 6)]
    [InlineData("box 2 round .5", 6.88f)]
    [InlineData("cylinder 1 2", 6.28f)]
    [InlineData("cylinder .5 4 bend 60", 3.14f)]
    [InlineData("cone 1 3", 3.14f)]
    [InlineData("capsule 1 4", 10.47f)]
    [InlineData("torus 2 .5", 9)]
    [InlineData("lathe 1 2, 1 0", 6.28f)]
    [InlineData("tube 0 0 0 .5, 0 -2 0 .5, 0 -4 0 .5 detail 24", 3.66f)]
    [InlineData("slab 2, 0 0, 0 2, 1 2, 1 1, 2 1, 2 0", 6)]
    [InlineData("box 1 at 2 0 0 mirror row 3 0 2 0", 6)]
    [InlineData("box 1 scale -1 2 1", 2)]
    public void SolidsAreClosedAndFaceOutward(string line, float volume)
    {
        var mesh = Mesh.Of(line);
        var measured = 0f;
        foreach (var corners in mesh.Indices.Chunk(3))
        {
            var points = Array.ConvertAll(corners, index => mesh.Positions[index] + new Vector3(3, 5, 7));
            var outward = Vector3.Cross(points[1] - points[0], points[2] - points[0]);
            measured += Vector3.Dot(points[0], outward) / 6;
            Assert.All(corners, index => Assert.True(Vector3.Dot(mesh.Normals[index], outward) > 0));
        }

        Assert.InRange(measured, volume * 0.94f, volume * 1.02f);
    }

    [Theory]
    [InlineData("box 2 1 1 at 5 0 0 turn 90 scale 2", new[] { 4f, -1, -2, 6, 1, 2 })]
    [InlineData("box 1 at 0 0 2 ring 4 at 0 10 0", new[] { -2.5f, 9.5f, -2.5f, 2.5f, 10.5f, 2.5f })]
    [InlineData("box 1 at 0 0 2 ring 3 180", new[] { -2.5f, -0.5f, -0.5f, 2.5f, 0.5f, 2.5f })]
    public void PartsAreScaledTurnedAndMovedBetweenRepeats(string line, float[] corners)
    {
        var bounds = Mesh.Of(line).Bounds;

        Assert.Equal(0, Vector3.Distance(new(corners), bounds.Min) + Vector3.Distance(new(corners.AsSpan(3)), bounds.Max), 1e-4);
    }

    /// <summary>From afar the coarse version stands in for the mesh: far fewer triangles, in nearly the same place.</summary>
    [Theory]
    [InlineData("sphere .36 .31 .32 at 0 .26 0", "blob .5 lumpy .2 seed 3")]
    [InlineData("tube 0 0 0 .04, 0 -.08 -.22 .03, 0 .04 -.46 .026", "cylinder .1 1 bend 40 detail 10")]
    [InlineData("sphere .05 at 0 .63 .17 ring 10 detail 8", "leaf .1 .22 detail 4 bend 70 ring 2")]
    public void CoarseVersionHasFewerTrianglesInTheSamePlace(params string[] lines)
    {
        var mesh = Mesh.Of(lines);
        var coarse = CoarseOf(lines);

        Assert.InRange(coarse.Indices.Length, 3, mesh.Indices.Length * 2 / 3);
        var drift = Vector3.Distance(mesh.Bounds.Min, coarse.Bounds.Min) + Vector3.Distance(mesh.Bounds.Max, coarse.Bounds.Max);
        Assert.InRange(drift, 0, mesh.Bounds.Size.Length() * 0.1f);
    }

    /// <summary>
    /// A strand's vertices know the way to them from its centre line, placed and scaled with it, so that it can be drawn wider
    /// without coming apart; in its coarse version too. Other parts have none, and take no room for them.
    /// </summary>
    [Theory]
    [InlineData("tube 0 0 0 .01, 1 0 0 .01, 2 1 0 .01 detail 4", .01f)]
    [InlineData("cylinder .02 1.75 detail 4 turn 90 0 0 ring 10 turn 90 0 0 at 0 -1.55 0", .02f)]
    [InlineData("cylinder .02 1 round .01 scale 2 at 0 0 3", .04f)]
    [InlineData("cone .05 1", .05f)]
    [InlineData("torus .9 .018 detail 10 turn 90 0 0 at 0 -1.55 0", .018f)]
    [InlineData("torus .9 .018 90 at 1 0 0 mirror", .018f)]
    [InlineData("sphere .1", 0)]
    [InlineData("box .1 .1 2", 0)]
    public void AStrandKnowsItsCentreLine(string line, float radius)
    {
        var mesh = Mesh.Of(line);

        foreach (var version in (Mesh[])[mesh, CoarseOf(line)])
        {
            if (radius == 0)
            {
                Assert.Empty(version.Strands);
                Assert.Equal(float.PositiveInfinity, version.Thinnest);
                continue;
            }

            var widths = version.Strands.Select(strand => strand.Length()).ToList();
            Assert.Equal(radius, widths.Max(), 1e-4);
            Assert.Equal(widths.Where(width => width > 0).Min(), version.Thinnest, 1e-4);
            // Vertices in one place, as at a seam or a sharp rim, move together, or the widened strand would crack.
            Assert.All(
                version.Positions.Index().GroupBy(vertex => Vector3.Round(vertex.Item * 1e4f)),
                place => Assert.Single(place.Select(vertex => Vector3.Round(version.Strands[vertex.Index] * 1e4f)).Distinct()));
        }
    }

    /// <summary>
    /// A blade is a strand about its middle. A point would be one vertex, which cannot be drawn wider, so a far blade would end
    /// in dots: a long point is a sliver instead, its two corners apart. The blade is as thin as it is wide below its point,
    /// not as the point: of six rows, the fifth is half as wide as the middle.
    /// </summary>
    [Theory]
    [InlineData("leaf .2 1 detail 2 bend 30", .1f, .1f, 2)]
    [InlineData("leaf .2 1 detail 6 ring 3", .1f * 1.044f, .05f * 1.044f, 6)]
    [InlineData("leaf .2 .6 detail 2", .1f, .1f, 0)]
    public void ABladeIsAStrandWithASliverForALongPoint(string line, float halfWidth, float thinnest, int corners)
    {
        var mesh = Mesh.Of(line);

        Assert.Equal(halfWidth, mesh.Strands.Max(strand => strand.Length()), 1e-4);
        Assert.Equal(thinnest, mesh.Thinnest, 1e-4);
        var top = mesh.Positions.Max(position => position.Y);
        var point = mesh.Positions.Index()
            .Where(vertex => vertex.Item.Y > top - 1e-4f && mesh.Strands[vertex.Index] != Vector3.Zero)
            .ToList();
        Assert.Equal(corners, point.Select(vertex => Vector3.Round(vertex.Item * 1e4f)).Distinct().Count());
        Assert.All(point, vertex => Assert.InRange(mesh.Strands[vertex.Index].Length(), 1e-4f, halfWidth / 10));
    }

    [Fact]
    public void MeshNotMadeOfShapesHasNoCoarseTwins()
    {
        var mesh = new Mesh([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], [0, 2, 1]);

        Assert.Null(mesh.Twins);
    }

    [Fact]
    public void EachPartKeepsItsOwnPaint()
    {
        var mesh = Mesh.Of("box 1 color 000000 ffffff", "sphere 1 at 9 0 0 color 00ff00 glow .5");

        Assert.All(mesh.Positions.Index(), vertex => Assert.Equal(
            vertex.Item switch { { X: > 5 } => (Color.Green, 0.5f), { Y: > 0 } => (Color.White, 0), _ => (Color.Black, 0) },
            (mesh.Colors[vertex.Index], mesh.Finishes[vertex.Index].Glow)));
    }

    [Theory]
    [InlineData("pyramid 1", "unknown shape")]
    [InlineData("sphere 1 colour ff0000", "no word \"colour\"")]
    [InlineData("cone 1", "a radius and a height")]
    [InlineData("box 1 at 1 2", "one number or three")]
    [InlineData("slab 1, 0 0, 1 1, 1 0, 0 1", "cross itself")]
    public void AFaultyPartIsReportedWithItsLineAndLeftOut(string line, string problem)
    {
        using var host = new HeadlessHost();
        host.Write("assets/Thing.yaml", $"MeshRenderer:\n  mesh:\n    - box 2\n    - {line}");

        var renderer = Assets.Load<MeshRenderer>("Thing");

        var fault = Assert.Single(ContentFaults.Found);
        Assert.Equal(4, fault.Line);
        Assert.Contains(problem, fault.Problem);
        Assert.Equal(new Vector3(2), renderer!.Bounds.Size);
    }

    /// <summary>The coarse versions of some shapes in one mesh, as a model far enough away is drawn.</summary>
    internal static Mesh CoarseOf(params IEnumerable<string> lines) =>
        Mesh.Merge([.. lines.Select(line => Shape.Parse(line).ToMesh(isCoarse: true))]);
}
