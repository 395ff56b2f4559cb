/*
 * Checks the navigation mesh and its agent on one small map, with distances worked out by hand.
 * The constructor spawns the map and keeps the gate, which starts disabled, and the walker, which
 * starts at the west end. Tests then switch, move or destroy things and look either at a fresh
 * path from PathEast or at where the walker stands after some frames. The walker covers 0.2 units
 * a frame at speed 6, and many expected positions rest on that.
 */
using System.IO;

namespace Diorama.Tests.Navigation;

public sealed class NavigationTests : IDisposable
{
    private static readonly Vector3 _west = new(-8, 0, 0);
    private static readonly Vector3 _east = new(8, 0, 0);

    private readonly HeadlessHost _host = new();
    private readonly NavMeshPath _path = new();
    private readonly NavMeshObstacle _gate;
    private readonly NavMeshAgent _agent;

    /// <summary>Two glades, joined by a corridor with a bridge and an open gate.</summary>
    public NavigationTests()
    {
        var scene = _host.Spawn("""
            NavMesh:
              clearance: 0.5
              ground: [Bridge]
              walkable: [{circle: [-8, 0, 4]}, {circle: [8, 0, 4]}, {path: [[-8, 0], [8, 0]], width: 2}]
              holes: [{circle: [8, 2, 1]}]
            children:
              - {name: Bridge, at: [2, 0, 0], BoxCollider: {size: [2, 1, 2]}}
              - {name: Tree, at: [-8, 0, 2], scale: 2, NavMeshCutout: {radius: 0.25}}
              - {name: Gate, NavMeshObstacle: {size: [1, 1, 2], enabled: false}}
              - {name: Walker, at: [-8, 0, 0], NavMeshAgent: {speed: 6}}
            """);
        _gate = scene.GetInChildren<NavMeshObstacle>()!;
        _agent = scene.GetInChildren<NavMeshAgent>()!;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The bridge's top is at 0.5, so from height 3 it is 2.5 away. The corridor's edge is at Z 1,
    /// hence 4 - 1 = 3. The tree's radius of 0.25 is doubled by scale and widened by the clearance
    /// of 0.5, giving 1. The hole of radius 1 gets no clearance.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 0, 2.5f)]
    [InlineData(-2, 0, 4, 3)]
    [InlineData(-8, 0, 2, 1)]
    [InlineData(8, 0, 2, 0.98f)]
    public void TheNearestPointRespectsBridgesEdgesCutoutsAndHoles(float x, float y, float z, float distance)
    {
        Assert.True(NavMesh.SamplePosition(new(x, y, z), out _, distance + 0.01f));
        Assert.False(NavMesh.SamplePosition(new(x, y, z), out _, distance - 0.01f));
    }

    /// <summary>
    /// No step runs between the changes and the queries, so a path may not rely on the state of the
    /// last frame.
    /// </summary>
    [Fact]
    public void AnObstacleIsSeenInTheCallThatSwitchesOrMovesIt()
    {
        _gate.Enabled = true;
        // Half the gate's width plus the clearance is 0.5 + 0.5, so the way ends one unit before
        // its centre. With the gate at -2 it ends at -3.
        Assert.Equal((NavMeshPathStatus.Partial, new Vector3(-1, 0, 0)), PathEast());

        _gate.Node.Position = new(-2, 0, 0);
        Assert.Equal((NavMeshPathStatus.Partial, new Vector3(-3, 0, 0)), PathEast());

        // An obstacle whose node carries an enabled agent does not block, and it blocks again once
        // that agent is disabled.
        var ownAgent = _gate.Node.Add<NavMeshAgent>();
        Assert.Equal((NavMeshPathStatus.Complete, _east), PathEast());

        ownAgent.Enabled = false;
        Assert.Equal(NavMeshPathStatus.Partial, PathEast().Status);

        _gate.Node.DestroyNow();
        Assert.Equal((NavMeshPathStatus.Complete, _east), PathEast());
        Assert.Equal([_west, _east], _path.Corners);
    }

    [Fact]
    public void AWalkerHeedsAGateThatClosesOrOpensOnItsWay()
    {
        _agent.SetDestination(_east);
        _host.Step(5);
        _gate.Enabled = true;
        _host.Step(5);
        // The destination moves to the reachable end while the gate is shut. The walker must still
        // remember the wish for the east, since nothing sets it again after the gate opens.
        Assert.Equal((NavMeshPathStatus.Partial, new Vector3(-1, 0, 0)), (_agent.PathStatus, _agent.Destination));

        _gate.Enabled = false;
        _host.Run(3);
        Assert.Equal(_east, _agent.Node.Position);
        Assert.Equal(90, _agent.Node.EulerAngles.Y, 0.01f);
    }

    [Fact]
    public void OneCaughtInAnObstacleWalksOutWithoutAJump()
    {
        _agent.Warp(new(-0.3f, 0, 0));
        _gate.Enabled = true;
        _agent.SetDestination(_west);
        _host.Step();
        // From -0.3, inside the blocked stretch from -1 to 1, one frame may take it only the usual
        // 0.2 towards the edge.
        Assert.Equal(-0.5f, _agent.Node.Position.X, 1e-4f);

        _host.Run(2);
        Assert.Equal(_west, _agent.Node.Position);
    }

    [Fact]
    public void ANewDestinationInEveryFrameLosesNoGroundAndAllocatesNothing()
    {
        // The first chase lets buffers grow and one-time work happen, so that the second can be
        // held to zero bytes.
        Chase(frames: 15);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Chase(frames: 15);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Thirty frames of 0.2 take it from -8 to -2; a new destination that cost even one frame
        // would show here.
        Assert.Equal(-2, _agent.Node.Position.X, 1e-3f);

        void Chase(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                _agent.SetDestination(_east + Vector3.UnitX * 0.1f * (i % 5));
                _host.Step();
            }
        }
    }

