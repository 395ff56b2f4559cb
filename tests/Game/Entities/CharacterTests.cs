/*
 * Checks how characters walk, teleport, turn, are saved in mid-walk and are shown by their views.
 * WalkingWorld spawns the player and the wolf and collects the arrivals reported to the game,
 * while its host advances frames on demand. Most tests command a walk to the common goal, run the
 * host for a set time and then compare position, arrivals and input state. RestoreInMidWalk
 * supplies the characters that come back from saved state with a walk still to finish.
 */
using Zarn.Tarvel2.CameraTools;
using Zarn.Tarvel2.Tools;
using Zarn.EntitySystem;
using Zarn.EntitySystem.Controllers;
using Zarn.Tarvel2.Controllers;
using Zarn.Tarvel2.Models;
using Zarn.Tarvel2.Views;

namespace Zarn.Tests.Entities;

public sealed class CharacterTests : IDisposable
{
    /// <summary>
    /// Six units from the origin, where characters spawn unless told otherwise, so at speed 6 the
    /// walk takes one second.
    /// </summary>
    private static readonly Vector3 _goal = new(6, 0, 0);

    private readonly WalkingWorld _world = new();

    private HeadlessHost Host => _world.Host;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Without root motion the agent sets the pace; with it the animation does, so the expected
    /// duration is worked out from a different speed.
    /// </summary>
    [Theory]
    [InlineData(false, 6)]
    [InlineData(true, WalkingWorld.RunSpeed)]
    public void AWalkCommandedAsTheAgentComesOnArrivesOnce(bool rootMotion, float speed)
    {
        var wolf = _world.SpawnWolf();
        wolf.Model.EnableRootMotion = rootMotion;
        var heard = new List<Vector3>();
        wolf.DestinationReached += (_, position) => heard.Add(position);

        wolf.RunToPoint(_goal, isTeleport: false);
        Assert.Equal((true, _goal), (wolf.IsRunningToPoint, wolf.Model.DestinationPoint));
        // StepUntil returns a number of frames, turned into seconds here and allowed to be 0.2
        // off.
        Assert.Equal(6 / speed, Host.StepUntil(() => heard.Count > 0) * HeadlessHost.FrameTime, 0.2f);

        Host.Run(1);
        Assert.Equal([_goal], heard);
        Assert.Equal([_goal], _world.Arrivals);
        // The agent may stop up to 0.05 short, yet the position equals the goal exactly, so the
        // arrival also puts the character on the point.
        Assert.Equal((false, _goal), (wolf.IsRunningToPoint, wolf.Model.LocalPosition));
        Assert.Equal(0.05f, wolf.Node.Require<NavMeshAgent>().StoppingDistance);
    }

    [Fact]
    public void AnAgentThatAScriptSwitchesOnIsHeld()
    {
        var wolf = _world.SpawnWolf();
        // The destination is given to the agent directly, with no walk commanded through the
        // controller, and so must not move the wolf.
        wolf.Node.Require<NavMeshAgent>().SetDestination(_goal);
        Host.Run(1);

        Assert.Equal(Vector3.Zero, wolf.Node.Position);
    }

    [Fact]
    public void TheArrivalIsReportedOnceAfterOneUprightTurn()
    {
        var wolf = _world.SpawnWolf();
        // Asked for before the walk, but carried out at its end and measured from the goal: from
        // (6, 0, 0) the point lies along -Z. The height of 9 is ignored because the Y axis is
        // locked, which keeps the wolf upright.
        wolf.LookAtPoint(new(6, 9, -5), 1, false, lockYAxis: true, false, immediate: false);
        wolf.RunToPoint(_goal, isTeleport: false);
        // By now the wolf stands on the goal but is still turning, and the arrival must wait for
        // the end of the turn.
        Host.Run(1.7f);
        Assert.Equal(_goal, wolf.Node.Position);
        Assert.Empty(_world.Arrivals);

        Host.Run(2);
        Assert.Equal([_goal], _world.Arrivals);
        Assert.Equal(0, Vector3.Distance(-Vector3.UnitZ, wolf.Node.Forward), 1e-4f);
    }

    [Fact]
    public void AWalkCommandedDuringTheArrivalTurnIsWalkedAndReported()
    {
        var wolf = _world.SpawnWolf();
        wolf.LookAtPoint(Vector3.UnitZ, 1, false, true, false, immediate: false);
        wolf.RunToPoint(_goal, isTeleport: true);
        // The teleport is instant and the turn lasts a second, so this stops halfway through it.
        // The new walk replaces the pending arrival, which is why the first goal is not reported.
        Host.Run(0.5f);

        wolf.RunToPoint(-_goal, isTeleport: false);
        Host.Run(4);
        Assert.Equal([-_goal], _world.Arrivals);
    }

