/*
 * Drives the episode components, which turn timeline or cue events into walks, states and poses of
 * a creature, and checks where the creature stands, what it holds and which states it reports as
 * finished. Each test first builds its creature through SpawnCreature or SpawnSkinChange, because
 * Body, Creature, Animator and Agent are used from then on. It then sends cues or lets a timeline
 * run, and steps the host by times chosen to fall between two expected events. Performers and
 * ghosts are separate nodes with animators of their own, whose exit reports the episodes listen
 * for. SpawnGhost empties Finished, so it has to come before the part whose finish reports are
 * checked.
 */
using Zarn.EntitySystem;
using Zarn.EntitySystem.States;
using Zarn.Graphs;

namespace Zarn.Tests.Scripts.Graphs.Creatures;

public sealed class EpisodeTests : CreatureWorld
{
    private const EntitiesStates GhostHidden = EntitiesStates.PolozGhost_Hide;
    private const EntitiesStates GhostShown = EntitiesStates.PolozGhost_Show;

    /// <summary>
    /// The timeline has three moments: 0.5 s (show, walk to the first point, RunInt1), 4 s
    /// (RunInt0, second point) and 9 s (finish). The checks fall between them, at 3.5 s, 8.5 s and
    /// 9.5 s.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATimelineBringsTheWolfOnLetsItPerformAndTakesItOff(bool walksOn)
    {
        SpawnCreature(nameof(WolfHunting), Walker, "states: {Idle: {}, Howl: {clip: Gesture, when: Special, then: Idle, exit: Finished}}");
        Define("{entityId: Poloz, states: [[Show, Action1FalseState_Component, true], [Hide, Action1TrueState_Component]]}", """
            EventTable: {entries: [Show, Point1, Point2, RunInt0, RunInt1, Finish]}
            TimelineDirector:
              playsOnEnable: true
              timeline:
                tracks:
                  - {kind: EventTrack, clips: [{at: 0.5, eventName: Show}, {at: 4, eventName: RunInt0}, {at: 9, eventName: Finish}]}
                  - {kind: EventTrack, clips: [{at: 0.5, eventName: Point1}, {at: 4, eventName: Point2}]}
                  - {kind: EventTrack, clips: [{at: 0.5, eventName: RunInt1}]}
            """);
        var stage = Spawn(EntityIDs.Poloz);
        var episode = stage.Node.Add<Wolf1Action_Component>(host =>
        {
            (host.Wolf, host.ShowState, host.HideState, host.ActionOffState) = (Body, Acting, Resting, EntitiesStates.Poloz_Hide);
            (host.GoToPoint, host.LookAt, host.GoToPoint2, host.LookAt2) = (Spot(5, 0), Spot(5, 9), Spot(5, -5), Spot(-9, -5));
            // Decides whether Point2 has an effect. With false the wolf must still stand at (5, 0,
            // 0) at 8.5 s, facing the first LookAt.
            host.GoTo2 = walksOn;
        });

        Host.Run(3.5f);
        AssertNear(new(5, 0, 0), Body.Position, within: 0.15f);
        AssertFaces(episode.LookAt!);
        Assert.Equal((Acting, 1), (Creature.BaseModel.CurrentState, Animator.GetInteger("RunInt")));

        Host.Run(5);
        AssertNear(new(5, 0, walksOn ? -5 : 0), Body.Position, within: 0.15f);
        AssertFaces((walksOn ? episode.LookAt2 : episode.LookAt)!);
        Assert.Equal((0, 0), (Animator.GetInteger("RunInt"), Finished.Count));

        // Subscribed at 8.5 s, so the list holds only what the Finish cue at 9 s brings about:
        // first the wolf's rest state, then the stage's own hide state.
        List<EntitiesStates> changes = [];
        Entities.EntityStateChanged += (_, state) => changes.Add(state);
        Host.Run(1);
        Assert.Equal([EntitiesStates.Poloz_Show], Finished);
        Assert.Equal([Resting, EntitiesStates.Poloz_Hide], changes);
    }

