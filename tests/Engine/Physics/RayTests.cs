/*
 * Casts rays and segments at colliders and compares distance, normal and node with values worked
 * out by hand. The scene is queried straight after it is spawned or changed, with no step between,
 * so queries must see current poses and switches. Single solids are covered by a table, the
 * terrain by generated points, and layers and stretched meshes by scenes of their own.
 */
using CsCheck;

namespace Diorama.Tests.Collisions;

public sealed class RayTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The solid's centre is at Z 10 and the ray runs along Z. A box 4 deep is met at 10 - 2 = 8;
    /// turned and doubled, its width of 1 gives 9. A sphere lowered by 0.6 is met at 10 - 0.8 =
    /// 9.2, since 0.6 and 0.8 make a radius of 1. An uneven scale takes its largest factor, so
    /// radius 3 gives 7. The capsule's height includes its caps, so lowering it by 2.6 meets a cap
    /// like that sphere.
    /// </summary>
    [Theory]
    [InlineData("BoxCollider: {size: [1, 1, 4]}", 8, 0, -1)]
    [InlineData("BoxCollider: {size: [1, 1, 4]}, turn: 90, scale: 2", 9, 0, -1)]
    [InlineData("SphereCollider: {radius: 1, center: [0, -0.6, 0]}", 9.2f, 0.6f, -0.8f)]
    [InlineData("SphereCollider: {radius: 1}, scale: [3, 1, 1]", 7, 0, -1)]
    [InlineData("CapsuleCollider: {radius: 1, height: 6, center: [0, 1.5, 0]}", 9, 0, -1)]
    [InlineData("CapsuleCollider: {radius: 1, height: 6, center: [0, -2.6, 0]}", 9.2f, 0.6f, -0.8f)]
    [InlineData("CapsuleCollider: {radius: 1, height: 6, direction: 2}", 7, 0, -1)]
    public void ARayMeetsTheNearSideOfASolidButNotFromInsideOrBehind(string solid, float distance, float normalY, float normalZ)
    {
        var node = _host.Spawn($"{{at: [0, 0, 10], {solid}}}");

        Assert.True(Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        Assert.Same(node, hit.Node);
        Assert.Equal(distance, hit.Distance, 1e-4f);
        Assert.Equal(0, Vector3.Distance(new(0, normalY, normalZ), hit.Normal), 1e-4f);
        Assert.False(Physics.Raycast(new Ray(node.Position, Vector3.UnitZ), out _));
        Assert.False(Physics.Raycast(new Ray(Vector3.Zero, -Vector3.UnitZ), out _));
        // A segment ending 0.01 short must miss, and one of no length hits nothing even when it
        // lies on the surface.
        Assert.False(Physics.CastSegment(Vector3.Zero, new(0, 0, distance - 0.01f), out _));
        Assert.False(Physics.CastSegment(hit.Point, hit.Point, out _));
    }

    [Fact]
    public void TheNearestLiveColliderOfTheWantedLayersIsHitWhereItIsNow()
    {
        var far = _host.Spawn("{at: [0, 0, 9], layer: 3, BoxCollider: {}}");
        var near = _host.Spawn("{at: [0, 0, 3], SphereCollider: {isTrigger: true}}");
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        // A trigger counts as a hit, and a nearer collider outside the wanted layers does not hide
        // the farther one.
        Assert.Equal((near, far), (Hit(LayerSet.All), Hit(LayerSet.Of(3))));

        far.Position = Vector3.UnitZ;
        Assert.Same(far, Hit(LayerSet.All));

        far.Require<Collider>().Enabled = false;
        near.DestroyNow();
        Assert.Null(Hit(LayerSet.All));

        SceneNode? Hit(LayerSet layers) => Physics.Raycast(ray, out var hit, layers: layers) ? hit.Node : null;
    }

    [Fact]
    public void NoRaySlipsThroughATerrain()
    {
        var terrain = _host.Spawn("{at: [5, 2, 0], Terrain: {size: 40, relief: 2}, MeshCollider: {}}").Require<Terrain>();

        // Quarter steps land on the triangles' edges and corners too.
        var coordinate = Gen.OneOf(Gen.Int[-56, 56].Select(step => step / 4f), Gen.Float[-14, 14]);
        // Coordinates stay within 14, well inside the terrain, which reaches from -15 to 25 in X
        // and from -20 to 20 in Z. The samples share one scene and run on one thread.
        Gen.Select(coordinate, coordinate).Sample(threads: 1, iter: 500, assert: (x, z) =>
        {
            Assert.True(Physics.Raycast(new Ray(new(x, 30, z), -Vector3.UnitY), out var hit));
            Assert.Equal(terrain.HeightAt(hit.Point), hit.Point.Y, 1e-3f);
            // The texture runs from 0 to 1 across the 40 units, so the offsets 15 and 20 move the
            // terrain's low corner to zero.
            Assert.Equal(0, Vector2.Distance(new Vector2(x + 15, z + 20) / 40, hit.TextureCoordinate), 1e-4f);
            Assert.True(hit.Normal.Y > 0);
            // Unlike the solids above, a surface must be hit by a ray that starts on it, or
            // something standing on the ground would not find it.
            Assert.True(Physics.Raycast(new Ray(hit.Point, -Vector3.UnitY), out _, 0.5f), "a ray from one's feet");
        });
    }

    [Fact]
    public void AStretchedMeshGivesWorldDistancesAndNormals()
    {
        var slope = new Mesh([new(-1, 0, 0), new(0, 1, 1), new(1, 0, 0)], [0, 1, 2]);
        // Scaled, the slope rises 3 over a depth of 4. At Z 2 its height is 1.5, so the ray from
        // 10 travels 8.5. The normal must be at right angles to the stretched surface, which gives
        // (0, 4, -3) / 5.
        new SceneNode { LocalScale = new(1, 3, 4) }.Add<MeshCollider>(collider => collider.Mesh = slope);

        Assert.True(Physics.Raycast(new Ray(new(0, 10, 2), -Vector3.UnitY), out var hit));
        Assert.Equal(8.5f, hit.Distance, 1e-4f);
        Assert.Equal(0, Vector3.Distance(new(0, 0.8f, -0.6f), hit.Normal), 1e-4f);
    }
}
