/*
 * Runs script nodes inside small graphs and checks what they do to scene nodes, characters and
 * dialogs. A test usually spawns a scene from YAML, builds a graph on it with ScriptedGraph.On,
 * calls a node's In and steps the host. Graph callbacks write notes into the graph's exposed
 * variables, and TakeNotes returns them joined by spaces, so one string checks both content and
 * order. Errors are checked through the host's log.
 */
using Zarn.EntitySystem;
using Zarn.Graphs;
using Zarn.NodeQuestSystem;
using Zarn.NodeQuestSystem.QuestActions.Actions;
using Zarn.Tests.ScriptRuntime;

namespace Zarn.Tests.Scripts;

public sealed class ScriptNodeTests : GraphWorld
{
    [Fact]
    public void AGroupSwitchTouchesOnlyTheListedNodesAndSkipsDeadOnes()
    {
        // Dead is destroyed before the switch, and Bare has no renderer of its own, only one on
        // its child Inner. The expected [false, true] is therefore Listed switched off and Inner
        // left on.
        var node = Host.Spawn("""
            RendererListHelper_Component: {rendererGroup2: [Dead, Listed, Bare]}
            children:
              - {name: Dead, MeshRenderer: }
              - {name: Listed, MeshRenderer: }
              - {name: Bare, children: [{name: Inner, MeshRenderer: }]}
            """);
        node.FindChild("Dead")!.DestroyNow();
        RendererDisable hide = null!;
        var graph = ScriptedGraph.On(node, graph => hide = graph.Nested<RendererDisable>(() => graph.Note("out"))).ExposedVariables;

        hide.In(2);
        // Group 5 is not configured, yet the chain must go on: two calls give two "out" notes.
        hide.In(5);

        Assert.Equal([false, true], node.GetAllInChildren<Renderer>().Select(renderer => renderer.Enabled));
        Assert.Equal(("out out", 2), (graph.TakeNotes(), TimesLogged("Off!")));
    }

    [Fact]
    public void AnObstacleSwitchReachesTheOwnerAndItsChildrenButNoFurther()
    {
        // Three obstacles nested one in another: the owner, its child and its grandchild. Only the
        // grandchild stays enabled.
        var node = Host.Spawn("{NavMeshObstacle: , children: [{NavMeshObstacle: , children: [{NavMeshObstacle: }]}]}");

        node.Add<ObstacleDisable_Component>();

        Assert.Equal([false, false, true], node.GetAllInChildren<NavMeshObstacle>().Select(obstacle => obstacle.Enabled));
    }

    [Fact]
    public void AHeldActionReportsItsEntryMarksClipEventsAndExit()
    {
        // Of the clip's events, "Step:-2" arrives with the number -2 and "Hop", which has no
        // argument, with 0. "Step:x" has an argument that is no integer and leaves no note at all.
        var node = Host.Spawn("""
            Animator:
              controller:
                clips: {Idle: {loop: 1}, Dance: {loop: 1, events: {0.2: "Step:-2", 0.3: "Step:x", 0.4: Hop}}}
                states:
                  Idle: {}
                actions:
                  Action3:
                    clip: Dance
                    behaviours:
                      - {kind: GraphAnimatorBehaviour, animatorBehaviourId: In}
                      - {kind: GraphAnimatorBehaviour, animatorBehaviourId: Out, isEnter: false}
                      - {kind: AnimationTimeEventBehaviour, animatorBehaviourId: Mark, inputTime: 0.5}
            """);
        Action1TrueState start = null!;
        Action1FalseState stop = null!;
        var graph = ScriptedGraph.On(node, graph =>
        {
            (start, stop) = (graph.Nested<Action1TrueState>(), graph.Nested<Action1FalseState>());
            graph.WhenAnimatorReports(graph.Note);
            // The exit is noted twice, as "Out" by the behaviour with isEnter false and as
            // "left:Out" by this separate callback, in that order.
            graph.WhenStateExits(id => graph.Note($"left:{id}"));
            graph.WhenClipReports(args => graph.Note($"{args.EventName}={args.EventInt}"));
        }).ExposedVariables;

        start.In("Action3", node);
        // 1.8 seconds takes in two passes of the looping clip, so Step, Hop and Mark are each
        // noted twice. Stopping before a third pass keeps the count exact.
        Host.Run(1.8f);
        stop.In("Action3", node);
        Host.Run(1.5f);

        Assert.Equal("In Step=-2 Hop=0 Mark Step=-2 Hop=0 Mark Out left:Out", graph.TakeNotes());
    }

    [Fact]
    public void ATimelineFiresTheKeysOfItsEventTable()
    {
        // The track names its event by a key of the EventTable. The clip sits at 0.5, well inside
        // the one second that is run, and the director still counts as playing afterwards.
        var node = Host.Spawn("""
            EventTable: {entries: [One, Two]}
            TimelineDirector: {timeline: {tracks: [{kind: EventTrack, clips: [{at: 0.5, eventName: Two}]}]}}
            """);
        var graph = ScriptedGraph.On(node, graph => graph.WhenTimelineFires(graph.Note)).ExposedVariables;

        GraphActPlayableDirectorPlayStop.In(node, playOrStop: true);
        Host.Run(1);

        Assert.Equal(("Two", PlayState.Playing), (graph.TakeNotes(), GraphActGetPlayableDirectorState.In(node)));
        // A node without a director yields Delayed instead of an exception, with a message at Log
        // level, not Error.
        Assert.Equal(PlayState.Delayed, GraphActGetPlayableDirectorState.In(new("Bare")));
        Assert.Equal(1, TimesLogged("Can't find PlayableDirector in Bare", LogLevel.Log));
    }