    /// <summary>
    /// The episode's listener and its Wolf can differ: assigning Wolf does not move the listener,
    /// the next cue does.
    /// </summary>
    [Fact]
    public void AReplacedWolfIsHeardUntilACueAddressesTheNewOne()
    {
        SpawnCreature(null, Walker);
        Agent.Enabled = true;
        var (former, latter) = (SpawnPerformer("Finished"), SpawnPerformer("Finished"));
        var episode = Host.Spawn("EventTable: {entries: [RunInt0]}").Add<Wolf1Action_Component>(host =>
            (host.Wolf, host.GoTo2, host.GoToPoint2) = (former, true, Spot(5, 0)));
        Host.Step();

        episode.Wolf = latter;
        // No cue has come since the assignment, so the new wolf's exit report must not start a
        // walk.
        Perform(latter);
        Assert.Equal(0, Walks);
        Cue(episode.Node, "RunInt0");
        Perform(former);
        Assert.Equal(0, Walks);

        // Body becomes the wolf without a cue. The report still comes from latter, yet it is Body
        // that walks, so the listener stays while the target is read afresh.
        episode.Wolf = Body;
        Perform(latter);
        Host.Run(2);
        AssertNear(new(5, 0, 0), Body.Position, within: 0.15f);
        // A second report from the same performer must not add another walk to the one already
        // counted.
        Perform(latter);
        Assert.Equal(1, Walks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AReplacedGhostIsHeardFromTheNextCueOrEnableOn(bool byCue)
    {
        var (former, latter) = (SpawnPerformer("Unlocked"), SpawnPerformer("Unlocked"));
        var episode = SpawnSkinChange(former).Require<PolozSkinAction_Component>();
        Host.Step();

        // Until a cue or an enable follows, the new ghost is not heard. The Resting check further
        // down covers this performance as well as the former ghost's.
        episode.PolozGhost = latter;
        Perform(latter);
        if (byCue)
        {
            Cue(episode.Node, "Start");
        }
        else
        {
            // Going off and on again has to move the listener to the new ghost, just as a cue
            // does.
            episode.Enabled = false;
            episode.Enabled = true;
        }

        Perform(former);
        Assert.Equal(Resting, Creature.BaseModel.CurrentState);
        Perform(latter);
        Assert.Equal(Acting, Creature.BaseModel.CurrentState);
    }

    [Fact]
    public void ALemmingIsWholeAgainAndFinishesOnlyOnceItHasClimbedOutOfItsHollow()
    {
        SpawnCreature(nameof(LemmingOutHollow), animation: "actions: {Action3: {loop: Pose, out: Gesture, exit: Action3Out}}");
        var fur = Fur.Require<Renderer>();
        // Switched on first, so that finding it off two seconds later proves that the state hid
        // it.
        fur.Enabled = true;
        Body.Add<LemmingInHollow_Component>();
        Creature.SetStateScript(Acting);
        Host.Run(2);
        Assert.Equal(("3", false), (Held, fur.Enabled));

        Creature.StartCurrentStateExecution();
        // Falls within the climb out: the action is already let go, but the fur is still hidden
        // and nothing is reported. A finish tied to the release of the action would fail here.
        Host.Run(0.4f);
        Assert.Equal(("", false, 0), (Held, fur.Enabled, Finished.Count));

        Host.Run(2);
        Assert.True(fur.Enabled && Agent.Enabled);
        Assert.Equal([Acting], Finished);
    }

    [Fact]
    public void APlayingLemmingSlidesToItsSpotAndThenTakesItsHeadingUpright()
    {
        SpawnCreature(nameof(LemmingPlayAction));
        // The spot is pitched by 30 degrees as well as turned by 90. Its own forward therefore
        // leaves the horizontal, and the final check for exactly +X passes only if the pitch is
        // dropped.
        var spot = Body.Add<LemmingPlayHelper_Component>().LookAt = Spot(6, 0);
        (spot.Rotation, Agent.Enabled) = (Rotations.Euler(30, 90, 0), true);

        Act();
        Assert.Equal(("4", true, false), (Held, Fur.Require<Renderer>().Enabled, Agent.Enabled));
        // Caught on the way: after twelve frames the lemming has covered four of the six units and
        // still faces +Z, so the heading changes only later.
        Host.Step(2 + 10);
        AssertNear(new(4, 0, 0), Body.Position);
        AssertNear(Vector3.UnitZ, Body.Forward);

        Host.Run(0.45f);
        AssertNear(spot.Position, Body.Position);
        AssertNear(Vector3.UnitX, Body.Forward);
    }

    [Fact]
    public void TheSnakeTakesItsGhostsPlaceAndBothMoveOnWhenTheGhostHasComeLoose()
    {
        var ghost = SpawnGhost();
        var stage = SpawnSkinChange(ghost);
        List<EntitiesStates> changes = [];
        Entities.EntityStateChanged += (_, state) => changes.Add(state);

        Cue(stage, "Start");
        AssertNear(ghost.Position, Body.Position);
        AssertNear(Vector3.UnitX, Body.Forward);
        Assert.Equal(("1", false), (Held, Agent.Enabled));

        Cue(stage, "Change");
        Host.Run(0.5f);
        // Repeats the cue while the first change is under way. At 1.4 s after the first cue and
        // 0.9 s after the second no state has changed yet, and in the end each change appears
        // once, with the ghost hidden before the snake acts.
        Cue(stage, "Change");
        Host.Run(0.9f);
        Assert.True(Animator.CurrentState().IsName("Shed"));
        Assert.Empty(changes);

        Host.Run(3);
        Assert.Equal([GhostShown, GhostHidden, Acting], changes);
    }

    [Fact]
    public void WithoutAGhostTheSnakeActsWhereItIs()
    {
        // Position and heading are set after the spawn and differ from the defaults, so a snake
        // moved to some fallback place would be noticed.
        var stage = SpawnSkinChange(ghost: null);
        (Body.Position, Body.Rotation) = (new(2, 0, 2), Rotations.Euler(0, -90, 0));

        Cue(stage, "Start");
        Cue(stage, "Change");
        Host.Run(2);

        AssertNear(new(2, 0, 2), Body.Position);
        AssertNear(-Vector3.UnitX, Body.Forward);
        Assert.Equal(("1", 1), (Held, TimesLogged("On ground idle")));
    }

    [Fact]
    public void TheGhostShowsAndUnlocksItsChildrenAndFinishesWhenItIsLoose()
    {
        var ghost = SpawnGhost();
        var skin = ghost.Children[0];
        // Locked by hand, so that the unlocking by the show state can be seen on the child too.
        skin.Require<Animator>().SetBool("Locked", true);

        GraphActEntityStateChange.In(ghost, GhostShown, isImmediate: true);
        Assert.Equal((true, false), (skin.Require<Renderer>().Enabled, skin.Require<Animator>().GetBool("Locked")));
        // Renderer and lock change at once, but the finish waits for the ghost's own animator to
        // leave Loosen.
        Assert.Empty(Finished);
        Host.Run(2);

        Assert.Equal([GhostShown], Finished);
        Assert.Equal(2, TimesLogged("Begin Unlock"));
    }

    /// <summary>
    /// Builds a bare node whose animator plays Act once per Perform trigger and reports the given
    /// exit name on leaving it: "Finished" for a wolf, "Unlocked" for a ghost.
    /// </summary>
    private SceneNode SpawnPerformer(string exit) => Host.Spawn($$"""
        Animator:
          controller:
            extends: Reports
            states:
              Idle: {}
              Act: {clip: Gesture, when: Perform, then: Idle, exit: {{exit}} }
        """);

    /// <summary>
    /// Runs on long enough for Act to end and its exit to be reported. Shortening this would let
    /// the checks that a performer is not heard pass for the wrong reason.
    /// </summary>
    private void Perform(SceneNode performer)
    {
        performer.Require<Animator>().SetTrigger("Perform");
        Host.Run(1.5f);
    }

    /// <summary>
    /// The ghost goes from Idle to Bound while Locked is set, and through Loosen back to Idle once
    /// it is cleared; only leaving Loosen reports Unlocked. It is returned hidden and settled at
    /// (4, 0, 1), facing +X.
    /// </summary>
    private SceneNode SpawnGhost()
    {
        Define("{entityId: PolozGhost, states: [[Hide, LockHideState_Component, true], [Show, PolozGhostShow_Component]]}", """
            Animator:
              controller:
                extends: Reports
                states:
                  Idle: {to: {Bound: Locked}, exit: Locked}
                  Bound: {to: {Loosen: not Locked}}
                  Loosen: {clip: Gesture, then: Idle, exit: Unlocked}
            children: [{name: Skin, MeshRenderer: {enabled: false}, Animator: {controller: Reports}}]
            """);
        var ghost = Spawn(EntityIDs.PolozGhost, new(4, 0, 1)).Node;
        ghost.Rotation = Rotations.Euler(0, 90, 0);
        GraphActEntityStateChange.In(ghost, GhostHidden, isImmediate: true);
        Host.Run(1);
        // Drops reports from the hiding, so that tests see only what they cause themselves.
        Finished.Clear();
        return ghost;
    }

    /// <summary>
    /// The creature's Idle passes to Shed on Greating, and Shed is given no transition out, so a
    /// test can still find it there later. A null ghost is allowed and leaves the snake to act
    /// alone.
    /// </summary>
    private SceneNode SpawnSkinChange(SceneNode? ghost)
    {
        SpawnCreature(nameof(Action1TrueState), animation: "states: {Idle: {to: {Shed: Greating}}, Shed: {}}");
        Agent.Enabled = true;
        return Host.Spawn("EventTable: {entries: [Start, Change]}").Add<PolozSkinAction_Component>(host =>
        {
            (host.Poloz, host.PolozFinishState) = (Body, Acting);
            (host.PolozGhost, host.GhostShowState, host.GhostFinishState) = (ghost, GhostShown, GhostHidden);
        }).Node;
    }
}
