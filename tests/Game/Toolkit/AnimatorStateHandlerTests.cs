/*
 * Tests AnimatorStateHandler, which compares an Animator's state from one Update to the next and
 * calls the handlers registered for entering, leaving, time points and ticks. The shared
 * controller fades between Idle and Run on the bool "Run". Callbacks made by Say append words to
 * one list, so a test can compare the order of calls as a string. The handler does not run by
 * itself: Step advances the host and then calls Update, in that order, so that the handler sees
 * the new frame.
 */
using Zarn.Engine.AnimationUtils;
using Zarn.Engine.Extensions;
using Zarn.Tarvel2.Core;

namespace Zarn.Tests.Toolkit;

public sealed class AnimatorStateHandlerTests : IDisposable
{
    private const string Idle = "Base Layer.Idle", Run = "Base Layer.Run";

    private readonly HeadlessHost _host = new(new HeadlessOptions { Assemblies = GameAssemblies.All });
    private readonly List<string> _heard = [];
    private readonly Animator _animator;

    public AnimatorStateHandlerTests() => _animator = _host.Spawn("""
        Animator:
          controller:
            states:
              Idle: {tag: Calm, to: {Run: Run}}
              Run:
                tag: Busy
                clip: {loop: 1}
                to: {Idle: not Run}
                behaviours: [RootMotionStateEnterBehaviour, RootMotionStateExitBehaviour]
        """).Require<Animator>();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The "|" separates the frame in which the fade begins from the ten after it. With an enter
    /// handler on Run, entering is reported at once and leaving Idle after the fade; without one,
    /// both wait for the end and leaving comes first. Tagged handlers run before named ones in
    /// either case.
    /// </summary>
    [Theory]
    [InlineData(true, "busy enter notice | calm leave")]
    [InlineData(false, "| calm leave busy notice")]
    public void ATrackedStateIsEnteredWhenTheFadeBeginsAndAnUnknownOneWhenItEnds(bool isTracked, string expected)
    {
        var handler = new AnimatorStateHandler(_animator);
        Step(handler);
        handler.AddLeaveHandler(Idle, Say("leave"));
        handler.AddTaggedLeaveHandler("Calm", Say("calm"));
        handler.AddTaggedEnterHandler("Busy", Say("busy"));
        handler.OnTransitionBegin += (_, _) => _heard.Add("notice");
        if (isTracked) handler.AddEnterHandler(Run, Say("enter"));

        handler["Run"] = true;
        Step(handler);
        _heard.Add("|");
        Step(handler, 10);

        Assert.Equal(expected, string.Join(' ', _heard));
    }

    /// <summary>
    /// From 0.9 to 1.2 a looping state has two windows, 0.9 to 1 and 0 to 0.2: the first fires 0.96
    /// and a tick, the second a tick and 0. From 2.95 to 5.1 there are still just two, as the full
    /// passes between are skipped. The point at 1 stays silent in a loop. Without looping there is
    /// one window, which reaches 1 and does not return to 0.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0.3f, "tick 0")]
    [InlineData(true, 0.9f, 1.2f, "0.96 tick tick 0")]
    [InlineData(true, 2.95f, 5.1f, "0.96 tick tick 0")]
    [InlineData(true, 2.1f, 2.5f, "tick")]
    [InlineData(false, 0.9f, 1.2f, "0.96 1 tick")]
    public void TimePointsFireInTheOrderOfRegistrationWithinEachWindow(bool loops, float from, float to, string expected)
    {
        var state = new AnimatorState(Run, null) { LastUpdateTime = from, AnimatorStateInfo = new(0, 0, 0, to, 1, loops) };
        state.AddHandler(0.96f, Say("0.96"));
        state.AddHandler(1, Say("1"));
        state.AddHandlerEveryTick(Say("tick"));
        state.AddHandler(0, Say("0"));

        state.Update();

        Assert.Equal(expected, string.Join(' ', _heard));
    }

