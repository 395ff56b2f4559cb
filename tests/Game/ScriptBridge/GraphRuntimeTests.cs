/*
 * Checks the run time under the visual-script graphs: enabling, listeners, the loop guard, and
 * latent nodes such as delays, interpolators and gates. ScriptedGraph.On puts a graph built by a
 * lambda on a scene node, and the test calls its members directly while Host.Step moves the
 * frames. Callbacks leave notes, and TakeNotes gives them as one string, in which "fired@4" means
 * that it fired in frame 4. The expected strings thus fix both order and timing. Members are
 * assigned inside the lambda, so they can be used once On has returned, or in callbacks that run
 * later.
 */
using Zarn.Graphs;

namespace Zarn.Tests.ScriptBridge;

public sealed class GraphRuntimeTests : GraphWorld
{
    /// <summary>
    /// Part of the guard's error message, enough for TimesLogged to count it.
    /// </summary>
    private const string LoopError = "maximum node recursion";

    [Fact]
    public void MembersAreEnabledInDeclarationOrderAndANestedGraphRunsItsOwnEnableChain()
    {
        var node = Host.Spawn("children: [{name: Child}]");
        RenderAllEnable nested = null!;
        var host = ScriptedGraph.On(node, graph =>
        {
            graph.WhenEnabled(() => graph.Note("first"));
            // Refers to a member declared after it. This works because the lambda runs on
            // enabling, when the whole graph has been built.
            graph.WhenEnabled(() => nested.In());
            nested = graph.Nested<RenderAllEnable>(then: () => graph.Note("out"));
            graph.WhenEnabled(() => graph.Note("last"));
        });

        // One "out" comes from the call by the second member, the other from the nested graph's
        // own enabling in third place.
        Assert.Equal("first out out last", host.ExposedVariables.TakeNotes());
    }

    [Fact]
    public void ADisabledGraphHearsNoListenerAndItsDelayStandsStill()
    {
        var node = new SceneNode();
        Delay delay = null!;
        var host = ScriptedGraph.On(node, graph =>
        {
            graph.WhenSignalled(graph.Note);
            delay = graph.Member(new Delay(graph.Noting("fired")));
        });
        var other = ScriptedGraph.On(node, graph => graph.WhenSignalled(graph.Note));
        delay.In(0.09f);
        Host.Step();

        host.Enabled = false;
        GraphEventSignal.Send("missed", node);
        Host.Step(10);
        host.Enabled = true;
        GraphEventSignal.Send("heard", node);
        Host.Step(5);

        // The delay gets one frame before the graph is disabled and two after. With the ten in
        // between, which do not count, it fires in frame 13.
        Assert.Equal("heard fired@13", host.ExposedVariables.TakeNotes());
        Assert.Equal("missed heard", other.ExposedVariables.TakeNotes());
        // Both graphs listen through one shared signal component on the node.
        Assert.Single(node.GetAll<GraphEventSignal>());
    }

    /// <summary>
    /// The target function is read when the listener binds, not at each signal. The first round is
    /// therefore heard from the old node although target has changed, and the second from the new
    /// one.
    /// </summary>
    [Fact]
    public void AListenerOnAVariableMovesOnlyWhenItIsRebound()
    {
        SceneNode first = new("first"), second = new("second"), target = first;
        GraphListener listener = null!;
        var graph = ScriptedGraph.On(new(), graph => listener = graph.WhenSignalled(graph.Note).On(() => target)).ExposedVariables;
        Host.Step();

        target = second;
        Host.Step();
        SignalBoth();
        listener.Rebind();
        SignalBoth();

        Assert.Equal("first second", graph.TakeNotes());

        void SignalBoth()
        {
            GraphEventSignal.Send("first", first);
            GraphEventSignal.Send("second", second);
        }
    }

    [Theory]
    [InlineData(166, false)]
    [InlineData(167, true)]
    public void TheLoopGuardLatchesForGoodOnceItHasRunOut(int calls, bool isLatched)
    {
        var outs = 0;
        RendererEnable nested = null!;
        ScriptedGraph.On(new(), graph => nested = graph.Nested<RendererEnable>(then: () => outs++));

        for (var i = 0; i < calls; i++) nested.In(1);
        // A new frame gives a guard that has not tripped its full allowance again, so 166 calls
        // and one more pass. A tripped guard stays tripped.
        Host.Step();
        nested.In(1);

        // When latched, two errors come from the 167th call and a third from the call in the next
        // frame, which gets no Out.
        Assert.Equal(isLatched ? (166, 3) : (167, 0), (outs, TimesLogged(LoopError, LogLevel.Error)));
    }

