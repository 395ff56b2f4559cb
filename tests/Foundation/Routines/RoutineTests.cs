/*
 * Checks in which step each part of a routine runs. Body turns a list of texts, actions and yields
 * into an enumerator, and Trace calls MoveNext until the end, so "ab|c|" means that a and b ran in
 * the first step and c in the second. The trace belongs to the test object and is shared by all
 * bodies of a test, which shows how they interleave.
 */
using System.Collections;
using Zarn.Generic.Routines;
using Wait = Zarn.Generic.Routines.Wait;

namespace Zarn.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Grows throughout a test, so Trace also returns what ran before it was called.
    /// </summary>
    private string _trace = "";

    public void Dispose() => _host.Dispose();

    [Fact]
    public void NestedBodiesAndWaitsRunInline()
    {
        // The nested body and the 42 cost no step of their own, while the two waits together hold
        // back e until two steps after d.
        Assert.Equal("ab|cd||e|", Trace(new Routine(Body("a", Body("b", null, "c"), 42, "d", Wait.Counts(2), Wait.Null, "e"))));
    }

    [Fact]
    public void ABreakEndsOnlyItsOwnBodyAndSetsTheExitValue()
    {
        // Run takes the first step at once, so a and b are in the trace before the first bar. The
        // break ends the inner body only, and the outer one goes on with b.
        var routine = Routine.Run(Body(Body("a", Break.With(7), "never"), "b", null, "c"));

        Assert.Equal("Routine is not finished", Assert.Throws<Exception>(() => routine.GetExitValue<int>()).Message);
        Assert.Equal("abc|", Trace(routine));
        Assert.Equal(7, routine.GetExitValue<int>());
    }

    [Fact]
    public void AParallelRoutineAdvancesWithEveryYieldAndKeepsItsOwnerRunning()
    {
        var beside = Body("1", null, "2", null, "3", null, "4", null, "5");

        // The parallel body starts at once and in each later step goes ahead of its owner, as 3
        // does before b. The owner has nothing left after b but keeps running for 4 and 5.
        Assert.Equal("1a2|3b|4|5|", Trace(new Routine(Body(Parallel.Start(beside), "a", 42, null, "b"))));
    }

    [Fact]
    public void AStoppedParallelRoutineRunsNoFurther()
    {
        var beside = new Routine(Body("1", null, "2", null, "3"));

        // In the second step the parallel routine moves first and writes 2; then it is stopped and
        // 3 never comes.
        Assert.Equal("1|2a|", Trace(new Routine(Body(Parallel.Start(beside), null, Parallel.Stop(beside), "a"))));
    }

    [Fact]
    public void ARoutineThatBreaksItselfStaysEnded()
    {
        // Declared ahead of its creation, because the action inside the body refers to the routine
        // itself.
        Routine routine = null!;
        routine = new Routine(Body("a", () => routine.Break(), null, "never"));

        Assert.Equal("a|", Trace(routine));
    }

    [Fact]
    public void AQueueRunsInTurnAndASetSideBySide()
    {
        var set = new RoutinesSet(Body("x", null, "y"), Body("1", null, "2", null, "3"));
        var queue = new RoutinesQueue(Body("a"), Body("b", null, "c")).Enqueue(set);

        // The next body starts in the step in which the previous one ends. The set moves its
        // members once per step and lasts as long as the longest.
        Assert.Equal("ab|cx1|y2|3|", Trace(queue));
    }

    [Fact]
    public void ARoutineMayClearTheQueueItRunsIn()
    {
        var queue = new RoutinesQueue();
        queue.Enqueue(Body("a", () => queue.Clear())).Enqueue(Body("never"));

        Assert.Equal("a|", Trace(queue));
    }

    [Fact]
    public void WaitingForAllAdvancesEverySourceUntilTheLastEnds()
    {
        Assert.Equal("a1|b2|c|", Trace(Wait.All(Body("a", null, "b", null, "c"), Body("1", null, "2"))));
    }

    [Fact]
    public void TheExecutorCarriesARoutineThroughASceneChangeAndStoppedGameTime()
    {
        // Without an executor in the scene the instance cannot be had, so one is added next.
        Assert.Throws<InvalidOperationException>(() => RoutineExecutor.Instance);
        new SceneNode().Add<RoutineExecutor>();
        _host.Write("scenes/Next.yaml", "children: []");
        // With game time stopped, Wait.Seconds still passes but Wait.ScaledSeconds does not, so
        // "never" is not reached.
        Clock.Scale = 0;

        RoutineExecutor.StartNewRoutine(Body("a", Scenes.Load("Next"), "b", Wait.Seconds(1), "c", Wait.ScaledSeconds(0.1f), "never"));
        // The first step runs inside the call that starts the routine, before the host moves on.
        Assert.Equal("a", _trace);
        _host.Run(0.9f);
        Assert.Equal("ab", _trace);
        _host.Run(1);
        Assert.Equal("abc", _trace);
    }

    /// <summary>Writes the texts to the trace, calls the actions and yields everything else.</summary>
    private IEnumerator Body(params object?[] script)
    {
        foreach (var item in script)
        {
            if (item is string text) _trace += text;
            else if (item is Action action) action();
            else yield return item;
        }
    }

    /// <summary>Runs to the end, with a bar after each step.</summary>
    private string Trace(IEnumerator routine)
    {
        // The length limit makes a routine that never ends fail its comparison instead of hanging
        // the test.
        for (var isRunning = true; isRunning && _trace.Length < 100; _trace += "|") isRunning = routine.MoveNext();
        return _trace;
    }
}
