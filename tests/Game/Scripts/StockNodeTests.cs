/*
 * Checks the timing of the stock graph nodes: delays, interpolators, iterators, gates, moves and
 * turns. Each test adds nodes to a graph, starts them and steps the host by a set number of
 * frames. Callbacks made with graph.Noting add the frame number to the note, as in "done@3", so
 * the expected strings pin the frame as well as the order. Where amounts per frame matter, the
 * frame time is given as 0.0625, which floats hold exactly.
 */
using Zarn.Graphs;
using Zarn.Tests.ScriptRuntime;

namespace Zarn.Tests.Scripts;

public sealed class StockNodeTests : GraphWorld
{
    [Fact]
    public void AStoppedDelayNeverFiresButAStopInTheFrameOfItsFiringReplaysIt()
    {
        Delay delay = null!;
        var graph = ScriptedGraph
            .On(new(), graph => delay = graph.Member(new Delay(graph.Noting("fired")) { Stopped = graph.Noting("stopped") }))
            .ExposedVariables;

        // Stopped within the same frame, the delay never fires, and its stop is reported one frame
        // later, "stopped@1".
        delay.In(0.05f);
        delay.Stop();
        Host.Step(3);
        delay.In(0);
        Host.Step();
        // The zero delay fired in frame 4. Stopping it in that same frame notes "fired@4" again,
        // and "stopped@5" follows a frame later.
        delay.Stop();
        Host.Step(2);
        // A negative delay leaves no note, neither fired nor stopped.
        delay.In(-1);
        Host.Step(3);

        Assert.Equal("stopped@1 fired@4 fired@4 stopped@5", graph.TakeNotes());
    }

    [Theory]
    [InlineData(0.125f, "8 4 done@3")]
    [InlineData(0, "done@1")]
    public void AnInterpolationHandsOnItsStartButNeverItsEnd(float duration, string expected)
    {
        IntInterpolator run = null!;
        var graph = ScriptedGraph
            .On(new(), graph => run = graph.Member(new IntInterpolator(value => graph.Note(value)) { Finished = graph.Noting("done") }))
            .ExposedVariables;

        // 0.125 seconds is two frames of 0.0625, so 8 and the halfway value 4 are handed on. The
        // end value 0 is not: only "done@3" marks it. With no duration even the start value is
        // skipped.
        run.Begin(8, 0, duration);
        Host.Step(5, frameTime: 0.0625f);

        Assert.Equal(expected, graph.TakeNotes());
    }

    /// <summary>
    /// Without a loop the run ends in frame 5, LoopCount being ignored. The second pass of Repeat
    /// moves that to frame 8. PingPong runs its second pass backwards from 0, and the rest of
    /// 0.125, two frames long, is counted once, between the passes: 8 + 2 = 10.
    /// </summary>
    [Theory]
    [InlineData(LoopType.None, 0, "8 4 done@5")]
    [InlineData(LoopType.Repeat, 0, "8 4 8 4 done@8")]
    [InlineData(LoopType.PingPong, 0.125f, "8 4 0 4 done@10")]
    public void AResumedInterpolationGoesOnThroughItsLoopsButNotPastItsFinish(LoopType loop, float rest, string expected)
    {
        IntInterpolator run = null!;
        var graph = ScriptedGraph.On(new(), graph => run = graph.Member(new IntInterpolator(value => graph.Note(value))
        {
            Loop = loop,
            LoopCount = 2,
            LoopDelay = rest,
            Finished = graph.Noting("done"),
        })).ExposedVariables;

        run.Begin(8, 0, 0.125f);
        Host.Step(1, frameTime: 0.0625f);
        // The two frames spent stopped do not advance the run: after Resume it goes on with 4, not
        // with the start.
        run.Stop();
        Host.Step(2);
        run.Resume();
        Host.Step(10, frameTime: 0.0625f);
        // Resuming a finished run must add no further note.
        run.Resume();
        Host.Step();

        Assert.Equal(expected, graph.TakeNotes());
    }