    [Fact]
    public void ItHaltsWithinItsStoppingDistance()
    {
        _agent.StoppingDistance = 2;
        _agent.SetDestination(_east);
        _host.Run(4);

        // It stops with the first step that brings it within 2. A step is 0.2 long, so it ends no
        // nearer than 1.8, with 0.01 left for rounding.
        Assert.InRange(Vector3.Distance(_east, _agent.Node.Position), 1.79f, 2);
    }

    [Fact]
    public void StoppedResetOrDisabledItLeavesTheNodeToOthersAndSetsOffFromThere()
    {
        var (aloft, tilted) = (new Vector3(-7, 3, 0), Rotations.Euler(20, 200, 0));
        _agent.SetDestination(_east);
        _agent.IsStopped = true;
        AssertLeftAlone();

        _agent.IsStopped = false;
        _agent.ResetPath();
        AssertLeftAlone();
        // Without a path, the destination is where the node stands, even in the air, and the
        // status is Complete.
        Assert.Equal((NavMeshPathStatus.Complete, aloft), (_agent.PathStatus, _agent.Destination));

        _agent.Enabled = false;
        Assert.False(_agent.SetDestination(_east) || _agent.Warp(_east));
        Assert.False(_agent.CalculatePath(_east, _path) || _agent.SetPath(_path));
        Assert.Equal((NavMeshPathStatus.Invalid, aloft), (_agent.PathStatus, _agent.Node.Position));
        AssertLeftAlone();

        _agent.Enabled = true;
        Assert.True(_agent.SetDestination(_east));
        _host.Step();
        // It sets off from below the place where others left the node: X goes from -7 to -6.8, and
        // the height drops from 3 to the ground at once.
        Assert.Equal(0, Vector3.Distance(new(-6.8f, 0, 0), _agent.Node.Position), 1e-4f);

        void AssertLeftAlone()
        {
            (_agent.Node.Position, _agent.Node.Rotation) = (aloft, tilted);
            _host.Step(3);
            Assert.Equal((aloft, tilted), (_agent.Node.Position, _agent.Node.Rotation));
        }
    }

    [Fact]
    public void WithoutAMeshEveryPathIsInvalid()
    {
        _agent.SetDestination(_east);
        SceneNode.FindComponent<NavMesh>()!.DestroyNow();
        _host.Step();

        Assert.Equal((NavMeshPathStatus.Invalid, _west), (_agent.PathStatus, _agent.Node.Position));
        Assert.False(NavMesh.CalculatePath(_west, _east, _path) || _agent.IsOnNavMesh);
    }

    /// <summary>
    /// Two points enclose no area, so the content is refused at spawning.
    /// </summary>
    [Fact]
    public void AnAreaOfNoShapeIsAContentFault() =>
        Assert.Throws<InvalidDataException>(() => _host.Spawn("NavMesh: {walkable: [{outline: [[0, 0], [1, 1]]}]}"));

    /// <summary>
    /// Reuses the shared path, which tests may read afterwards. The end is rounded to thousandths
    /// so that it can be compared exactly, and the path must have at least one corner.
    /// </summary>
    private (NavMeshPathStatus Status, Vector3 End) PathEast()
    {
        NavMesh.CalculatePath(_west, _east, _path);
        return (_path.Status, Vector3.Round(_path.Corners[^1] * 1000) / 1000);
    }
}
