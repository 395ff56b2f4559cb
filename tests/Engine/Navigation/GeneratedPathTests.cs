/*
 * Tests path finding and walking against random crates, using geometry computed here independently
 * of the mesh. Each sample opens its own host, lays terrain, cuts half of the crate kinds into the
 * mesh as it loads and adds the other kind as live obstacles. One property follows an agent frame
 * by frame, the other compares path lengths by the triangle inequality. Both judge whether a point
 * is free through IsOpen, which relies on the crates' own measure of depth.
 */
using CsCheck;

namespace Diorama.Tests.Navigation;

/// <summary>Walks over generated fields of crates, some cut out at load and some switched on afterwards.</summary>
public sealed class GeneratedPathTests
{
    /// <summary>
    /// Must agree with the walkable outline in Build, which runs from -10 to 10 on both axes.
    /// </summary>
    private const float HalfField = 10;

    /// <summary>The mesh is cut to the millimetre.</summary>
    private const float Slack = 3e-3f;

    // Whole numbers and right angles make edges touch and line up, which is where geometry tends to break.
    private static readonly Gen<float> _coordinate = Gen.OneOf(Gen.Int[-10, 10].Select(whole => (float)whole), Between(-10, 10));
    private static readonly Gen<float> _side = Gen.OneOf(Gen.Const(2f), Gen.Const(4f), Between(1, 9));
    private static readonly Gen<Vector3> _point = Gen.Select(_coordinate, _coordinate, (x, z) => new Vector3(x, 0, z));

    private static readonly Gen<Crate> _crate = Gen.Select(
        _point, _side, _side, Gen.OneOf(Gen.Const(0f), Gen.Const(45f), Between(0, 90)), Gen.Bool,
        (at, width, depth, yaw, isObstacle) => new Crate(at, new(width, 0, depth), yaw, isObstacle));

    [Fact]
    public void AWalkStaysOnTheMeshAndEndsExactlyOnItsDestination() => Gen.Select(_crate.Array[0, 12], _point, _point).Sample(
        (crates, from, to) =>
        {
            using var host = new HeadlessHost();
            var terrain = Build(host, crates);
            var agent = host.Spawn("NavMeshAgent: {speed: 9}").Require<NavMeshAgent>();
            // The crates may cover everything near the start, which leaves nothing to walk on and
            // nothing to check.
            if (!NavMesh.SamplePosition(from, out var start, 50)) return;

            agent.Warp(start);
            Assert.True(agent.SetDestination(to));
            var destination = agent.Destination;
            // Only a point clear of all edges by the slack must be kept exactly; nearer than that,
            // the mesh and this geometry may disagree. Flat allows for the terrain's height.
            if (agent.PathStatus == NavMeshPathStatus.Complete && IsOpen(to, crates, -Slack) && agent.HasPath)
                Assert.Equal(to, destination.Flat());

            // The condition runs as the agent walks, so the assertions hold along the way and not
            // just at the end.
            host.StepUntil(() =>
            {
                var position = agent.Node.Position;
                Assert.True(IsOpen(position, crates, Slack), $"{position} is off the mesh");
                Assert.Equal(terrain.HeightAt(position), position.Y, 1e-4f);
                return !agent.HasPath;
            });
            Assert.Equal(destination, agent.Node.Position);
        },
        iter: 300);

    [Fact]
    public void NoDetourIsShorterThanThePath() => Gen.Select(_crate.Array[0, 12], _point, _point, _point.Array[8]).Sample(
        (crates, from, to, detours) =>
        {
            using var host = new HeadlessHost();
            Build(host, crates);
            if (!IsOpen(from, crates, -Slack) || !IsOpen(to, crates, -Slack)) return;

            var direct = Length(from, to);
            // If either leg has no way, its length is infinite and the check passes. If both legs
            // are finite but the direct one is infinite, it fails, so a path wrongly given up is
            // caught too.
            foreach (var via in detours.Where(point => IsOpen(point, crates, -Slack)))
                Assert.True(direct <= Length(from, via) + Length(via, to) + Slack, $"it is shorter by way of {via}");
        },
        iter: 300);

    /// <summary>
    /// Both ends are included: Between(1, 9) draws a whole number from 997 to 8973 and divides it,
    /// giving 1 to 9 in steps of about a thousandth.
    /// </summary>
    private static Gen<float> Between(int least, int most) => Gen.Int[least * 997, most * 997].Select(step => step / 997f);

    private static Terrain Build(HeadlessHost host, Crate[] crates)
    {
        var terrain = host.Spawn("Terrain: {size: 24, cell: 3, relief: 1}").Require<Terrain>();
        // Cutouts must exist before the mesh is spawned and obstacles come after it, so that both
        // ways of blocking are covered.
        foreach (var crate in crates.Where(crate => !crate.IsObstacle)) crate.Put<NavMeshCutout>();
        host.Spawn("NavMesh: {clearance: 0, walkable: [{outline: [[-10, -10], [10, -10], [10, 10], [-10, 10]]}]}");
        foreach (var crate in crates.Where(crate => crate.IsObstacle)) crate.Put<NavMeshObstacle>();
        return terrain;
    }

    /// <summary>Seen from above; infinite when there is no way.</summary>
    private static float Length(Vector3 from, Vector3 to)
    {
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(from, to, path));
        // Each corner is paired with the next, so three corners give two stretches to add up.
        return path.Status == NavMeshPathStatus.Complete
            ? path.Corners.Zip(path.Corners.Skip(1), (a, b) => (a - b).Flat().Length()).Sum()
            : float.PositiveInfinity;
    }

    /// <summary>
    /// A positive slack forgives a point just over an edge, a negative one demands a margin. With
    /// 0.003, an X of 10.002 is open, and with -0.003 it is not.
    /// </summary>
    private static bool IsOpen(Vector3 point, Crate[] crates, float slack) =>
        Math.Max(Math.Abs(point.X), Math.Abs(point.Z)) <= HalfField + slack && crates.All(crate => crate.DepthOf(point) <= slack);

    private sealed record Crate(Vector3 At, Vector3 Size, float Yaw, bool IsObstacle)
    {
        public void Put<T>() where T : NavMeshBlock, new() =>
            new SceneNode { Position = At, EulerAngles = new(0, Yaw, 0) }.Add<T>(block => block.Size = Size);

        /// <summary>
        /// Turns the point into the crate's own axes and returns how far it is inside the nearest
        /// side, negative when outside. In an unturned crate of 4 by 2, a point 1.5 along X from
        /// the centre gives min(2 - 1.5, 1 - 0) = 0.5. Height plays no part.
        /// </summary>
        public float DepthOf(Vector3 point)
        {
            var depth = Size / 2 - Vector3.Abs(Rotations.Euler(0, -Yaw, 0).Rotate(point - At));
            return Math.Min(depth.X, depth.Z);
        }
    }
}
