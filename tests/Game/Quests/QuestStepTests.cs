/*
 * Checks the single kinds of quest step: how many frames they take, what they do to entities,
 * dialogs and windows, and when they hold the quest up. Begin wraps the given steps in a QUEST4
 * that ends with a "done" log and runs the first frame; Play goes on until that log appears.
 * IsDone therefore means that the steps under test have let the quest pass. Entities must be
 * defined and placed before the steps run, and a step finds them by kind or by guid.
 */
using Zarn.Engine;
using Zarn.EntitySystem;
using Zarn.EntitySystem.Controllers;
using Zarn.NodeQuestSystem;
using Zarn.Tests.Entities;
using Zarn.UI;
using static Zarn.EntitySystem.States.EntitiesStates;

namespace Zarn.Tests.Quests;

public sealed class QuestStepTests : IDisposable
{
    private readonly QuestWorld _world = new();

    public QuestStepTests()
    {
        // A placed wolf begins in Hide. Show uses CountingState, whose Starts tells a state that
        // was merely set from one that was started.
        _world.Define("{entityId: Wolf, states: [[Hide, QuietState, true], [Show, CountingState]]}");
        _world.Define("{entityId: Pebble}");
    }

    private HeadlessHost Host => _world.Host;

    private bool IsDone => _world.Marks.Contains("done");

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("nothing", 1)]
    [InlineData("statistics: a b c", 1)]
    [InlineData("{say: Wolf Hello, wait: false}", 1)]
    [InlineData("delay: 0", 1)]
    [InlineData("run: Wolf", 2)]
    [InlineData("kill: Wolf all", 4)]
    [InlineData("spawn: Pebble at PebbleSpawner", 4)]
    [InlineData("state: Wolf Show", 6)]
    public void TheNextStepFollowsSoManyFramesLater(string step, int frames)
    {
        // Begin has used the frame in which the step starts, so the count runs from there. For
        // "nothing" with 1, no more frames pass before the first check, and one before the second.
        Begin(step);
        Host.Step(frames - 1);
        Assert.False(IsDone);
        Host.Step();
        Assert.True(IsDone);
    }

    [Fact]
    public void ADelayCountsScaledTime()
    {
        // At double speed the delay of 2 lasts one second: 0.9 gives 1.8 and is too short, 1.1
        // gives 2.2 and is enough.
        Clock.Scale = 2;
        Begin("delay: 2");
        Host.Run(0.9f);
        Assert.False(IsDone);
        Host.Run(0.2f);
        Assert.True(IsDone);
    }

    [Fact]
    public void ADialogWaitsForItsEndAndTheServicesGetWhatTheFileSays()
    {
        Begin("say: [Wolf Hello repeat, {Quom: Oh dear}], reminder: hidden, reminder: shown, music: LOC_Hub Evening");
        Host.Step(9);
        // The first two calls are the reports of the quest's start. Nine frames later the reminder
        // and music steps have still not run, since the dialog has not ended.
        Assert.Equal(["QUEST4 Wolf: Hello*", "QUEST4 Quom: 'Oh dear'"], _world.Calls[2..]);

        _world.EndDialog();
        Host.Step(3);
        Assert.Equal(["QUEST4 hidden True", "QUEST4 hidden False", "LOC_Hub plays Evening True"], _world.Calls[4..]);
    }

    /// <summary>
    /// A bare kind takes the first wolf and "all" takes the lot. The 1 in "Wolf 1" is a count and
    /// not an index: after third it takes first, and second is left.
    /// </summary>
    [Theory]
    [InlineData("second", "first third")]
    [InlineData("Wolf", "second third")]
    [InlineData("[third, Wolf 1]", "second")]
    [InlineData("Wolf all", "")]
    public void KillingTakesTheNamedEntities(string whom, string left)
    {
        PlaceWolves("first", "second", "third");
        Play($"kill: {whom}");
        Assert.Equal(left, string.Join(' ', _world.Entities.GetEntitiesOnLocation(EntityIDs.Wolf).Select(wolf => wolf.Name)));
    }

    /// <summary>
    /// The bare kind sets both wolves without starting them. The second is then put back to Hide
    /// and started in Show, which leaves 0 starts and 1. The unknown "gone" is logged as an error
    /// and does not stop the entries after it.
    /// </summary>
    [Fact]
    public void StatesAreSetInOrderAndStartUnlessLeftForLater()
    {
        var wolves = PlaceWolves("first", "second");
        Play("state: [Wolf Show later, gone Wolf_Show, second Wolf_Hide later, second Wolf_Show]");

        Assert.Equal([0, 1], wolves.Select(wolf => ((CountingState)wolf.CurrentStateScript!).Starts));
        Assert.Contains(Host.Logged(LogLevel.Error), line => line.StartsWith("[SetEntityStateAction] Entity is null. \n Guid: "));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("anywhere", true)]
    public void OnlyAStateSetAnywhereReachesAnotherLocation(string reach, bool reaches)
    {
        var wolves = PlaceWolves("here", "away");
        // The entity stays alive but no longer counts as being on the location.
        _world.EntitiesOnLocation.Remove(wolves[1]);
        Play($"state: Wolf Show {reach}");

        var away = wolves[1].BaseModel;
        Assert.IsType<CountingState>(wolves[0].CurrentStateScript);
        // The state goes into the model of the wolf that is away, and RunStateImmediate is set
        // with it. Without "anywhere" neither changes.
        Assert.Equal((reaches ? Wolf_Show : Wolf_Hide, reaches), (away.CurrentState, away.RunStateImmediate));
    }

    [Fact]
    public void AStepThatFindsItsQuestPausedAfterTheLocationHasLoadedWaitsForTheResume()
    {
        var wolf = PlaceWolves("first")[0];
        Begin("nothing, state: Wolf Show");
        _world.IsLoaded = false;
        // The state step has been reached and is waiting for the location when the pause comes.
        Host.Step(2);
        _world.Runner.SetQuestPaused(QuestIDs.QUEST4, true);
        _world.IsLoaded = true;
        Host.Step(9);
        Assert.Equal(Wolf_Hide, wolf.BaseModel.CurrentState);

        // The resume sets the state at once, without another frame.
        _world.Runner.SetQuestPaused(QuestIDs.QUEST4, false);
        Assert.Equal(Wolf_Show, wolf.BaseModel.CurrentState);
    }

    [Fact]
    public void RunningStatesCountsEachReportOnceAndKeepsTheCountThroughAResume()
    {
        var wolves = PlaceWolves("first", "second", "third");
        // The first step puts the three wolves into Show unstarted, so the one start counted below
        // comes from "run".
        Begin("state: Wolf Show later, run: Wolf 3 wait");
        Host.Step(9);
        Assert.All(wolves, wolf => Assert.Equal(1, ((CountingState)wolf.CurrentStateScript!).Starts));

        wolves[0].FinishStateExecution();
        // Resuming without a pause starts the waiting step again. The first wolf's report must
        // survive this, and the second's must not count twice: either slip would end the wait too
        // late or, at 1 + 2 = 3, too early.
        _world.Runner.SetQuestPaused(QuestIDs.QUEST4, false);
        Host.Step(2);
        wolves[1].FinishStateExecution();
        Host.Step(2);
        Assert.False(IsDone);

        wolves[2].FinishStateExecution();
        Host.Step();
        Assert.True(IsDone);
    }

    [Theory]
    [InlineData("3 at PebbleSpawner", 2, 1, false)]
    [InlineData("5 at PebbleSpawner", 2, 2, true)]
    [InlineData("1 at far replace", 0, 1, false)]
    public void SpawningFillsOneSpawnerAfterAnother(string order, int near, int far, bool fallsShort)
    {
        // Two anchors make room for two pebbles at a spawner. Three pebbles split into 2 and 1;
        // five fill both spawners and leave one over, which gives the warning.
        _world.Define("{entityId: PebbleSpawner, components: [kind: TransformAnchorComponent, kind: TransformAnchorComponent]}");
        _world.Place("{Entity: {kind: PebbleSpawner, guid: near}, SpawnerController: {}}");
        // The far spawner stands at x = 9, so x = 5 parts its pebbles from those of the near one.
        // Its child wolf is what "replace" has to clear away.
        _world.Place("""
            {at: [9, 0, 0], Entity: {kind: PebbleSpawner, guid: far}, SpawnerController: {},
             children: [Entity: {kind: Wolf, guid: grey}]}
            """);
        Play($"spawn: Pebble {order}");

        var places = _world.Entities.GetEntitiesOnLocation(EntityIDs.Pebble).ConvertAll(pebble => pebble.Node.Position.X);
        Assert.Equal((near, far), (places.Count(x => x < 5), places.Count(x => x > 5)));
        Assert.Equal(fallsShort, Host.Logged(LogLevel.Warning).Exists(line => line.StartsWith("[SpawnEntityAction]")));
        Assert.Equal(order.EndsWith("replace"), _world.Entities.GetEntityOnLocation(EntityIDs.Wolf) is null);
    }

    [Fact]
    public void AWalkIsOnlyOrderedWhileATeleportIsOverAtOnce()
    {
        var quom = PlaceWalker();
        quom.Node.Require<NavMeshAgent>().Enabled = true;
        // Player stands for the current character, which is Quom in this world. Anchor 1 lies at 2
        // + 1 = 3, and the walk then leads back to -5.
        Play("teleport: Player to TutorialPoints 1, walk: Quom to -5 0 0 facing -5 0 -9");
        // The quest is already done while Quom is still near 3, so the walk step did not wait for
        // the arrival.
        Assert.InRange(quom.Node.Position.X, 0, 3.1f);

        Host.Run(4);
        Assert.InRange(quom.Node.Position.X, -5.3f, -4.7f);
        Assert.InRange(quom.Node.Forward.Z, -1.01f, -0.95f);
    }

    /// <summary>
    /// The three causes are a kind that was not placed, a waypoint that was not placed, and anchor
    /// 2 on a waypoint that has just 0 and 1.
    /// </summary>
    [Theory]
    [InlineData("Wolf to 1 0 1", "Can't find character!")]
    [InlineData("hero to WaypointTest 0", "Can't find waypoint on location! ")]
    [InlineData("hero to TutorialPoints 2", "Waypoint TutorialPoints has no anchor 2")]
    public void AWalkWithoutItsCharacterOrItsPointHoldsTheQuest(string order, string error)
    {
        PlaceWalker();
        Begin($"walk: {order}");
        Host.Step(9);

        Assert.False(IsDone);
        Assert.Equal(error, Host.Logged(LogLevel.Error)[^1]);
    }

    [Fact]
    public void WindowsAreWorkedInOrderAndAllAtOnce()
    {
        Host.Write("assets/Hud.yaml", "{UiRect: {}, CanvasGroup: {}, PlainWindow: {windowId: GameHUD}}");
        Host.Write("assets/UISystem/UISystemModelKeeper.yaml", """
            kind: UISystemModelKeeper
            uiModels: {windowId: GameHUD, windowPrefabPath: Hud}
            """);
        UiSystemRegistrator.Registrate(_world.Container);
        // The window services are registered before Play, because Play spawns the runner.
        _world.Container.RegisterInstance<IHardwareButtonController>(new SceneNode().Add<AndroidHardwareButtonManager>());
        var ui = Host.Spawn("{Canvas: {}, UiRect: {}, BaseUIController: {}}").Require<BaseUIController>();
        _world.Container.RegisterInstance(ui);
        var actions = new List<WindowAction>();
        ui.WindowActionPerformed += (_, action) => actions.Add(action);

        Play("window: [Open GameHUD, Hide WispScreen, Block GameHUD], window: Open all, window: Close all");

        // The five orders give three events. WispScreen has no model here, and "Open all" finds
        // GameHUD opened before; neither adds an event.
        Assert.Equal([WindowAction.Open, WindowAction.Block, WindowAction.Close], actions);
    }

    /// <summary>Leaves the quest in the frame in which the first of the steps started.</summary>
    private void Begin(string steps)
    {
        _world.Start($"[start: unsaved, {steps}, log: done, finish]");
        Host.Step();
    }

    private void Play(string steps)
    {
        Begin(steps);
        Host.StepUntil(() => IsDone);
    }

    /// <summary>
    /// The name is also the guid, so a step can address a wolf by the same word that the checks
    /// read back. The list keeps the order of the names.
    /// </summary>
    private List<BaseEntityController> PlaceWolves(params string[] names) =>
        [.. names.Select(name => _world.Place($"{{name: {name}, Entity: {{kind: Wolf, guid: {name}}}}}").Require<BaseEntityController>())];

    /// <summary>
    /// Lays out the ground, a waypoint with anchors at x = 2 and x = 3, and Quom at x = -8. The run
    /// clip covers 3 in a loop of 0.5, which is 6 a second and matches the agent's speed.
    /// </summary>
    private BaseEntityController PlaceWalker()
    {
        Host.Spawn("NavMesh: {walkable: [{circle: [0, 0, 10]}]}");
        _world.Define("{entityId: Quom}");
        _world.Define("""
            {entityId: TutorialPoints,
             components: [kind: WaypointAnchorComponent, {kind: WaypointAnchorComponent, position: [1, 0, 0]}]}
            """);
        _world.Place("{at: [2, 0, 0], Entity: {kind: TutorialPoints, guid: points}, WaypointController: {}}");
        return _world.Place("""
            at: [-8, 0, 0]
            Entity: {kind: Quom, guid: hero}
            NavMeshAgent: {speed: 6, stoppingDistance: 0.05}
            Animator:
              controller:
                clips: {Idle: {loop: 1}, Run: {loop: 0.5, travel: 3}}
                states: {Idle: {to: {Run: Run}}, Run: {to: {Idle: not Run}}}
            CharController: {}
            CharView: {}
            """).Require<BaseEntityController>();
    }
}