    /// <summary>Within one frame, the 167th call crosses the limit: after its own switching, before its Out.</summary>
    [Theory]
    [InlineData(nameof(RendererEnable))]
    [InlineData(nameof(ObstacleEnable))]
    public void TheLoopGuardTripsInsideTheCallThatCrossesTheLimit(string graph)
    {
        var node = Host.Spawn("""
            RendererListHelper_Component: {rendererGroup1: [Part]}
            children: [{name: Part, SpriteRenderer: {enabled: false}, NavMeshObstacle: {enabled: false}}]
            """);
        var part = node.Children[0];
        var outs = 0;
        Action call = null!;
        ScriptedGraph.On(node, scripted =>
        {
            if (graph == nameof(RendererEnable))
            {
                var nested = scripted.Nested<RendererEnable>(then: () => outs++);
                call = () => nested.In(1);
            }
            else
            {
                var nested = scripted.Nested<ObstacleEnable>(then: () => outs++);
                call = nested.In;
            }
        });
        // Enabling may already have used up some of the guard's allowance and called Out. The step
        // and the reset let both counts begin at zero.
        Host.Step();
        outs = 0;

        for (var i = 0; i < 166; i++) call();
        // Switched off again, so that being on afterwards can only be the work of the 167th call.
        part.Require<SpriteRenderer>().Enabled = part.Require<NavMeshObstacle>().Enabled = false;
        call();

        var switched = graph == nameof(RendererEnable) ? part.Require<SpriteRenderer>().Enabled : part.Require<NavMeshObstacle>().Enabled;
        // No 167th Out, yet the part was switched: the guard cut the call off in the middle.
        Assert.Equal((166, true, 2), (outs, switched, TimesLogged(LoopError, LogLevel.Error)));
        // The renderer graph is expected to log 333 lines, which is twice 166 and one more. The
        // obstacle graph logs none of them.
        Assert.Equal(graph == nameof(RendererEnable) ? 333 : 0, TimesLogged("RendererGroup1 On!"));
    }

    [Fact]
    public void AListenerThatThrowsIsLoggedAndTheOthersOnItsObjectStillHear()
    {
        // The exceptions below are intended, so the host must let the test go on after them.
        Host.ToleratesExceptions = true;
        Host.Spawn("{tag: MainCamera, at: [0, 0, -10], Camera: {}}");
        var node = Host.Spawn("{layer: Interactive, SphereCollider: {}}");
        // Added first, so its throwing listeners are on the object before those that must still
        // hear.
        ScriptedGraph.On(node, graph =>
        {
            graph.WhenTapped(_ => throw new InvalidOperationException("tap"));
            graph.WhenSignalled(_ => throw new InvalidOperationException("signal"));
        });
        var other = ScriptedGraph.On(node, graph =>
        {
            graph.WhenTapped(_ => graph.Note("tapped"));
            graph.WhenSignalled(graph.Note);
        }).ExposedVariables;
        Host.Step();

        Host.Tap(node);
        GraphEventSignal.Send("signalled", node);

        Assert.Equal("tapped signalled", other.TakeNotes());
        Assert.Equal(2, TimesLogged(nameof(InvalidOperationException), LogLevel.Exception));
    }

    [Fact]
    public void ACycleEndsWithTheGuardsError()
    {
        var rounds = 0;
        Gate gate = null!;
        // The gate's exit calls its own entrance, a cycle without a frame in between. The guard
        // breaks it after 1000 rounds and logs one error.
        ScriptedGraph.On(new(), graph => gate = graph.Member(new Gate(Again) { StartOpen = true }));

        gate.In();

        Assert.Equal((1000, 1), (rounds, TimesLogged(LoopError, LogLevel.Error)));

        void Again()
        {
            rounds++;
            gate.In();
        }
    }

    [Fact]
    public void ANodeStartedByAnEarlierOneTicksInTheSameStep()
    {
        Delay early = null!, middle = null!, late = null!;
        var graph = ScriptedGraph.On(new(), graph =>
        {
            early = graph.Member(new Delay(graph.Noting("early")));
            // Members tick in the order of declaration. When middle fires in frame 2, late is
            // still to come and fires in the same frame; early has had its turn and must wait for
            // frame 3.
            middle = graph.Member(new Delay(() => Array.ForEach([early, late], delay => delay.In(0))));
            late = graph.Member(new Delay(graph.Noting("late")));
        }).ExposedVariables;

        middle.InSingleFrame();
        Host.Step(4);

        Assert.Equal("late@2 early@3", graph.TakeNotes());
    }

    [Fact]
    public void AStoppedDelayNeverFiresButAStopInTheFrameOfItsFiringReplaysIt()
    {
        Delay delay = null!;
        var graph = ScriptedGraph
            .On(new(), graph => delay = graph.Member(new Delay(graph.Noting("fired")) { Stopped = graph.Noting("stopped") }))
            .ExposedVariables;

        delay.In(0.05f);
        // The delay is dropped at once, but Stopped is not called before the next frame.
        delay.Stop();
        Host.Step(3);
        delay.In(0);
        Host.Step();
        // The delay has just fired in this frame. Stopping it now calls the firing callback a
        // second time, and Stopped follows a frame later.
        delay.Stop();
        Host.Step(2);
        // A negative time never fires, so nothing is added in the last three frames.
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

        // Two frames of 0.0625 make up the duration. Frame 1 hands on 8 and frame 2 hands on 4;
        // frame 3 calls Finished in place of handing on 0. Without a duration there is no value at
        // all, just Finished.
        run.Begin(8, 0, duration);
        Host.Step(5, frameTime: 0.0625f);

        Assert.Equal(expected, graph.TakeNotes());
    }