    [Fact]
    public void ACallbackMayChangeItsOwnList()
    {
        var handler = new AnimatorStateHandler(_animator);
        // Kept in a variable because each call of Say makes a new delegate, and removal has to be
        // given the same one.
        var removed = Say("removed");
        handler.AddTaggedEnterHandler("Calm", () => handler.AddTaggedEnterHandler("Calm", Say("late tag")));
        handler.AddEnterHandler(Idle, () => handler.RemoveEnterHandler(Idle, removed));
        handler.AddEnterHandler(Idle, () => handler.AddEnterHandler(Idle, Say("late enter")));
        handler.AddEnterHandler(Idle, removed);
        handler.AddHandlerEveryTick(Idle, () => handler.RemoveHandler(Idle, removed));
        handler.AddHandlerEveryTick(Idle, removed);
        handler.AddHandler(Idle, () => handler.AddHandlerEveryTick(Idle, Say("added")), 0);

        // A handler removed during a pass is no longer called, and one added during a pass waits
        // for a later one. So "added", registered in the first frame, is heard once in the second,
        // and the late enter handlers stay silent because Idle is not entered again.
        Step(handler, 2);

        Assert.Equal(["added"], _heard);
    }

    [Fact]
    public void WatchingAStateThatGoesOnAllocatesNothing()
    {
        var handler = new AnimatorStateHandler(_animator);
        var ticks = 0;
        handler.AddHandlerEveryTick(Idle, () => ticks++);
        // Two frames let the state be entered and one-time allocations happen before measuring;
        // with the measured Update they make three ticks.
        Step(handler, 2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        handler.Update();

        Assert.Equal((0, 3), (GC.GetAllocatedBytesForCurrentThread() - before, ticks));
    }

    [Fact]
    public void AFailingCallbackReachesTheCallerAndItsChangeIsReportedAgain()
    {
        var handler = new AnimatorStateHandler(_animator);
        handler.AddEnterHandler(Idle, () => throw new AnimationException());

        Assert.Throws<AnimationException>(handler.Update);
        // The exception leaves Update before the new state is recorded, so the next call sees the
        // same change and throws again.
        Assert.Throws<AnimationException>(handler.Update);
        Assert.Throws<KeyNotFoundException>(() => handler.RemoveHandler(Run, Say("")));
    }

    [Fact]
    public void SpeedFollowsTheCurveBeyondTheFirstPassAndIsZeroWithoutOne()
    {
        var handler = new AnimatorStateHandler(_animator, [new(Run, AnimationCurve.Linear(0, 0, 10, 20))]);
        handler.Update();
        Assert.Equal(0, _animator.Speed);

        _animator.Play("Run", normalizedTime: 2.5f);
        handler.Update();
        // The curve is read at the total normalized time, 2.5 * 2 = 5. Using the fraction within
        // the pass, 0.5, would give 1. Idle has no curve, hence the zero above.
        Assert.Equal(5, _animator.Speed, 3);
    }

    [Fact]
    public void AStateIsReachedOnlyAfterItsFadeWhileItsRootMotionSwitchesAtOnce()
    {
        _animator.SetBool("Run", true);
        Coroutine.Start(Watch());
        _host.Step(2);
        // Two frames in, the fade is still running: the enter behaviour has already turned root
        // motion on, but the wait has not ended.
        Assert.True(_animator.ApplyRootMotion && _heard is []);

        _host.Run(1);
        _animator.SetBool("Run", false);
        _host.Run(1);
        Assert.True(!_animator.ApplyRootMotion && _heard is ["reached"]);

        IEnumerable<Wait> Watch()
        {
            foreach (var wait in _animator.WaitUntilStateIsReached("Run")) yield return wait;
            _heard.Add("reached");
        }
    }

    private Action Say(string word) => () => _heard.Add(word);

    private void Step(AnimatorStateHandler handler, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _host.Step();
            handler.Update();
        }
    }
}