    /// <summary>
    /// Immediate is called within In itself, in frame 0. Done shares the frame of the last item, so
    /// "ab" ends in frame 2, while an empty list still takes one frame.
    /// </summary>
    [Theory]
    [InlineData("ab", "now@0 a b done@2")]
    [InlineData("", "now@0 done@1")]
    public void AnIteratorGivesOneItemAFrame(string items, string expected)
    {
        ListIterator<char> iterator = null!;
        var graph = ScriptedGraph.On(new(), graph => iterator = graph.Member(
            new ListIterator<char>(item => graph.Note(item)) { Immediate = graph.Noting("now"), Done = graph.Noting("done") }))
            .ExposedVariables;

        iterator.In(items);
        Host.Step(4);

        Assert.Equal(expected, graph.TakeNotes());
    }

    [Fact]
    public void GatesCloseAfterTheirCountOrForTheirTime()
    {
        Gate counted = null!;
        TimedGate timed = null!;
        var graph = ScriptedGraph.On(new(), graph =>
        {
            counted = graph.Member(new Gate(graph.Noting("counted")) { StartOpen = true, AutoCloseCount = 2 });
            timed = graph.Member(new TimedGate(graph.Noting("timed")));
        }).ExposedVariables;

        for (var frame = 0; frame < 5; frame++)
        {
            // The counted gate lets frames 0 and 1 through, then stays shut until it is opened
            // here, just before the call of frame 4.
            if (frame == 4) counted.Open();
            counted.In();
            // The timed gate passes in frame 0 and ignores calls until 0.09 seconds have gone by,
            // which is frame 3; that pass shuts it again for frame 4.
            timed.In(closedFor: 0.09f);
            Host.Step();
        }

        Assert.Equal("counted@0 timed@0 counted@1 timed@3 counted@4", graph.TakeNotes());
    }

    [Fact]
    public void ATurnAimsFromWhereItBeganAndAMoveWithoutTimeNeverFinishes()
    {
        var node = new SceneNode();
        LookAt turn = null!;
        MoveToLocation move = null!;
        var graph = ScriptedGraph.On(node, graph =>
        {
            turn = graph.Member(new LookAt(graph.Noting("turned")) { Lock = LookAt.LockAxis.Y });
            move = graph.Member(new MoveToLocation(graph.Noting("moved")));
        }).ExposedVariables;

        // The focus lies along +X from the origin, where the turn begins. The move then takes the
        // node to x = 9, past the focus at x = 5, so aiming from there would face the other way.
        // Locking Y keeps the height of 9 from tilting the node.
        turn.In(node, new Vector3(5, 9, 0), 0.05f);
        move.In(node, new(9, 0, 0), time: 0);
        Host.Step(4);
        move.In(node, new(0, 2, 0), time: 0.05f, asOffset: true);
        // With no focus the turn neither changes the direction nor reports an end.
        turn.In(node, focus: null, time: 0);
        Host.Step(3);

        Assert.Equal("turned@3 moved@6", graph.TakeNotes());
        Assert.True(node.Forward.IsNear(Vector3.UnitX));
        Assert.Equal(new(9, 2, 0), node.Position);
    }

    [Fact]
    public void ATurnAtARateTakesAsLongAsItsAngleNeeds()
    {
        var node = new SceneNode();
        LookAt turn = null!;
        var graph = ScriptedGraph
            .On(node, graph => turn = graph.Member(new LookAt(graph.Noting("turned")) { DegreesPerSecond = 400 }))
            .ExposedVariables;

        // At 400 degrees a second a frame of 0.0625 turns 25 degrees. The first frame still shows
        // the start, so two frames give 25, and the 90 degrees are reached in frame 5, after 25,
        // 50 and 75.
        turn.In(node, Vector3.UnitX, time: 0);
        Host.Step(2, frameTime: 0.0625f);
        Assert.Equal(25, node.EulerAngles.Y, tolerance: 0.1);
        Host.Step(5, frameTime: 0.0625f);

        Assert.Equal("turned@5", graph.TakeNotes());
    }

    [Fact]
    public void AnEmptyListOrAMissingRendererEndsTheChainWithAnErrorAndNoException()
    {
        // An index past the end falls back to the first item, so this still returns true with 7,
        // but it counts among the three errors expected below.
        Assert.True(ListItems.TryItem([7, 8], 5, out var item));
        Assert.Equal(7, item);
        Assert.False(ListItems.TryRandomItem(Array.Empty<int>(), out _));
        Assert.False(RendererMaterials.TryMaterial(new SceneNode(), out _));
        Assert.Equal(3, Host.Logged(LogLevel.Error).Count);
    }
}
