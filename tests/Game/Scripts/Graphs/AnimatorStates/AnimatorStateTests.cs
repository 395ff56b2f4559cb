/*
 * Tests the small graphs that entity states run. Create builds an entity from a template and the
 * names of its state graphs, Enter switches it to one of those states, and the test then steps the
 * host and reads animator flags, log lines, or the Finishes and Changes that were recorded. Where
 * a graph waits for an animation, Reporting supplies the controller and PlayAction plays it, so
 * Create has to come first.
 */
using Zarn.EntitySystem;
using Zarn.EntitySystem.States;
using Zarn.Graphs;

namespace Zarn.Tests.Scripts.Graphs.AnimatorStates;

public sealed class AnimatorStateTests : StateScriptWorld
{
    /// <summary>
    /// SetRotationState0 turns Top to the first angle and SetRotationState1 to the second, so the
    /// order here must match the yaws in the test's rows.
    /// </summary>
    private const string Turntable = """
        SetRotationHelper_Component: {slave: Top, rotations: [[0, 90, 0], [0, -40, 0]]}
        children: [{name: Top}]
        """;

    /// <summary>
    /// Order lists the holds as they are released: the first on entry, before any step, then one a
    /// frame. For action 4 and "1325678" the held actions go "2345678", "245678", "45678" and so on
    /// down to "4".
    /// </summary>
    [Theory]
    [InlineData(2, "1345678")]
    [InlineData(3, "1245678")]
    [InlineData(4, "1325678")]
    [InlineData(5, "1342678")]
    [InlineData(6, "1345278")]
    [InlineData(7, "1345628")]
    [InlineData(8, "1345672")]
    public void AnActionStartsAtOnceAndTheOthersEndOneAFrame(int action, string order)
    {
        Create("Animator: {}", $"Action{action}TrueState");
        HoldAllActions();
        // The action's own hold is cleared first, so finding it among the held ones proves that
        // the graph set it.
        Animator.SetBool($"Action{action}Hold", false);

        Enter(First);
        Assert.True(Animator.GetBool($"Action{action}"));
        for (var stopped = 1; stopped <= order.Length; stopped++)
        {
            Assert.Equal(string.Concat("12345678".Except(order[..stopped])), Held);
            Host.Step();
        }

        // The bracket and the line break keep longer lines that merely contain the name out of the
        // count.
        Assert.Equal(action == 6 ? 2 : 0, TimesLogged("] Action6\n"));
    }

    /// <summary>
    /// Left running, the first state would release action 3 one frame after its entry, just when
    /// its successor needs it. Ending with "3" shows that those pending releases were dropped and
    /// that the second state released action 2.
    /// </summary>
    [Fact]
    public void AReplacedStateDoesNotEndTheActionOfItsSuccessor()
    {
        Create("Animator: {}", nameof(Action2TrueState), nameof(Action3TrueState));

        Enter(First);
        Enter(Second);
        Host.Step(10);

        Assert.Equal("3", Held);
    }

    [Theory]
    [InlineData(nameof(Action1True), nameof(Action1False), "Action1Hold")]
    [InlineData(nameof(TalkState), nameof(TalkOffState), "TalkHold")]
    [InlineData(nameof(ExitHubBlinkState), nameof(ExitHubActiveState), "Blink")]
    [InlineData(nameof(DrumPlayAction), nameof(DrumShow), "Action4Hold")]
    [InlineData(nameof(LostKidState), nameof(FindKidState), "Action1Hold")]
    public void OneStateOfAPairSetsAFlagAndTheOtherClearsIt(string setter, string clearer, string flag)
    {
        Create("Animator: {}", setter, clearer);
        // An unrelated hold is set so that the last check can tell clearing one flag from clearing
        // them all.
        Animator.SetBool("Action7Hold", true);

        Enter(First);
        Assert.True(Animator.GetBool(flag));
        Enter(Second);
        Host.Step(10);

        Assert.Equal((false, "7"), (Animator.GetBool(flag), Held));
        Assert.Empty(Finishes);
    }

