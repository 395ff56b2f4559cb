/*
 * Checks a special action from the button press to the return of input: the character walks to an
 * anchor, turns, holds an animation while something happens, and is released. The constructor
 * defines the entities and the walkable strip. Each test calls Arrange first, which fills _place,
 * _point and _quom, and then uses Press or starts the state directly. Progress is followed through
 * IsHolding, IsBlockerOn, BoulderState and the input gate, and the settings string chooses what
 * ends the hold.
 */
using Zarn.EntitySystem;
using Zarn.EntitySystem.States;
using Zarn.EntitySystem.Controllers;
using Zarn.Graphs;
using Zarn.Tarvel2.Controllers;

namespace Zarn.Tests.Scripts.Graphs.SpecialAction;

public sealed class SpecialActionGraphTests : StateScriptWorld
{
    private static readonly Vector3 _start = new(-4, 0, 0);

    private readonly CameraBrain _brain;
    private SceneNode _place = null!;
    private SpecialActionController _point = null!;
    private SceneNode _quom = null!;

    public SpecialActionGraphTests()
    {
        _brain = Host.Spawn("{Camera: {}, CameraBrain: {}}").Require<CameraBrain>();
        // The strip is 3 wide along x from -8 to 8; Boulder's obstacle is 4 deep, so it closes the
        // strip completely.
        Host.Spawn("NavMesh: {walkable: [{path: [[-8, 0], [8, 0]], width: 3}]}");
        Host.Write("assets/Icon.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8" viewBox="0 0 8 8"/>""");
        Define("{entityId: SpecialAction, states: [[Active, SpecialAction_Component, true], [Off, TalkOffState_Component]]}");
        Define("{entityId: BlockWayBoulder, states: [[Lock, LockState_Component, true], [Unlock, UnlockState_Component]]}");
        // The Special action plays Brace for 0.4 s, then loops Push, whose start reports Action,
        // and ends with Rest. Tests that time the hold count on those 0.4 s.
        Define("{entityId: Quom, components: [{kind: AdditionalIconComponent, additionnalIconSprite: Icon}]}", """
            SphereCollider: {}
            NavMeshAgent: {}
            PlayableCharController: {}
            PlayableCharView: {}
            Animator:
              controller:
                extends: Animation/Reports
                clips: {Idle: {loop: 1}, Run: {loop: 0.5, travel: 3}, Brace: {length: 0.4}, Push: {loop: 0.3}, Rest: {length: 0.4}}
                states: {Idle: {to: {Run: Run}}, Run: {to: {Idle: not Run}}}
                actions: {Special: {in: Brace, loop: {clip: Push, enter: Action}, out: Rest, exit: Finished}}
            """);
    }

    private bool IsHolding => _quom.Require<Animator>().GetBool("SpecialHold");

    private bool IsBlockerOn => Find("Blocker").Require<NavMeshObstacle>().Enabled;

    private EntitiesStates BoulderState => Find("Boulder").Require<BaseEntityController>().BaseModel.CurrentState;

    [Fact]
    public void TheButtonWalksTheCharacterToTheBoulderWhichItPushesOutOfTheWay()
    {
        Arrange("slave: Boulder, blendListCamera: Close, mixingCamera: Usual, specialInt: 3, navMeshAgentOFF: true");
        var animator = _quom.Require<Animator>();
        Assert.False(CanPass());

        Press();
        Assert.False(Gate.IsAllInputEnabled);
        Host.Run(0.4f);
        // Between the start at -4 and the anchor at -1: the character is walking, not being set
        // down at its goal.
        Assert.InRange(_quom.Position.X, -3.9f, -1.5f);

        Host.StepUntil(() => IsHolding);
        Assert.Equal(Find("Anchor").Position, _quom.Position);
        // The character faces the point at the origin: from (-1, 0, 0) that is a yaw of 90, which
        // the turning test expects too.
        Assert.True(_quom.Rotation.IsNear(Rotations.Look(-_quom.Position)));
        Assert.Equal((3, false), (animator.GetInteger("SpecialInt"), _quom.Require<NavMeshAgent>().Enabled));
        Host.Step(2);
        Assert.Equal(("Close", true, false), (_brain.ActiveCamera!.Name, _brain.IsBlending, CanPass()));

        Host.StepUntil(() => BoulderState == EntitiesStates.BlockWayBoulder_Unlock);
        Host.Run(0.5f);
        Assert.Equal((true, true, false), (CanPass(), IsHolding, Gate.IsAllInputEnabled));

        Host.StepUntil(() => Gate.IsAllInputEnabled);
        Assert.Equal((false, true, "Usual"), (IsHolding, _quom.Require<NavMeshAgent>().Enabled, _brain.ActiveCamera.Name));
        Assert.Single(Finishes, EntitiesStates.SpecialAction_Active);
        Assert.Equal(EntitiesStates.SpecialAction_Off, _point.BaseModel.CurrentState);
        Assert.Empty(Host.Logged(LogLevel.Error));

        static bool CanPass()
        {
            // A path may end in front of the boulder at x = 1, so its last corner has to lie
            // beyond 5 too.
            var path = new NavMeshPath();
            return NavMesh.CalculatePath(_start, new(6, 0, 0), path) && path.Corners[^1].X > 5;
        }
    }

    [Fact]
    public void ATimedHoldEndsItsTimeAfterTheActionReportAndRestoresTheBlocker()
    {
        Arrange("timeAction: 2, navBlocker: Blocker");

        Press();
        Host.StepUntil(() => IsHolding);
        // Action is reported about 0.4 s into the hold, so a timeAction of 2 ends near 2.4 s:
        // still held at 2 s, released by 2.6 s.
        Host.Run(2);
        Assert.Equal((true, false), (IsHolding, IsBlockerOn));
        Host.Run(0.6f);
        Assert.Equal((false, true), (IsHolding, IsBlockerOn));
    }

    [Fact]
    public void WithATargetTheSlaveWaitsForAHitAfterTheActionReport()
    {
        Arrange("slave: Boulder, target: Blocker, itemInt: 2");
        var scene = Master.Require<SpecialActionGlobal_Component>();

        Press();
        Assert.Equal((2, Find("Blocker")), (scene.ItemInt, scene.Target));
        Host.StepUntil(() => IsHolding);
        // This Hit comes before the Action report, and the next one has another letter case;
        // neither ends the hold. A Hit after the report ends it and unlocks the boulder at once.
        new CustomEvent("Hit", _quom).SendToAll();
        Host.Run(2);
        new CustomEvent("hit", _quom).SendToAll();
        Assert.Equal((true, EntitiesStates.BlockWayBoulder_Lock), (IsHolding, BoulderState));

        new CustomEvent("Hit", _quom).SendToAll();
        Assert.Equal((false, EntitiesStates.BlockWayBoulder_Unlock), (IsHolding, BoulderState));
    }

    /// <summary>
    /// The frames count from the blocker's return to the input's. One second of delayCamera takes
    /// about 30. Blocker lies straight along z from the anchor, at (-1, 0, 9), so turning to it
    /// ends at yaw 0 instead of 90.
    /// </summary>
    [Theory]
    [InlineData("rotateFinish: false", 0, 0, 90)]
    [InlineData("delayCamera: 1", 30, 32, 90)]
    [InlineData("rotateFinish: true", 2, 2, 90)]
    [InlineData("rotateFinish: true, rotateTo: Blocker", 7, 9, 0)]
    public void TheInputComesBackAfterTheLastTurnAndWait(string settings, int minFrames, int maxFrames, float yaw)
    {
        Arrange($"navBlocker: Blocker, {settings}");

        Press();
        Host.StepUntil(() => IsBlockerOn);

        Assert.InRange(Host.StepUntil(() => Gate.IsAllInputEnabled), minFrames, maxFrames);
        Assert.True(_quom.Rotation.IsNear(Rotations.Euler(0, yaw, 0)));
    }

    [Fact]
    public void WithoutAnAnchorTheCharacterActsWhereItStands()
    {
        // An empty controller string leaves out the anchor, so the expected position is the start,
        // with one warning.
        Arrange("timeAction: 0", controller: "");

        Press();
        Host.StepUntil(() => Gate.IsAllInputEnabled);

        Assert.Equal(0, Vector3.Distance(_start, _quom.Position), tolerance: 0.01);
        Assert.Equal(1, TimesLogged("Get Position and Rotation", LogLevel.Warning));
    }

    /// <summary>
    /// Arrange spawns no Bix, and the boulder is there but has no NavMeshAgent; both are reported
    /// as no current character.
    /// </summary>
    [Theory]
    [InlineData(EntityIDs.Bix, false)]
    [InlineData(EntityIDs.Bix, true)]
    [InlineData(EntityIDs.BlockWayBoulder, false)]
    public void WithoutACurrentCharacterThatCanWalkTheStartIsUndone(EntityIDs current, bool isFirstPart)
    {
        Arrange("navBlocker: Blocker", controller: $"specialActionAnchor: Anchor, isFirstPartSpecialAction: {isFirstPart}");
        SetCurrentCharacter(current, withFader: false);

        _point.StartCurrentStateExecution();
        Host.Run(3);

        // What the start had changed must be back: input, blocker and the point's collider, with
        // no finish reported.
        Assert.Equal((true, true, true), (Gate.IsAllInputEnabled, IsBlockerOn, _point.Node.Require<Collider>().Enabled));
        Assert.Equal((0, 1), (Finishes.Count, TimesLogged("no current character", LogLevel.Error)));
    }

    /// <summary>
    /// Builds the point and its surroundings, pasting settings into the helper component and
    /// controller into the controller's model. A caller that passes its own controller string loses
    /// the default anchor unless it names it again.
    /// </summary>
    private void Arrange(string settings, string controller = "specialActionAnchor: Anchor")
    {
        _place = Place($$"""
            Entity: {kind: SpecialAction, guid: point}
            SphereCollider: {isTrigger: true}
            SpecialActionController: {model: {characterId: Quom, colliderRadius: 6}, {{controller}} }
            SpecialActionView: {charIcon: Button, button: Button, canvasGroup: Button}
            SpecialActionHelper_Component: {actionOffState: SpecialAction_Off, slaveState: BlockWayBoulder_Unlock, {{settings}} }
            children:
              - {name: Anchor, at: [-1, 0, 0]}
              - {name: Blocker, at: [-1, 0, 9], NavMeshObstacle: }
              - {name: Close, at: [0, 2, -4], BlendListCamera: }
              - {name: Usual, at: [0, 9, -9], MixingCamera: }
              - Canvas: {}
                children: [{name: Button, UiRect: {size: 100}, Image: , Button: , CanvasGroup: {alpha: 0} }]
              - name: Boulder
                at: [1, 0, 0]
                Entity: {kind: BlockWayBoulder, guid: boulder}
                NavMeshObstacle: {size: [1, 1, 4]}
                Animator:
                  controller:
                    extends: Animation/Reports
                    clips: {Roll: {length: 1} }
                    states: {Shut: {to: {Roll: not Locked} }, Roll: {then: Open, exit: Unlocked}, Open: {} }
            """);
        _point = _place.Require<SpecialActionController>();
        _quom = Spawn(EntityIDs.Quom, _start).Node;
        SetCurrentCharacter(EntityIDs.Quom, withFader: false);
        // Quom stands 4 units away, within the colliderRadius of 6; a few frames pass so that the
        // point can react to it before a test taps the button.
        Host.Step(5);
    }

    private SceneNode Find(string name) => _place.FindChild(name)!;

    private void Press()
    {
        Host.Tap(_place.GetInChildren<Button>()!);
        Host.Step();
    }
}
