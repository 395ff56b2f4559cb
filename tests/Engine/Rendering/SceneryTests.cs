/*
 * Checks that terrain, the nodes set on it and the copies scattered over it agree about where the
 * ground is. Several tests put the same Ground text into their scenes and compare positions with
 * HeightAt, which the first test in turn holds against the triangles of the terrain's mesh. The
 * last test needs no scene: it compares two ways of measuring the distance to a trail.
 */
namespace Diorama.Tests.Rendering;

public sealed class SceneryTests : IDisposable
{
    /// <summary>
    /// Coordinates in here are local to the terrain, which stands at (2, 1, 0). The flat and the
    /// clearing at x = 8 are thus at x = 10 in the world, and the path along x = 0 is at x = 2.
    /// </summary>
    private const string Ground = """
        {at: [2, 1, 0], Terrain: {size: [30, 20], relief: 1, hills: [[-8, 0, 5, -5]], flats: [[8, 0, 2, 3]],
              paths: [{width: 2, points: [[0, -10], [0, 10]]}], clearings: [[8, 0, 3]]}}
        """;

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheHeightIsThatOfTheDrawnTriangles()
    {
        var terrain = _host.Spawn(Ground).Require<Terrain>();

        // The point is local (8.5, 0.3), within the flat of height 3; the node's own height of 1
        // makes it 4.
        Assert.Equal(4, terrain.HeightAt(new(10.5f, 0, 0.3f)), 1e-4);
        Assert.All(terrain.Mesh!.Indices.Chunk(3), corners =>
        {
            var points = Array.ConvertAll(corners, index => terrain.Node.ToWorldPoint(terrain.Mesh.Positions[index]));
            // The weights are positive and add up to 1, so the point lies inside the triangle and
            // on its plane.
            var inside = points[0] * 0.2f + points[1] * 0.3f + points[2] * 0.5f;
            Assert.Equal(inside.Y, terrain.HeightAt(inside), 1e-4);
        });
    }

    [Fact]
    public void NodesDropOntoTheGroundOnceAndKeepTheirHeightAboveIt()
    {
        _host.Write("assets/Lamp.yaml", "OnGround: {}");
        // Alone drops by its own OnGround, Plain by the group's, and Both is claimed by the two,
        // so a second drop would show in its height. The terrain comes last in the list, so
        // dropping must not depend on it being spawned before the nodes.
        var scene = _host.Spawn($$$"""
            children:
              - {name: Alone, template: Lamp, at: [5, 0.5, 5]}
              - name: Group
                at: [1, 7, 0]
                OnGround: {children: true}
                children: [{name: Plain, at: [-7, 0.5, 1]}, {name: Both, template: Lamp, at: [8, 0.5, 0]}]
              - {{{Ground}}}
            """);

        Assert.All((string[])["Alone", "Plain", "Both"], name =>
        {
            var position = scene.FindDescendant(name)!.Position;
            // The height kept is the node's own 0.5; the group's 7 does not count.
            Assert.Equal(Terrain.Active!.HeightAt(position) + 0.5f, position.Y, 1e-4);
        });
    }

    [Fact]
    public void AnInstanceThatChangesItsTemplatesScatterKeepsNoneOfTheOldCopies()
    {
        _host.Write("assets/Tuft.yaml", "MeshRenderer: {mesh: box 1}");
        _host.Write("assets/Bed.yaml", "{Scatter: {of: Tuft, count: 5}, children: [{name: Sign}]}");

        var changed = _host.Spawn("{template: Bed, Scatter: {count: 2}}");

        // The instance overrides the count alone and still takes Tuft from the template. The five
        // copies belonging to the template's count are gone, while Sign, an ordinary child,
        // remains.
        Assert.Equal(["Sign", "Tuft", "Tuft"], changed.Children.Select(child => child.Name));
        Assert.Equal(6, _host.Spawn("template: Bed").Children.Count);
    }

    [Theory]
    [InlineData("MeshRenderer: {mesh: box 1, static: true}")]
    [InlineData("MeshRenderer: {mesh: box 1}")]
    public void ScatteredCopiesStandOnFreeDryGroundInTheSamePlacesEveryTime(string template)
    {
        _host.Write("assets/Tuft.yaml", template);

        var places = Strew();

        Assert.Equal(150, places.Count);
        Assert.All(places, place =>
        {
            Assert.Equal(Terrain.Active!.HeightAt(place), place.Y, 1e-4);
            // The water lies at -1, and the hill of -5 dips below it, so this hollow has to stay
            // empty.
            Assert.True(place.Y > -1, "in the water");
            // Beyond 1 from x = 2 is off the path, whose width is 2; within 15 is on the ground,
            // though the scatter's area of 40 reaches past it.
            Assert.InRange(Math.Abs(place.X - 2), 1, 15);
            Assert.True(Vector3.Distance(place.Flat(), new(10, 0, 0)) > 3, "in the clearing");
            // The one match is the place itself. The limit is just below the spacing of 0.8 to
            // allow for rounding.
            Assert.Single(places, other => Vector3.Distance(other, place) < 0.79f);
        });
        Assert.Equal(places, Strew());

        List<Vector3> Strew()
        {
            var scene = _host.Spawn($$$"""
                children:
                  - {at: [1, 0, 1], Scatter: {of: Tuft, count: 150, area: 40, spacing: 0.8}}
                  - {at: [0, -1, 0], Water: {size: 40}}
                  - {{{Ground}}}
                """);
            // Copies come in two forms: gathered in a renderer's Copies, with poses local to its
            // node, or as nodes of their own. Both are turned into world positions, so the same
            // checks serve both templates.
            return [.. scene.Children[0].GetAllInChildren<MeshRenderer>().SelectMany(renderer =>
                renderer.Copies?.Items.Select(copy => renderer.Node.ToWorldPoint(copy.Pose.Translation)) ?? [renderer.Node.Position])];
        }
    }

    [Fact]
    public void ATrailsQuickNearnessTestAgreesWithItsDistanceEverywhere()
    {
        // Long enough for several stretches, and winding back so that their boxes overlap.
        var trail = new Trail { Points = [new(0, -12), new(3, -6), new(-2, 0), new(4, 5), new(0, 12), new(-6, 6), new(-1, -3)] };
        for (var x = -14f; x <= 14; x += 0.37f)
        {
            for (var z = -20f; z <= 20; z += 0.41f)
            {
                foreach (var distance in (float[])[-0.5f, 0, 0.3f, 1, 2.5f, 9])
                {
                    var point = new Vector2(x, z);
                    var whole = trail.DistanceTo(point);
                    // The quick test gives the distance if it is strictly below the limit and null
                    // otherwise. The comparison is exact, so both methods must arrive at the same
                    // float, not just a close one.
                    Assert.True(trail.DistanceWithin(point, distance) == (whole < distance ? whole : null), $"{point} within {distance}");
                }
            }
        }
    }
}
