/*
 * Checks the order in which the engine creates, updates and destroys things, along with scene
 * changes, timers, routines and closing. Probe components and callbacks write short words through
 * Note into a list kept per world, and Calls joins that list into one string and empties it. A
 * test therefore calls Calls once to drop what its setup noted, steps the host, and compares the
 * next string with the exact sequence expected. Probe's action properties let a test act from
 * inside a callback.
 */
using R3;

namespace Diorama.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private static readonly PerWorld<List<string>> _calls = new(() => []);

    private readonly HeadlessHost _host = new(typeof(LifecycleTests));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ASceneReplacesTheOldOneAndIsWholeBeforeAnythingIsCreated()
    {
        _host.Spawn("{name: old, Probe: }");
        _host.Spawn("{name: kept}").KeepAcrossScenes();
        _host.Write("scenes/Next.yaml", "children: [{name: a, Probe: {friend: b}}, {name: b, EarlyProbe: }]");
        Calls();

        var change = Scenes.Load("Next");
        // Loading is merely requested here; the old scene stays until the next step.
        Assert.False(change.IsDone);
        _host.Step();

        // The name in a.create(b) shows that the reference to a later node was already set.
        // EarlyProbe puts b first in each phase, although a comes first in the file and among the
        // roots.
        Assert.Equal(
            "old.disable old.destroy b.create b.enable a.create(b) a.enable b.start a.start b.update a.update b.late a.late",
            Calls());
        Assert.Equal(["kept", "a", "b"], SceneNode.Roots.Select(root => root.Name));
    }

    [Fact]
    public void AFrameRunsItsPhasesInOrder()
    {
        var probe = _host.Spawn("{name: a, Probe: }").Require<Probe>();
        probe.StartRoutine(Steps());
        Timers.After(0, () => Note("timer"));
        Timers.AfterFrames(1, () => Note("frameTimer"));
        MainThread.Post(() => Note("posted"));
        // Creation, enabling and the routine's first stretch run at once, inside the calls above.
        // Start waits for the frame.
        Assert.Equal("a.create a.enable routine0", Calls());

        _host.Step();
        Assert.Equal("posted a.start a.update routine1 timer a.late routineEnd frameTimer", Calls());
        _host.Step();
        // A routine that waits for the end of the frame while already there resumes at the end of
        // the next frame, not again in the same one.
        Assert.Equal("a.update a.late routineNextEnd", Calls());

        static IEnumerable<Wait> Steps()
        {
            Note("routine0");
            yield return Wait.NextFrame;
            Note("routine1");
            yield return Wait.EndOfFrame;
            Note("routineEnd");
            yield return Wait.EndOfFrame;
            Note("routineNextEnd");
        }
    }

    [Fact]
    public void AComponentAddedInAnUpdateStartsInThatFrameAndADoomedOneGetsNoFurtherUpdate()
    {
        // The order of spawning matters: a updates before b, so b is doomed before its own turn
        // comes.
        var first = _host.Spawn("{name: a, Probe: }").Require<Probe>();
        var doomed = _host.Spawn("{name: b, Probe: }");
        _host.Step();
        Calls();
        first.Updating = () =>
        {
            doomed.Destroy();
            // Asking twice must still lead to a single b.destroy.
            doomed.Destroy();
            new SceneNode("c").Add<Probe>();
            Assert.True(doomed.IsAlive());
        };

        _host.Step();

        // The new c is started and gets its late update in this frame, but no update. The doomed b
        // gets neither, and stays alive until it is destroyed after the late updates.
        Assert.Equal("a.update c.create c.enable c.start a.late c.late b.disable b.destroy", Calls());
        Assert.False(doomed.IsAlive());
    }

    [Fact]
    public void InputComesFirstAndDrawingSeesTheOutcomeOfEverythingButTheEndOfTheFrame()
    {
        var doomed = _host.Spawn("{name: d, Probe: }");
        _host.Step();
        var probe = _host.Spawn("{name: a, FixedProbe: }").Require<Probe>();
        Calls();
        _host.World.Loop.On(FramePhase.Drawing, () => Note("draw"));
        // Zero frames means the end of this frame, after drawing, so a is still drawn and its
        // destruction closes the sequence.
        Timers.AfterFrames(0, () => probe.Node.Destroy());
        Tween.To(null, () => 0f, _ => Note("tween"), 1, 5);
        Timers.After(0, () => Note("timer"));
        // The posted callback reads the key, so its word tells whether input was handled before
        // posted work.
        MainThread.Post(() => Note(Keyboard.IsDown(Key.Space) ? "postedAfterInput" : "posted"));
        MainThread.Post(() => doomed.Destroy());
        InputQueue.Current.KeyDown(Key.Space);

        // A frame exactly as long as the fixed step yields one fixed update.
        _host.Step(frameTime: Clock.FixedDelta);

        Assert.Equal("postedAfterInput a.start a.fixed a.update timer tween a.late d.disable d.destroy draw a.disable a.destroy", Calls());
    }

    [Fact]
    public void ScenesChangeInTheOrderAskedForAndAStallIsOneShortStep()
    {
        _host.Write("scenes/One.yaml", "children: [{name: a, Probe: }]");
        _host.Write("scenes/Two.yaml", "children: [{name: b}]");
        // Subscribing after Load is in time, because the change happens in a later step.
        Scenes.Load("Two").Completed += change => Note(change.Name);
        Scenes.Load("One").Completed += change => Note(change.Name);

        _host.Step(2, frameTime: 60);

        // One change is made per frame: a second frame spent in One would add another a.update.
        // Completed comes after the new scene's nodes are created and enabled.
        Assert.Equal("Two a.create a.enable One a.start a.update a.late", Calls());
        // Each stall of 60 s moves the game clock by no more than MaxDelta, while the real clock
        // counts both in full, 120 s.
        Assert.Equal((2 * Clock.MaxDelta, 120), (Clock.Now, Clock.RealNow));
    }

    [Fact]
    public void AParentsDestroyStepSeesItsChildrenAndItsRoutinesDieWithIt()
    {
        var parent = _host.Spawn("{name: a, Probe: , children: [{name: b, Probe: }]}").Require<Probe>();
        parent.Destroying = () => Note($"sees({parent.Node.Children.Single(child => child.IsAlive())})");
        parent.StartRoutine(Steps());
        Calls();

        parent.Node.DestroyNow();
        _host.Step();

        // The whole branch is disabled before any of it is destroyed, and a parent goes before its
        // children, so b is still alive in a's destroy step. The missing word "routine" shows that
        // the routine ended with its owner.
        Assert.Equal("a.disable b.disable a.destroy sees(b) b.destroy", Calls());

        static IEnumerable<Wait> Steps()
        {
            yield return Wait.NextFrame;
            Note("routine");
        }
    }

    [Fact]
    public void AnInactiveNodeIsCreatedAtFirstActivationAndStartsOnlyOnce()
    {
        var node = _host.Spawn("{name: a, active: false, Probe: }");
        Assert.Equal("", Calls());

        for (var i = 0; i < 2; i++)
        {
            node.SetActive(true);
            _host.Step();
            node.SetActive(false);
        }

        // The second activation enables and updates again, but neither creates nor starts.
        Assert.Equal("a.create a.enable a.start a.update a.late a.disable a.enable a.update a.late a.disable", Calls());
    }

    [Fact]
    public void AnExceptionEndsOnlyItsCallbackButAddingPassesItOn()
    {
        // The exceptions here are intended, so the host is told to accept them.
        _host.ToleratesExceptions = true;
        _host.Spawn("{name: a, Probe: }").Require<Probe>().Updating = () => throw new InvalidOperationException("boom");
        _host.Spawn("{name: b, Probe: }");

        _host.Step();

        Assert.Contains("b.update", Calls());
        Assert.Equal(["InvalidOperationException: boom"], _host.Logged(LogLevel.Exception));
        // The callback passed to Add runs before OnCreate, so Creating is set in time. Its
        // exception reaches the caller of Add, unlike one thrown in an update, which is logged.
        Assert.Throws<FormatException>(() => new SceneNode().Add<Probe>(probe => probe.Creating = () => throw new FormatException()));
    }

    [Fact]
    public void ASceneLoadIsHeardByEveryListenerWhenOneBeforeItThrows()
    {
        _host.ToleratesExceptions = true;
        _host.Write("scenes/Next.yaml", "children: []");
        Scenes.Loaded += _ => throw new InvalidOperationException("loaded");
        // A plain call of a C# event stops at the first handler that throws, so this second one is
        // heard only if handlers are called one by one.
        Scenes.Loaded += Note;

        Scenes.Load("Next");
        _host.Step();

        Assert.Equal("Next", Calls());
        Assert.Equal(["InvalidOperationException: loaded"], _host.Logged(LogLevel.Exception));
    }

    [Fact]
    public void ASceneChangeCompletesForEveryListenerWhenOneBeforeItThrows()
    {
        _host.ToleratesExceptions = true;
        _host.Write("scenes/Next.yaml", "children: []");
        var change = Scenes.Load("Next");
        change.Completed += _ => throw new InvalidOperationException("completed");
        // Besides being called at all, this listener must still see the change as successful: a
        // listener's exception is no failure of the load.
        change.Completed += each => Note($"{each.Name} {each.HasSucceeded}");

        _host.Step();

        Assert.Equal("Next True", Calls());
        Assert.Equal(["InvalidOperationException: completed"], _host.Logged(LogLevel.Exception));
    }

    [Fact]
    public void ANodeCanDestroyItselfAtOnceInItsOwnCreation()
    {
        var node = new SceneNode("a");
        node.Add<Probe>(probe => probe.Creating = node.DestroyNow);

        // Creation stops after the node destroys itself: there is no enable, and so no disable
        // before the destroy.
        Assert.Equal("a.create a.destroy", Calls());
        Assert.Empty(SceneNode.Roots);
    }

    [Fact]
    public void ObservableTimersCountScaledTimeAndFollowingFrames()
    {
        Clock.Scale = 0.5f;
        int seconds = 0, frames = 0;
        Observable.Timer(TimeSpan.FromSeconds(1)).Subscribe(_ => seconds = Clock.Frame);
        // Posted so that the subscription is made within frame 1; two frames later is frame 3.
        MainThread.Post(() => Observable.TimerFrame(2).Subscribe(_ => frames = Clock.Frame));

        _host.Run(3);

        // At half speed one scaled second takes two real ones, which is 60 frames at 30 a second.
        Assert.Equal((60, 3), (seconds, frames));
    }

    [Fact]
    public void ClosingWaitsForTheWorkerAndKeepsThePreferences()
    {
        // The worker is held back so that its result is still outstanding when the host closes.
        _host.HoldsWorker = true;
        Worker.Run(() => 7, result => Preferences.SetInt("answer", result));
        Preferences.SetFloat("volume", 1);
        _host.Step(3);
        Assert.False(Preferences.Has("answer"));

        _host.Restart();

        // The answer was delivered and saved during closing. The volume was stored as a float, so
        // asking for it as an int gives the fallback of -1.
        Assert.Equal((7, 1f, -1), (Preferences.GetInt("answer"), Preferences.GetFloat("volume"), Preferences.GetInt("volume", -1)));
    }

    [Fact]
    public void MinimisingTellsOfTheLossBeforeTheGain()
    {
        _host.Spawn("{name: a, Probe: }");
        Calls();

        // Repeating the current state tells nothing: the first false and the second true leave no
        // trace. Coming back mirrors going away, with the pause lifted before focus returns.
        foreach (var paused in (bool[])[false, true, true, false]) _host.World.SetPaused(paused);

        Assert.Equal("a.focus(False) a.pause(True) a.pause(False) a.focus(True)", Calls());
    }

    private static void Note(string call) => _calls.Value.Add(call);

    /// <summary>
    /// Reading also empties the list, so each comparison covers just what happened since the last
    /// one. Calling it twice in a row gives an empty string the second time.
    /// </summary>
    private static string Calls()
    {
        var calls = string.Join(' ', _calls.Value);
        _calls.Value.Clear();
        return calls;
    }

    /// <summary>
    /// Notes each callback before running the action a test has set, so the word stands in the list
    /// ahead of whatever that action notes, and even if it throws.
    /// </summary>
    public class Probe : Behaviour
    {
        public SceneNode? Friend { get; set; }
        public Action? Creating { get; set; }
        public Action? Updating { get; set; }
        public Action? Destroying { get; set; }

        protected override void OnCreate()
        {
            Note(Friend is null ? $"{Name}.create" : $"{Name}.create({Friend})");
            Creating?.Invoke();
        }

        protected override void OnUpdate()
        {
            Note($"{Name}.update");
            Updating?.Invoke();
        }

        protected override void OnDestroy()
        {
            Note($"{Name}.destroy");
            Destroying?.Invoke();
        }

        protected override void OnEnable() => Note($"{Name}.enable");
        protected override void OnStart() => Note($"{Name}.start");
        protected override void OnLateUpdate() => Note($"{Name}.late");
        protected override void OnDisable() => Note($"{Name}.disable");
        protected override void OnPause(bool paused) => Note($"{Name}.pause({paused})");
        protected override void OnFocus(bool focused) => Note($"{Name}.focus({focused})");
    }

    /// <summary>
    /// Fixed updates are noted in a class of their own, so the sequences expected of a plain Probe
    /// do not depend on how many fixed steps fall in a frame.
    /// </summary>
    public sealed class FixedProbe : Probe
    {
        protected override void OnFixedUpdate() => Note($"{Name}.fixed");
    }

    public sealed class EarlyProbe : Probe
    {
        /// <summary>
        /// A lower order goes first; plain probes keep the default order.
        /// </summary>
        protected override int CreationOrder => -1;
    }
}
