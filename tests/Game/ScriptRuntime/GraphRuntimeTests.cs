/*
 * Checks how graphs run inside their hosts: the order of enabling and ticking, listeners, the loop
 * guard, exceptions, version mismatch and idle cost. A test declares a graph through
 * ScriptedGraph.On, keeps its members in captured locals, then drives them directly or with
 * Host.Step and compares the notes, counters or log lines they leave. The order of steps and calls
 * matters, because notes carry frame numbers and the guard counts calls within a frame.
 * TimesLogged searches what the host has logged so far, so its counts are totals for the test and
 * not per call.
 */
using Zarn.Graphs;

namespace Zarn.Tests.ScriptRuntime;

public sealed class GraphRuntimeTests : GraphWorld
{
    private const string LoopError = "maximum node recursion";

    /// <summary>
    /// The lambdas read nested when the graph is enabled, after the declaration has assigned it, so
    /// the second chain may name a member declared below it. That chain's In gives the first "out";
    /// the nested graph's own enabling, in its place between the second chain and "last", gives the
    /// other.
    /// </summary>
    [Fact]
    public void MembersAreEnabledInDeclarationOrderAndANestedGraphRunsItsOwnEnableChain()
    {
        var node = Host.Spawn("children: [{name: Child}]");
        RenderAllEnable nested = null!;
        var host = ScriptedGraph.On(node, graph =>
        {
            graph.WhenEnabled(() => graph.Note("first"));
            graph.WhenEnabled(() => nested.In());
            nested = graph.Nested<RenderAllEnable>(then: () => graph.Note("out"));
            graph.WhenEnabled(() => graph.Note("last"));
        });

        Assert.Equal("first out out last", host.ExposedVariables.TakeNotes());
    }

    /// <summary>
    /// Ten of the steps pass while the host is disabled and count nothing towards the 0.09 seconds,
    /// so the delay fires only at frame 13, after the host is enabled again. The second graph on
    /// the node stays enabled and hears both signals, which shows that "missed" was really sent.
    /// </summary>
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

        Assert.Equal("heard fired@13", host.ExposedVariables.TakeNotes());
        Assert.Equal("missed heard", other.ExposedVariables.TakeNotes());
        // Two graphs listen on this node, yet they share one signal component.
        Assert.Single(node.GetAll<GraphEventSignal>());
    }

    /// <summary>
    /// The function given to On is read when the listener binds, not when a signal is sent.
    /// Changing target therefore has no effect until Rebind: the first pair of signals is heard
    /// from the old node, the second pair only from the new one.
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

    /// <summary>
    /// A frame has room for 166 calls and Host.Step renews it, so in the first row the extra call
    /// makes 167 outs and no error. In the second row call 167 runs out and logs two errors; the
    /// step no longer helps, and the extra call adds a third error but no out.
    /// </summary>
    [Theory]
    [InlineData(166, false)]
    [InlineData(167, true)]
    public void TheLoopGuardLatchesForGoodOnceItHasRunOut(int calls, bool isLatched)
    {
        var outs = 0;
        RendererEnable nested = null!;
        ScriptedGraph.On(new(), graph => nested = graph.Nested<RendererEnable>(then: () => outs++));

        for (var i = 0; i < calls; i++) nested.In(1);
        Host.Step();
        nested.In(1);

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
        // Enabling may already run the nested graph, so outs is reset after this step and the
        // counted calls start in a fresh frame.
        Host.Step();
        outs = 0;

        for (var i = 0; i < 166; i++) call();
        // Both parts are switched off again after 166 calls, so finding one enabled below proves
        // that the crossing call did its switching itself.
        part.Require<SpriteRenderer>().Enabled = part.Require<NavMeshObstacle>().Enabled = false;
        call();

        var switched = graph == nameof(RendererEnable) ? part.Require<SpriteRenderer>().Enabled : part.Require<NavMeshObstacle>().Enabled;
        Assert.Equal((166, true, 2), (outs, switched, TimesLogged(LoopError, LogLevel.Error)));
        // A completed call logs this line twice and the interrupted one once: 166 * 2 + 1 = 333.
        Assert.Equal(graph == nameof(RendererEnable) ? 333 : 0, TimesLogged("RendererGroup1 On!"));
    }

    /// <summary>
    /// The throwing graph is added ahead of the one that takes notes, on the same node, and fails
    /// once for the tap and once for the signal. ToleratesExceptions is set because both exceptions
    /// are deliberate. The camera, the layer and the collider are there for the tap to reach the
    /// node.
    /// </summary>
    [Fact]
    public void AListenerThatThrowsIsLoggedAndTheOthersOnItsObjectStillHear()
    {
        Host.ToleratesExceptions = true;
        Host.Spawn("{tag: MainCamera, at: [0, 0, -10], Camera: {}}");
        var node = Host.Spawn("{layer: Interactive, SphereCollider: {}}");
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

    /// <summary>
    /// The gate starts open and its chain calls its own In, so nothing but the guard ends the
    /// recursion. It lets 1000 rounds through, then logs a single error and returns instead of
    /// overflowing the stack.
    /// </summary>
    [Fact]
    public void ACycleEndsWithTheGuardsError()
    {
        var rounds = 0;
        Gate gate = null!;
        ScriptedGraph.On(new(), graph => gate = graph.Member(new Gate(Again) { StartOpen = true }));

        gate.In();

        Assert.Equal((1000, 1), (rounds, TimesLogged(LoopError, LogLevel.Error)));

        void Again()
        {
            rounds++;
            gate.In();
        }
    }

    /// <summary>
    /// Members tick in declaration order. When middle fires, late still has its turn in that step,
    /// while the turn of early has passed, so early trails by one frame: 2 against 3.
    /// </summary>
    [Fact]
    public void ANodeStartedByAnEarlierOneTicksInTheSameStep()
    {
        Delay early = null!, middle = null!, late = null!;
        var graph = ScriptedGraph.On(new(), graph =>
        {
            early = graph.Member(new Delay(graph.Noting("early")));
            middle = graph.Member(new Delay(() => Array.ForEach([early, late], delay => delay.In(0))));
            late = graph.Member(new Delay(graph.Noting("late")));
        }).ExposedVariables;

        middle.InSingleFrame();
        Host.Step(4);

        Assert.Equal("late@2 early@3", graph.TakeNotes());
    }

    /// <summary>
    /// The obstacle staying enabled shows that ObstacleDisable never ran. Destroying the host and
    /// stepping once more checks that tearing down a host without a running graph adds no second
    /// error.
    /// </summary>
    [Fact]
    public void AGraphWrittenForAnotherRunTimeIsDroppedWithAnError()
    {
        var node = Host.Spawn("NavMeshObstacle: {}");

        var host = node.Add<OutdatedHost>();
        Host.Step();
        host.Destroy();
        Host.Step();

        Assert.True(node.Require<NavMeshObstacle>().Enabled);
        Assert.Contains("not compatible with the run time 1.ZAD", Assert.Single(Host.Logged(LogLevel.Error)));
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
        // These steps let start-up allocations happen before the measuring begins.
        Host.Step(3);

        var running = Allocated();
        host.Enabled = false;

        // The upper bound is measured here, after the host was disabled, so twenty running frames
        // may allocate no more than twenty frames of the bare world. Moving this call above the
        // disabling would compare the graph with itself.
        Assert.InRange(running, 0, Allocated());

        long Allocated()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Host.Step(20);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    private sealed class OutdatedHost : GraphHost<ObstacleDisable>
    {
        protected override string RequiredVersion => "0.9";
    }
}