    [Theory]
    [InlineData(EntityIDs.Quom)]
    [InlineData(EntityIDs.Wolf)]
    public void ATeleportArrivesInTheCallWhetherOrNotTheAgentIsOn(EntityIDs kind)
    {
        var character = (ICharController)_world.Spawn(kind);
        character.RunToPoint(_goal, isTeleport: true);

        // No frame is stepped before this, so the arrival must have been reported inside
        // RunToPoint.
        Assert.Equal([_goal], _world.Arrivals);
        // Holds trivially for the wolf, which takes no user input; for the player it means that
        // input was handed back.
        Assert.True(character is not IPlayableCharController { UserInputEnable: false });
    }

    /// <summary>
    /// A stopping distance below 0.05 is raised to it, while a larger one is taken as asked.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 0.05f)]
    [InlineData(2, 2)]
    public void AScriptedWalkTakesThePlayersInputAwayUntilItEnds(float asked, float taken)
    {
        var player = _world.SpawnPlayer();
        // The finger points away from the goal, so the player would go astray if input still
        // counted during the scripted walk.
        Host.Press(WalkingWorld.OnScreen(-3, 0));
        player.RunToPoint(_goal, isTeleport: false, asked);
        Assert.Equal(taken, player.Node.Require<NavMeshAgent>().StoppingDistance);

        Host.StepUntil(() => player.UserInputEnable);
        Assert.InRange(Vector3.Distance(_goal, Assert.Single(_world.Arrivals)), taken - 0.11f, taken);
    }

    [Theory]
    [InlineData(EntityIDs.Quom, false, 0)]
    [InlineData(EntityIDs.Wolf, false, 15)]
    [InlineData(EntityIDs.Wolf, true, 15)]
    public void ASavedWalkGoesOn(EntityIDs kind, bool scriptEnablesAgent, int framesOfWaiting)
    {
        var restored = RestoreInMidWalk(kind);
        var agent = restored.Node.Require<NavMeshAgent>();
        // Can switch the agent on but not off, so the false cases leave it as the restore set it.
        agent.Enabled |= scriptEnablesAgent;

        // The restore falls before the first of the frames, which does not count as a following one.
        Assert.InRange(Host.StepUntil(() => agent.HasPath), framesOfWaiting, framesOfWaiting + 1);
        Host.Run(4);
        // The stopping distance of 1 given before the save must have been restored too, or the
        // walk would end closer to the goal.
        Assert.InRange(Vector3.Distance(_goal, Assert.Single(_world.Arrivals)), 0.79f, 1);
    }

    [Fact]
    public void ThePlayersSavedWalkIsFinishedBeforeTheFingerLeadsAgain()
    {
        var player = (PlayableCharController)RestoreInMidWalk(EntityIDs.Quom);
        // Input is allowed at once, so finger and saved walk compete; the walk must win until its
        // arrival.
        player.Model.IsActive = player.UserInputEnable = true;

        Host.Press(WalkingWorld.OnScreen(0, -3));
        Host.StepUntil(() => _world.Arrivals.Count > 0);
        Assert.InRange(Vector3.Distance(_goal, _world.Arrivals[0]), 0.79f, 1);

        Host.Run(4);
        // Now the finger leads, to z = -3, and such a walk is not reported as an arrival.
        Assert.Equal(-3, player.Node.Position.Z, 0.1f);
        Assert.Single(_world.Arrivals);
    }

    [Fact]
    public void APathIsMeasuredAroundWhatIsInTheWayAndForgottenWhenThereIsNone()
    {
        // The obstacle sits on the straight line of 8 units, so any path around it must be longer.
        Host.Spawn("NavMeshObstacle: {radius: 1}");
        Host.Step();
        var path = new NavMeshPath();

        Assert.True(NavMeshTools.GetPath(path, new(-4, 0, 0), new(4, 0, 0), passableMask: -1));
        Assert.InRange(NavMeshTools.GetPathLength(path), 8.2f, 9);

        // A mask of 0 permits no area. The same path object is reused, so a length of 0 proves
        // that the earlier route was cleared.
        Assert.False(NavMeshTools.GetPath(path, new(-4, 0, 0), new(4, 0, 0), passableMask: 0));
        Assert.Equal(0, NavMeshTools.GetPathLength(path));
    }

    [Fact]
    public void AFollowTargetKeepsItsOffsetWhileItIsEnabled()
    {
        var follower = Host.Spawn("FollowTargetAutoOffset: {}").Require<FollowTargetAutoOffset>();
        var player = _world.SpawnPlayer(new(1, 0, 0));
        follower.SetCharacterToFollow(player);
        // One step while enabled places the follower at its offset from the player; the teleport
        // after switching it off must not move it.
        Host.Step();

        follower.IsEnabled = false;
        player.RunToPoint(_goal, isTeleport: true);
        Host.Step();
        Assert.Equal(new(1, 2.83f, -4.31f), follower.Node.Position);
    }

