/*
 * Exercises the object pool through its cycle of preload, pop, push and clear, using a template
 * that carries a spy component. Popped instances report their callbacks through the spy, while the
 * tests compare identity, position and liveness to see whether an object was reused, created anew
 * or destroyed. A stand-alone fake pool is held to its simpler contract at the end.
 */
using Zarn.Engine.ObjectPool;

namespace Zarn.Tests.Toolkit;

public sealed class PoolTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneNode _template = SceneNode.NewTemplate("Spark");
    private readonly PoolManager _pool = new();

    /// <summary>
    /// The spy sits on the template, so instances made from it carry their own copy and their own
    /// step list.
    /// </summary>
    public PoolTests() => _template.Add<PooledSpy>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void APushedInstanceIsParkedOnceAndComesBackReset()
    {
        var first = _pool.Pop(_template)!;
        var node = first.Instance!;
        node.LocalScale = new(3);
        _pool.Push(node, moveToHeap: true, false);
        // The second push names the same object by its pool entry. If it were parked twice, both
        // pops below would return it.
        _pool.Push(first, moveToHeap: true, false);
        Assert.False(node.IsActiveInHierarchy);

        var parent = new SceneNode { Position = Vector3.One };
        Assert.Same(first, _pool.Pop(_template, Vector3.UnitX, parent, activate: true));
        Assert.NotSame(first, _pool.Pop(_template));
        // The given position is local to the parent: (1, 1, 1) + (1, 0, 0) = (2, 1, 1). The scale
        // of 3 set before the push is back to 1.
        Assert.Equal((new Vector3(2, 1, 1), Vector3.One), (node.Position, node.LocalScale));
        Assert.Equal(["init False", "on True", "off True", "on True"], node.Require<PooledSpy>().Steps);
    }

    [Fact]
    public void IdleInstancesThatASceneChangeDestroyedAreNeitherHandedOutNorCounted()
    {
        PoolPreloadData[] two = [new(_template) { ObjectCount = 2 }];
        _host.Write("scenes/Next.yaml", "{}");
        for (var round = 0; round < 2; round++)
        {
            _pool.PreloadStacks(two, moveToHeap: false, addDontDestroyOnLoad: false, moveToScrapyardLocation: true);
            // ObjectCount is a total to reach, not a number to add, so repeating the call leaves
            // two instances.
            _pool.PreloadStacks(two, moveToHeap: false, addDontDestroyOnLoad: false, moveToScrapyardLocation: true);
            Assert.Equal([-1024, -1024], SceneNode.FindComponents<PooledSpy>().Select(spy => spy.Node.Position.X));
            // The instances were not marked to outlive the scene. The second round gets two new
            // ones only if the dead ones are not counted.
            Scenes.Load("Next");
            _host.Step();
        }

        Assert.True(_pool.Pop(_template)!.Instance.IsAlive());
    }

    [Fact]
    public void PreloadingAsARoutineTakesOneEntryAStep()
    {
        PoolPreloadData[] entries = [new(_template) { ObjectCount = 1 }, new(_template) { ObjectCount = 3 }];

        var steps = _pool.PreloadStacksAsync(entries, moveToHeap: false, addDontDestroyOnLoad: false, moveToScrapyardLocation: false);

        // Counting at each yield shows one entry's work at a time. Both entries share a template,
        // so the second tops 1 up to 3 rather than 4.
        Assert.Equal([1, 3], steps.Select(_ => SceneNode.FindComponents<PooledSpy>().Count()).ToList());
    }

    [Fact]
    public void ClearingDestroysTheHeapAndForgetsTheRest()
    {
        var (parked, loose) = (_pool.Pop(_template)!.Instance!, _pool.Pop(_template)!.Instance!);
        _pool.Push(parked, moveToHeap: true, false);

        _pool.Clear(destroyObjectsInHeap: true);
        // Clear has dropped the record of this instance, so the push warns and leaves it active.
        _pool.Push(loose, moveToHeap: true, false);
        _host.Step();

        Assert.Equal((false, true), (parked.IsAlive(), loose.IsActiveInHierarchy));
        Assert.Equal(["Object is not registered"], _host.Logged(LogLevel.Warning));
    }

    [Fact]
    public void TheFakePoolSkipsInitialisationAndDestroysWhatComesBack()
    {
        var pool = new FakePoolManager();
        var spy = pool.Pop(_template.Get<PooledSpy>(), Vector3.Zero, null, activate: true)!;

        pool.Push(spy, moveToHeap: true, false);

        // No init step comes before activation and no off step on return, unlike in the real pool.
        Assert.Equal(["on True"], spy.Steps);
        Assert.False(spy.IsAlive());
    }

    public sealed class PooledSpy : PoolBehaviour
    {
        public List<string> Steps { get; } = [];

        protected override void OnInitialize() => Steps.Add($"init {Enabled}");

        protected override void OnActivate() => Steps.Add($"on {Enabled}");

        protected override void OnDeactivate() => Steps.Add($"off {Enabled}");
    }
}
