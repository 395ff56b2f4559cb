/*
 * Checks how animation events of a walking figure become sounds and pooled footprints, and how a
 * single track fades and is destroyed. The constructor lays a ground, three pools of print nodes
 * and a walker with two feet; tests adjust this scene through Placer. Steps moves the walker,
 * reports an event and looks up which print followed, so a string such as "AB" shows the order in
 * which the ring hands prints out.
 */
using Zarn.Graphs;

namespace Zarn.Tests.Scripts.Graphs.SceneSwitches;

public sealed class FootprintTests : EffectWorld
{
    private readonly SceneNode _walker;
    private readonly SceneNode _pools;

    public FootprintTests()
    {
        Host.Spawn("{layer: Ground, at: [0, -0.5, 0], BoxCollider: {size: [100, 1, 100]}}");
        _pools = Host.Spawn("""
            children:
              - {name: Three, children: [{name: A, children: [{name: Toe}]}, {name: B, active: false}, {name: C}]}
              - {name: One, children: [{name: X}]}
              - {name: Empty}
            """);
        Master.Add<PoolGrab_Component>(grab =>
            (grab.PoolParent1, grab.PoolParent2, grab.PoolParent3) = (Named("Three"), Named("One"), Named("Empty")));
        // Turning a foot 90 degrees about X points it down, so its ray of length 1 from y = 0.5
        // meets the ground at y = 0. The animator starts disabled to keep the clip's events out of
        // tests that report their own.
        _walker = Host.Spawn("""
            name: Walker
            turn: 90
            Animator:
              enabled: false
              controller:
                clips: {Run: {loop: 1, events: {0.25: "Step:1", 0.5: "Hop:1", 0.75: "Step:2"}}}
                states: {Run: {}}
            AnimationEventReciever_Component: {allowSounds: [Step], print: true, listObj: [Left, Right], distanceRay: 1}
            children:
              - {name: Left, at: [-0.2, 0.5, 0], turn: [90, 0, 0]}
              - {name: Right, at: [0.2, 0.5, 0], turn: [90, 0, 0]}
            """);
        Host.Step();
    }

    private AnimationEventReciever_Component Placer => _walker.Require<AnimationEventReciever_Component>();

    [Fact]
    public void ARunningWalkerIsHeardAndLeavesAPrintUnderEachFoot()
    {
        _walker.Require<Animator>().Enabled = true;

        Host.Run(1);

        Assert.Equal("Step@Walker Step@Walker", Heard);
        // The walker's yaw of 90 turns the left foot's local x of -0.2 into z = 0.2, and the right
        // foot's 0.2 into z = -0.2.
        Assert.InRange(Vector3.Distance(Named("A").Position, new(0, 0, 0.2f)), 0, 0.001f);
        Assert.InRange(Vector3.Distance(Named("B").Position, new(0, 0, -0.2f)), 0, 0.001f);
        Assert.Equal(90, Named("B").EulerAngles.Y, tolerance: 0.01f);
        Assert.Equal(Vector3.Zero, Named("C").Position);
    }

    [Fact]
    public void PrintsAreReusedInARingThatOnlyStepsOnTheGroundAdvance()
    {
        Assert.Equal("AB", Steps("Step:1", "Step:2"));
        Assert.Equal("----", Steps("Step", "Step:-1", "step:1", "Hop:1"));

        // A foot at y = 1.5 cannot reach the ground with a ray of 1. The miss uses up no print,
        // and the ResetPool signal does not rewind the ring, so C comes next.
        _walker.Position += Vector3.UnitY;
        Assert.Equal("-", Steps("Step:1"));
        _walker.Position -= Vector3.UnitY;
        GraphEventSignal.Send("ResetPool", _walker);
        Assert.Equal("CAB", Steps("Step:1", "Step:9", "Step:1"));

        // A destroyed print keeps its turn in the ring, which shows as a dash between C and B.
        Named("A").DestroyNow();
        Assert.Equal("C-B", Steps("Step:1", "Step:1", "Step:1"));
        Placer.Print = false;
        Assert.Equal("-", Steps("Step:1"));
    }

    [Fact]
    public void AChangeToASmallerPoolStartsItsRingOver()
    {
        Steps("Step:1", "Step:1");

        // Two steps would leave C next in the first pool. After the one-print pool the ring begins
        // at A again.
        Placer.PoolInt = 2;
        Assert.Equal("XX", Steps("Step:1", "Step:1"));
        Placer.PoolInt = 1;
        Assert.Equal("ABCA", Steps("Step:1", "Step:1", "Step:1", "Step:1"));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    [InlineData(1, false)]
    public void WithoutPrintsOrFeetAStepIsOnlyHeard(int pool, bool hasFeet)
    {
        Placer.PoolInt = pool;
        if (!hasFeet) Placer.ListObj = [];

        Assert.Equal("-", Steps("Step:1"));
        Assert.True(Sound.IsPlaying("Step"));
    }

    [Theory]
    [InlineData("MeshRenderer: ")]
    [InlineData("children: [{MeshRenderer: }, {MeshRenderer: }]")]
    public void ATrackLiesThenFadesItsFirstMeshAndIsGone(string body)
    {
        var track = Host.Spawn($"{{KillTracks_Component: {{lifetime: 1, fadeTime: 2}}, {body}}}");
        var meshes = track.GetAllInChildren<Renderer>();

        // The fade runs from 1 s to 3 s. The checks fall at about 1.03, 2.03 and 3.03 s: just
        // begun, past half, destroyed.
        Expect(after: 1.03f, () => meshes[0].DrawnMaterial().Opacity < 1);
        Expect(after: 1, () => meshes[0].DrawnMaterial().Opacity < 0.5f);
        Assert.All(meshes.Skip(1), mesh => Assert.Equal(1, mesh.DrawnMaterial().Opacity));
        Expect(after: 1, () => track.IsDestroyed);
    }

    [Theory]
    [InlineData("{KillTracks_Component: {lifetime: 0, fadeTime: 0}, MeshRenderer: }", true)]
    [InlineData("{KillTracks_Component: {lifetime: -1, fadeTime: 0}, MeshRenderer: }", false)]
    [InlineData("{KillTracks_Component: {lifetime: 0, fadeTime: 0}}", false)]
    public void OnlyATrackWithALifetimeAndSomethingToFadeIsDestroyed(string yaml, bool isDestroyed)
    {
        var track = Host.Spawn(yaml);

        Host.Step();

        Assert.Equal(isDestroyed, track.IsDestroyed);
    }

    /// <summary>For each event, the print that it moved, or a dash.</summary>
    private string Steps(params string[] events) => string.Concat(events.Select(text =>
    {
        // Moving first gives the step an x that no earlier print has. The feet share the walker's
        // x at this yaw, so a tolerance of 0.1 is enough.
        _walker.Position += Vector3.UnitX;
        _walker.Require<GraphEventCustomEventSplit>().ReportEvent(text);
        return _pools.SelfAndDescendants().FirstOrDefault(print => Math.Abs(print.Position.X - _walker.Position.X) < 0.1f)?.Name ?? "-";
    }));
}
