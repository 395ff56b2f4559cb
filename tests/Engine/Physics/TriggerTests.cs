/*
 * Checks how a trigger collider reports other colliders that enter, stay in or leave it. The tests
 * spawn nodes from YAML into a headless host, move or switch them, and then run one physics step
 * at a time through FixedStep. Listening attaches an Ear whose lines go into the list that
 * FixedStep empties first and then returns, so an assertion sees the events of a single step, in
 * the order they were sent.
 */
namespace Diorama.Tests.Collisions;

public sealed class TriggerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void BothSidesHearEnterStayAndExitAlsoAfterAJump()
    {
        Listening("{name: Zone, SphereCollider: {radius: 2, isTrigger: true}}");
        var walker = Listening("{name: Walker, at: [9, 0, 0], CapsuleCollider: {}}");
        Assert.Empty(FixedStep());

        walker.Position = Vector3.Zero;
        Assert.Equal(["Zone enter Walker", "Walker enter Zone"], FixedStep());
        Assert.Equal(["Zone stay Walker", "Walker stay Zone"], FixedStep());

        // The walker jumps from the centre to 9 units away without passing the rim, so the exit
        // has to come from comparing this step's contacts with the last step's.
        walker.Position = new(-9, 0, 0);
        Assert.Equal(["Zone exit Walker", "Walker exit Zone"], FixedStep());
        Assert.Empty(FixedStep());
    }

    [Fact]
    public void SwitchingOnOrSpawningEntersAndSwitchingOffOrDestroyingSendsNoExit()
    {
        var zone = Listening("{name: Zone, BoxCollider: {size: 4, isTrigger: true, notices: [0]}}").Require<Collider>();
        _host.Spawn("{name: Unnoticed, layer: 1, SphereCollider: {}}");
        // Were layer 1 noticed, Unnoticed would enter in this unchecked step and add a "stay" line
        // to the next one, failing the assertion there.
        FixedStep();
        var walker = _host.Spawn("{name: Walker, SphereCollider: {}}");
        Assert.Equal(["Zone enter Walker"], FixedStep());

        // Both switches fall between two steps. The zone still forgets its contacts, so the walker
        // enters anew, and neither an exit nor a stay is heard.
        zone.Enabled = false;
        zone.Enabled = true;
        Assert.Equal(["Zone enter Walker"], FixedStep());

        walker.DestroyNow();
        Assert.Empty(FixedStep());
    }

    /// <summary>
    /// In the failing cases the bounding boxes still overlap. The turned box at (2, 0, 2) reaches
    /// down to 2 - 1.414 = 0.586 on both axes, yet its face lies 2.828 - 1 = 1.828 from the origin
    /// along the diagonal, beyond the zone's corner at 1.414. The sphere at 1.8 is 0.8 * 1.414 =
    /// 1.13 from that corner, more than its radius; at 1.6 it is 0.85.
    /// </summary>
    [Theory]
    [InlineData("BoxCollider: {size: 2}, at: [2.3, 0, 0], turn: 45", true)]
    [InlineData("BoxCollider: {size: 2}, at: [2, 0, 2], turn: 45", false)]
    [InlineData("SphereCollider: {radius: 1}, at: [1.6, 0, 1.6]", true)]
    [InlineData("SphereCollider: {radius: 1}, at: [1.8, 0, 1.8]", false)]
    [InlineData("CapsuleCollider: {height: 12, direction: 0}, at: [4, 1.4, 0]", true)]
    [InlineData("CapsuleCollider: {height: 12, direction: 0}, at: [4, 1.4, 1.4]", false)]
    public void TheShapesDecideNotTheBoxesAroundThem(string other, bool touches)
    {
        Listening("{name: Zone, BoxCollider: {size: 2, isTrigger: true}}");
        _host.Spawn($"{{{other}}}");

        Assert.Equal(touches, FixedStep().Any());
    }

    [Fact]
    public void StepsAndRaysAllocateNothing()
    {
        for (var i = 0; i < 300; i++) _host.Spawn($"{{at: [{i}, 0, 0], SphereCollider: {{}}}}");
        var zone = _host.Spawn("SphereCollider: {radius: 400, isTrigger: true}");
        zone.Add<Deaf>();
        // The first round lets buffers grow and code compile, so that the second, measured one
        // shows the steady cost. The zone rises 20 units in all and, with radius 400, still holds
        // all 300 spheres.
        Play();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Play();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Play()
        {
            for (var i = 0; i < 10; i++)
            {
                zone.Position += Vector3.UnitY;
                _host.Step();
                Physics.Raycast(new Ray(new(7, 5, 0), -Vector3.UnitY), out _);
            }
        }
    }

    private SceneNode Listening(string yaml) => _host.Spawn(yaml).Add<Ear>(ear => ear.Heard = _heard).Node;

    private List<string> FixedStep()
    {
        _heard.Clear();
        // Slightly more than one fixed interval makes a physics step due despite rounding. The
        // surplus of 1% would add a second step only after about a hundred calls.
        _host.Step(frameTime: Clock.FixedDelta * 1.01f);
        return _heard;
    }

    /// <summary>
    /// Implements no handler, so the interface's default ones run and the allocation test measures
    /// the engine without the strings that an Ear builds.
    /// </summary>
    private sealed class Deaf : Component, ITriggerListener;

    private sealed class Ear : Component, ITriggerListener
    {
        public List<string> Heard { get; set; } = [];

        public void OnTriggerEnter(Collider other) => Heard.Add($"{Name} enter {other.Name}");

        public void OnTriggerStay(Collider other) => Heard.Add($"{Name} stay {other.Name}");

        public void OnTriggerExit(Collider other) => Heard.Add($"{Name} exit {other.Name}");
    }
}