    [Fact]
    public void AWalkBegunAsTheEntityIsRestoredKeepsItsDestination()
    {
        var wolf = _world.SpawnWolf(-_goal);
        // The order matters: the walk is commanded between Init and OnEntityInitialied, and the
        // latter must not overwrite the new destination with the restored state.
        wolf.Init(wolf.Model);
        wolf.Node.Require<NavMeshAgent>().Enabled = true;
        wolf.RunToPoint(_goal, isTeleport: false);
        wolf.OnEntityInitialied();
        Host.Run(4);

        Assert.Equal([_goal], _world.Arrivals);
    }

    [Fact]
    public void ASavedWalkOfOneKilledMeanwhileIsDropped()
    {
        // Killed while the walk still waits to resume, so the waiting must end quietly instead of
        // touching a dead entity.
        RestoreInMidWalk(EntityIDs.Wolf).Kill();
        Host.Run(1);

        Assert.Empty(Host.Logged(LogLevel.Error));
    }

    [Fact]
    public void ACharacterWithoutAgentOrAnimatorStillLoads()
    {
        _world.Define("{entityId: Beaver}", "CharController: {}\nCharView: {}");
        var beaver = (CharController)_world.Spawn(EntityIDs.Beaver);
        // With no agent even a teleport reports no arrival, and talking with no animator logs one
        // error instead of throwing.
        beaver.RunToPoint(_goal, isTeleport: true);
        beaver.SetTalk(true);
        Host.Step(2);

        Assert.True(beaver.HasRuntimeInitialization);
        Assert.Empty(_world.Arrivals);
        Assert.Equal(["[ShowDialogWrapper]: Can't find animator on Beaver"], Host.Logged(LogLevel.Error));
    }

    [Fact]
    public void TheLockableAngleFollowsOnlyWhileItMay()
    {
        var player = _world.SpawnPlayer();
        var (view, animator) = (player.Node.Require<PlayableCharView>(), player.Node.Require<Animator>());
        player.RunToPoint(-_goal, isTeleport: false);
        Host.Step();
        // The goal lies to the left of a character facing +Z, hence -90. The lockable angle stays
        // at 0 because updating it has not been allowed yet.
        Assert.Equal((0, -90), Angles());

        view.CanUpdateAngle = true;
        view.Move(true);
        Assert.Equal((-90, -90), Angles());

        Host.Run(1);
        // Angles are relative to the facing, so both return to 0 once the character has turned
        // towards its goal.
        Assert.Equal((0, 0), Angles());

        (float, float) Angles() =>
            (MathF.Round(animator.GetFloat("LockableAngle")), MathF.Round(animator.GetFloat("NonLockableAngle")));
    }

    [Fact]
    public void WhileAStateSwitchesRootMotionOnTheAnimationItselfMovesTheCharacter()
    {
        var player = _world.SpawnPlayer().Node;
        // With the controller off, nothing but the animation can move the character, and it must
        // not do so until root motion is switched on.
        player.Require<PlayableCharController>().Enabled = false;
        player.Require<PlayableCharView>().Move(true);
        Host.Run(1);
        Assert.Equal(Vector3.Zero, player.Position);

        player.Require<Animator>().ApplyRootMotion = true;
        Host.Run(1);
        Assert.Equal(WalkingWorld.RunSpeed, player.Position.Z, 0.01f);
    }

    [Fact]
    public void TheViewLaysTheCharacterAlongTheGroundWithinReach()
    {
        var ramp = Host.Spawn("{at: [0, 5, 0], turn: [-20, 0, 0], layer: Ground, BoxCollider: {size: [4, 0.1, 4]}}");
        var player = _world.SpawnPlayer(new(0, 5.2f, 0)).Node;
        player.Require<PlayableCharView>().LookAlongVerticalDirection = true;
        // The player starts just above the tilted box and has three seconds to settle into its
        // slope of 20 degrees.
        Host.Run(3);
        Assert.Equal(0, Rotations.Angle(ramp.Rotation, player.Rotation), 0.1f);

        // One unit higher the ground is out of reach, and a single step must bring the character
        // upright again.
        player.Position += Vector3.UnitY;
        Host.Step();
        Assert.Equal(0, Rotations.Angle(Quaternion.Identity, player.Rotation), 0.1f);
    }

    /// <summary>
    /// Saves a character right after its walk is commanded, kills it and spawns a new one from the
    /// saved model. The state has to be taken before Kill, and the step in between lets the
    /// original go before its successor appears.
    /// </summary>
    private BaseEntityController RestoreInMidWalk(EntityIDs kind)
    {
        var original = _world.Spawn(kind);
        ((ICharController)original).RunToPoint(_goal, isTeleport: false, stoppingDistance: 1);
        var saved = (CharModel)original.BaseModel.PrepareForSave();
        original.Kill();
        Host.Step();
        return _world.Entities.SpawnSerializedEntity(saved)!;
    }
}