    [Fact]
    public void TheHubsExitSparklesOnlyWhileItBlinks()
    {
        Create("""
            Animator: {}
            RendererListHelper_Component: {rendererGroup3: [Sparks]}
            children: [{name: Sparks, ParticleSystem: {autoPlay: false}}]
            """, nameof(ExitHubBlinkState), nameof(ExitHubActiveState));
        var sparks = Part<ParticleSystem>("Sparks");

        Enter(First);
        Host.Run(0.5f);
        Assert.Equal((true, false), (sparks.IsEmitting, Animator.GetBool("Active")));
        Enter(Second);
        // Leaving the blinking state ends emission at once, but the system still counts as
        // playing, so it is stopped without being cut off.
        Assert.Equal((false, true, true), (sparks.IsEmitting, sparks.IsPlaying, Animator.GetBool("Active")));
    }

    /// <summary>
    /// With no Animator on the entity, a write leaves a log line instead. Counting those lines
    /// reveals repeated writes, which could not be seen in a flag that already has the value.
    /// </summary>
    [Theory]
    [InlineData(nameof(DrumPlayAction), 4)]
    [InlineData(nameof(DrumShow), 2)]
    public void ADrumTellsItsAnimatorTwice(string graph, int writes)
    {
        Create("", graph);

        Enter(First);

        Assert.Equal(writes, TimesLogged("does not have an Animator"));
    }

    /// <summary>
    /// Changes also records a switch to the state already current, so two answers to one exit show
    /// up as two entries. The lower-case "finish" row shows that report names are matched by case.
    /// </summary>
    [Theory]
    [InlineData(nameof(NextState), "exit: Finish", 1)]
    [InlineData(nameof(NextState), "mark: Finish2 0.5", 1)]
    [InlineData(nameof(NextState), "exit: finish", 0)]
    [InlineData(nameof(SelfLockState), "enter: Unlocked", 1)]
    [InlineData(nameof(SelfLockState), "exit: Unlocked", 2)]
    public void AReportSendsAChainingStateBackToTheInitialOne(string graph, string report, int changes)
    {
        Create(Reporting(report), graph);
        Enter(First);

        PlayAction();

        Assert.Equal([First, .. Enumerable.Repeat(Resting, changes)], Changes);
    }

    /// <summary>
    /// Here the chain sits on the entity as a component and is not run by a state. The action plays
    /// twice, but the changes are those of one playing; with two exit reports, each is answered
    /// once. The row without a slave changes nothing.
    /// </summary>
    [Theory]
    [InlineData("NextState_Component: {showFullNPC: Wolf_Hit}", "exit: [Finish, Finish2]", 2)]
    [InlineData("NextStateBoulder_Component: {obj: ., state: Wolf_Hit, animatorEvent: Rolled}", "exit: Rolled", 1)]
    [InlineData("NextSlaveState_Component: {slave: ., slaveState: Wolf_Hit}", "exit: Unlocked", 2)]
    [InlineData("NextSlaveState_Component: {slave: ., slaveState: Wolf_Hit}", "enter: Unlocked", 1)]
    [InlineData("NextSlaveState_Component: {}", "exit: Unlocked", 0)]
    public void APlacedChainAnswersOnlyTheFirstAnimation(string host, string report, int changes)
    {
        Create($"{Reporting(report)}\n{host}", nameof(TalkState));

        PlayAction();
        PlayAction();

        Assert.Equal(Enumerable.Repeat(Second, changes), Changes);
    }