    /// <summary>
    /// The stop takes two frames out, so a single pass ends in frame 5 and not 3. LoopCount counts
    /// the passes, the first included. PingPong runs the second pass backwards, from 0 towards 8,
    /// and its rest of 0.125 adds two frames: 10 where Repeat has 8.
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
        run.Stop();
        Host.Step(2);
        run.Resume();
        Host.Step(10, frameTime: 0.0625f);
        // The run is over by now. Resuming it must neither hand on a value nor call Finished
        // again.
        run.Resume();
        Host.Step();

        Assert.Equal(expected, graph.TakeNotes());
    }

    /// <summary>
    /// Immediate is called within In, the items follow from the next frame on, and Done comes in
    /// the frame of the last item. An empty list still gets its Done, one frame after the call.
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
            // The counted gate closed itself after frames 0 and 1, and lets nothing more through
            // until it is opened here.
            if (frame == 4) counted.Open();
            counted.In();
            // Passes in frame 0 and again in frame 3. The calls refused in between do not make the
            // closed time longer.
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

        turn.In(node, new Vector3(5, 9, 0), 0.05f);
        // Without time the node jumps to x = 9, past the focus at x = 5, and Finished is never
        // called. A turn that aimed from the new place would end up facing -X.
        move.In(node, new(9, 0, 0), time: 0);
        Host.Step(4);
        // As an offset, the target is (9, 0, 0) + (0, 2, 0) = (9, 2, 0).
        move.In(node, new(0, 2, 0), time: 0.05f, asOffset: true);
        turn.In(node, focus: null, time: 0);
        Host.Step(3);

        Assert.Equal("turned@3 moved@6", graph.TakeNotes());
        // The lock to Y leaves the height of the focus out, so the node ends up level although the
        // point lies 9 above it.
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

        // The rate decides the length here: a quarter turn at 400 degrees a second needs 0.225
        // seconds.
        turn.In(node, Vector3.UnitX, time: 0);
        Host.Step(2, frameTime: 0.0625f);
        // A frame is worth 400 × 0.0625 = 25 degrees, and the first frame still stands at the
        // start. Ninety degrees need four more frames, hence the end in frame 5.
        Assert.Equal(25, node.EulerAngles.Y, tolerance: 0.1);
        Host.Step(5, frameTime: 0.0625f);

        Assert.Equal("turned@5", graph.TakeNotes());
    }

    [Fact]
    public void AGraphWrittenForAnotherRunTimeIsDroppedWithAnError()
    {
        var node = Host.Spawn("NavMeshObstacle: {}");

        var host = node.Add<OutdatedHost>();
        Host.Step();
        host.Destroy();
        Host.Step();

        // The graph would have switched the obstacle off, so its being on shows that no part of
        // the graph ran, either on enabling or on destruction.
        Assert.True(node.Require<NavMeshObstacle>().Enabled);
        Assert.Contains("not compatible with the run time 1.ZAD", Assert.Single(Host.Logged(LogLevel.Error)));
    }

    [Fact]
    public void AnEmptyListOrAMissingRendererEndsTheChainWithAnErrorAndNoException()
    {
        // An index past the end gives the first item and still counts as success, but logs an
        // error.
        Assert.True(ListItems.TryItem([7, 8], 5, out var item));
        Assert.Equal(7, item);
        Assert.False(ListItems.TryRandomItem(Array.Empty<int>(), out _));
        Assert.False(RendererMaterials.TryMaterial(new SceneNode(), out _));
        Assert.Equal(3, Host.Logged(LogLevel.Error).Count);
    }

    [Fact]
    public void AnIdleGraphAllocatesNothing()
    {
        var host = ScriptedGraph.On(new(), graph =>
        {
            graph.WhenPlayerChanges(graph.Note);
            graph.Member(new ExtGoToPointNPC());
            graph.Member(new Delay());
        });
        // Lets the work of the first frames pass, so that it is not measured.
        Host.Step(3);

        var running = Allocated();
        host.Enabled = false;

        // The host's frames may allocate by themselves, so the disabled graph gives the limit. The
        // flag is cleared before this line because Allocated runs its 20 frames here.
        Assert.InRange(running, 0, Allocated());

        long Allocated()
        {
            // This counter only grows, so a garbage collection during the frames cannot hide an
            // allocation.
            var before = GC.GetAllocatedBytesForCurrentThread();
            Host.Step(20);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    /// <summary>
    /// Hosts a graph that would switch off an obstacle, but asks for a run time version other than
    /// the present one.
    /// </summary>
    private sealed class OutdatedHost : GraphHost<ObstacleDisable>
    {
        protected override string RequiredVersion => "0.9";
    }
}