    [Fact]
    public void ThePlayerIsFoundOnceTheGraphHasStartedAndFollowedThroughChanges()
    {
        Define("{entityId: Quom}");
        Spawn(EntityIDs.Quom);
        SetCurrentCharacter(EntityIDs.Quom, withFader: false);
        ExtGetCurrentPlayer lookUp = null!;
        var graph = ScriptedGraph.On(new(), graph =>
        {
            lookUp = graph.Member(new ExtGetCurrentPlayer());
            lookUp.Out += (_, found) => graph.Note($"{found.PlayerID}:{found.PlayerObject is not null}");
            graph.WhenPlayerChanges(player => graph.Note($"changed:{player is not null}"));
        }).ExposedVariables;

        // Called before the first step, when the graph has not started, so the answer is
        // "None:False" although Quom is already the current character.
        lookUp.In();
        Host.Step();
        lookUp.In();
        // Bix was never spawned: the change is reported without a player object, and the next
        // lookup gives the new ID with no object, "Bix:False".
        SetCurrentCharacter(EntityIDs.Bix, withFader: false);
        lookUp.In();

        Assert.Equal("None:False Quom:True changed:False Bix:False", graph.TakeNotes());
    }

    /// <summary>
    /// Enum.Parse would accept "2" as a number, but here digits and wrong case both give None and
    /// one error. The text "None" gives the same value without an error, as it is a real member
    /// name.
    /// </summary>
    [Theory]
    [InlineData("Quom", EntityIDs.Quom, 0)]
    [InlineData("None", EntityIDs.None, 0)]
    [InlineData("quom", EntityIDs.None, 1)]
    [InlineData("2", EntityIDs.None, 1)]
    public void OnlyAMembersExactNameIsAKind(string text, EntityIDs expected, int errors) =>
        Assert.Equal((expected, errors), (GraphActConvertStringToEntityId.In(text), Host.Logged(LogLevel.Error).Count));

    [Fact]
    public void ChasingWithSomethingThatCannotWalkLogsOnceAndDoesNothing()
    {
        var (chase, stone) = (new GraphActChase(), new SceneNode("Stone"));

        // The chase is updated repeatedly, so the error must come once for three calls and not
        // flood the log.
        for (var i = 0; i < 3; i++) chase.UpdateChase(stone, null, Vector3.One, 0);

        Assert.Equal(["[GraphActChase] Can't get ICharController on Stone (SceneNode)"], Host.Logged(LogLevel.Error));
    }

    [Fact]
    public void AContainerWithoutTheServicesGetsTheNodesOwnErrors()
    {
        // An empty container makes each node log under its own name and carry on. The lookup then
        // returns a null character and EntityIDs.None.
        var (empty, show) = (new Container(), new GraphActDialogShow());
        ScriptedGraph.On(new(), graph => graph.Member(show));

        show.In(empty, EntityIDs.Quom, isManual: true, "Hello", "KEY", QuestIDs.None);
        var found = GraphActGetActiveChar.In(empty);

        Assert.Equal((null, EntityIDs.None), found);
        Assert.Equal(
            ["[GraphActDialogShow]: Can't get DI singletone IShowDialogWrapper!", "[GraphActGetActiveChar]: Can't get DI singletones!"],
            Host.Logged(LogLevel.Error));
    }

    [Fact]
    public void EachLineAskedForIsAnsweredAtTheNextEndEvenInADisabledGraph()
    {
        var dialogs = new RecordedDialogs();
        Container.RegisterInstance<IShowDialogWrapper>(dialogs);
        var show = new GraphActDialogShow();
        var host = ScriptedGraph.On(new(), graph => graph.Member(show).OnDialogEnd += graph.Chain(() => graph.Note("end")));

        // The manual request passes on its literal text "Hello", the other one its localization
        // key "KEY".
        show.In(Container, EntityIDs.Quom, isManual: true, "Hello", "KEY", QuestIDs.None);
        show.In(Container, EntityIDs.Quom, isManual: false, "Hello", "KEY", QuestIDs.None);
        host.Enabled = false;
        // Two requests and two ends must give two notes in all. Handlers left subscribed after
        // answering would give four. The graph is disabled first to show that the answer does not
        // depend on its being enabled.
        dialogs.End();
        dialogs.End();

        Assert.Equal(["Hello", "KEY"], dialogs.Lines);
        Assert.Equal("end end", host.ExposedVariables.TakeNotes());
    }

    [Fact]
    public void TheDialogAidSpeaksWhenStartedAndLogsTheEnd()
    {
        var dialogs = new RecordedDialogs();
        Container.RegisterInstance<IShowDialogWrapper>(dialogs);
        Define("{entityId: Wolf, states: [[Show, DialogShowTest_Component, true]]}");
        var wolf = Spawn(EntityIDs.Wolf);
        Host.Step(3);

        // Starting the state asks for one line and logs nothing yet; the message may come only
        // after End.
        wolf.StartCurrentStateExecution();
        Assert.Equal((1, 0), (dialogs.Requests.Count, TimesLogged("DialogSystemWorks")));
        dialogs.End();
        Assert.Equal(1, TimesLogged("DialogSystemWorks"));
    }
}