    [Theory]
    [InlineData(nameof(SetRotationState0), 90)]
    [InlineData(nameof(SetRotationState1), -40)]
    public void AStartedRotationEasesItsSlaveRoundInTwoSeconds(string graph, float yaw)
    {
        Create(Turntable, graph);
        var top = Entity.Node.FindChild("Top")!;
        Enter(First);
        // Entering the state must not start the turn; the two seconds count from
        // StartCurrentStateExecution.
        Host.Run(1);

        Entity.StartCurrentStateExecution();
        Host.Run(0.5f);
        // Angle has no sign, hence Abs. After 0.5 of 2 seconds a linear turn would be at 0.25, so
        // a share between 0.1 and 0.2 shows the slow start of the easing.
        Assert.InRange(Rotations.Angle(top.Rotation, Quaternion.Identity) / Math.Abs(yaw), 0.1f, 0.2f);
        Host.Run(1.4f);
        Assert.Empty(Finishes);
        Host.Run(0.5f);

        Assert.Equal([First], Finishes);
        Assert.InRange(Rotations.Angle(top.Rotation, Rotations.Euler(0, yaw, 0)), 0, 0.5f);
    }

    /// <summary>
    /// SetRotationState1 takes the second angle and neither holder has one, so both rows log one
    /// range error. Only the row without a slave still finishes.
    /// </summary>
    [Theory]
    [InlineData("{rotations: [[0, 90, 0]]}", 1)]
    [InlineData("{slave: .}", 0)]
    public void ARotationFinishesWithoutASlaveButNotWithoutAngles(string holder, int finishes)
    {
        Create($"SetRotationHelper_Component: {holder}", nameof(SetRotationState1));

        Enter(First, isImmediate: true);
        Host.Run(3);

        Assert.Equal((finishes, 1), (Finishes.Count, TimesLogged("out of range", LogLevel.Error)));
    }

    /// <summary>
    /// One second in, the Line entry has fired at 0.2 and must not finish the state; only Finish at
    /// 1.5 does, and the entity then returns to its Stop state.
    /// </summary>
    [Fact]
    public void ACutSceneFinishesOnItsKeyAndStops()
    {
        Define("{entityId: DirectorCutScene, states: [[Stop, TalkOffState_Component, true], [Play, StartDirector_Component]]}", """
            EventTable: {entries: [Line, Finish]}
            TimelineDirector:
              timeline: {tracks: [{kind: EventTrack, clips: [{at: 0.2, eventName: Line}, {at: 1.5, eventName: Finish}]}]}
            """);
        var scene = Spawn(EntityIDs.DirectorCutScene);

        scene.SetStateScript(EntitiesStates.DirectorCutScene_Play);
        Host.Run(1);
        Assert.Empty(Finishes);
        Host.Run(1);

        Assert.Equal([EntitiesStates.DirectorCutScene_Play], Finishes);
        Assert.Equal(EntitiesStates.DirectorCutScene_Stop, scene.BaseModel.CurrentState);
    }

    [Theory]
    [InlineData(nameof(EventTimeCheck), "string = Check")]
    [InlineData(nameof(TestGetChar), "string = Works")]
    [InlineData(nameof(TestState), "string = On Global Late Start")]
    [InlineData(nameof(GoToPointGraphTest), "Can't get ICharController on Wolf")]
    public void AnAuthorsAidLogsWhatBecameOfItsNode(string graph, string line)
    {
        Create(Reporting("mark: Check 0.5"), graph);

        Enter(First, isImmediate: true);
        PlayAction();

        Assert.Equal(1, TimesLogged(line));
    }

    /// <summary>
    /// The first two taps land away from the entity and the third on it. Three finishes show that
    /// one aid answers any tap, and the single EntityInteraction that the other answers only the
    /// last. The second of running after each tap lets its finish come before the next.
    /// </summary>
    [Fact]
    public void OneAidHearsOnlyTapsOnItsOwnerAndTheOtherAnyTap()
    {
        Host.Spawn("{at: [0, 0, -10], Camera: {}}");
        Create("""
            layer: Interactive
            SphereCollider: {}
            TestEntityStateChangeAction_Component: {testState: Wolf_Hunting}
            """, nameof(TestState));
        var taps = 0;
        Entities.EntityInteraction += (_, _) => taps++;

        Host.Tap(new Vector2(5, 5));
        Host.Run(1);
        Host.Tap(new Vector2(5, 5));
        Host.Run(1);
        Host.Tap(Entity);
        Host.Run(1);

        Assert.Equal([First, First, First], Finishes);
        Assert.Equal(1, taps);
    }
}
