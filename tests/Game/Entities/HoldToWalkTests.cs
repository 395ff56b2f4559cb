/*
 * Checks walking by holding a finger on the ground: which presses start a walk, where its target
 * lies, and what ends it. Tests press, move and lift a simulated finger at the screen point of a
 * ground position, then step the host so that the input and the characters can react. Some watch
 * the character's own position, others only the active flag and world position of the movement
 * input. xUnit builds the class anew for every test case, so none shares a world with another.
 */
using Zarn.EntitySystem;
using Zarn.Tarvel2.Models;
using static Zarn.Tests.Entities.WalkingWorld;

namespace Zarn.Tests.Entities;

public sealed class HoldToWalkTests : IDisposable
{
    private readonly WalkingWorld _world = new();

    private HeadlessHost Host => _world.Host;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void HoldingTheGroundWalksAroundAnObstacleIntoATriggerUntilTheFingerLifts()
    {
        // The obstacle has no position of its own and stands at the origin, on the straight line
        // from the player at x -4 to the finger at x 6, so a direct walk would be blocked.
        var player = _world.SpawnPlayer(new(-4, 0, 0)).Node;
        Host.Spawn("NavMeshObstacle: {radius: 1}");
        _world.Define("{entityId: QuestTrigger}");
        _world.Place("""
            at: [4, 0, 0]
            Entity: {kind: QuestTrigger, guid: zone}
            TriggerController: {}
            SphereCollider: {radius: 1, isTrigger: true}
            """);
        var entered = new List<EntityIDs>();
        _world.Entities.TriggerEntityEnter += (_, inside) => entered.AddRange(inside.Select(model => model.DataModel.EntityId));

        Host.Press(OnScreen(6, 0));
        var track = new List<Vector3>();
        Host.StepUntil(() =>
        {
            // Recording comes before the check, so the last point is where the player stood when
            // the trigger reported it.
            track.Add(player.Position);
            return entered.Count > 0;
        });

        Assert.Equal([EntityIDs.Quom], entered);
        // The lower bound of 1.3 equals the obstacle's radius of 1 plus the capsule's 0.3; the
        // upper one rules out a needlessly wide detour.
        Assert.InRange(track.Min(point => point.Length()), 1.3f, 1.5f);
        // The last two points are one frame apart. The expected speed is 3, the travel given for
        // the Run clip, although the agent's own speed is set to 6.
        Assert.Equal(RunSpeed, Vector3.Distance(track[^1], track[^2]) / HeadlessHost.FrameTime, 0.01f);

        Host.Release();
        Host.Run(2);
        Assert.Equal(track[^1], player.Position);
        Assert.False(player.Require<Animator>().GetBool("Run"));
        // Stopping because the finger lifts must not be reported as reaching a destination.
        Assert.Empty(_world.Arrivals);
    }

    [Fact]
    public void OnlyTheActiveCharacterFollowsAndOnlyANearFingerUnderWhichItThenStands()
    {
        var player = _world.SpawnPlayer(new(-8, 0, 0)).Node;
        // SpawnPlayer activates whatever it spawns, so the second character has to be made
        // inactive again before the press.
        var bystander = _world.SpawnPlayer();
        bystander.Model.IsActive = false;

        // From x -8 to x 8 is 16 units, more than the charInputDistance of 12, so the player stays
        // put. The later point at x -6 is only 2 away.
        Host.Press(OnScreen(8, 0));
        Host.Run(1);
        Assert.Equal(new(-8, 0, 0), player.Position);

        Host.MoveTo(OnScreen(-6, 0));
        Host.Run(2);
        // The tolerance leaves room for the agent's stopping distance of 0.05.
        Assert.Equal(-6, player.Position.X, 0.06f);
        Assert.False(player.Require<Animator>().GetBool("Run"));
        Assert.Equal(Vector3.Zero, bystander.Node.Position);
    }

    /// <summary>
    /// The walkable circle ends at 10, so a finger at 13 is pulled back to 10, while 17 and 23 are
    /// too far out and end the walk. The prop covers x -6 to -4: a walk begun on the ground may
    /// pass over it, but a press that lands on it starts none.
    /// </summary>
    [Theory]
    [InlineData(0, 5, true, 5)]
    [InlineData(0, 13, true, 10)]
    [InlineData(0, 17, false, 0)]
    [InlineData(0, 23, false, 0)]
    [InlineData(0, -5, true, -5)]
    [InlineData(-5, -5, false, 0)]
    public void AWalkStartsOnGroundAndLastsWhileWalkableGroundIsNear(float pressX, float thenX, bool isActive, float targetX)
    {
        Host.Spawn("{at: [-5, 0, 0], layer: Prop, BoxCollider: {size: [2, 0.02, 2]}}");

        Host.Press(OnScreen(pressX, 0));
        // This step lets the press register at its first position; without it the finger would
        // seem to come down where it moves next.
        Host.Step();
        Host.MoveTo(OnScreen(thenX, 0));
        Host.Step();

        Assert.Equal(isActive, _world.Input.IsActiveInput);
        Assert.Equal(targetX, _world.Input.WorldPosition.X, 0.01f);
    }

    [Theory]
    [InlineData("strays onto the ground")]
    [InlineData("stays as the thing goes out")]
    [InlineData("stays through a pause of the detection")]
    public void AFingerThatCameDownOnAThingWalksOnlyAfterItIsLifted(string meanwhile)
    {
        var thing = Host.Spawn("{at: [-5, 0, 0], layer: Prop, SphereCollider: {radius: 1.8}}");
        Host.Press(OnScreen(-5, 0));
        Host.Step();

        switch (meanwhile)
        {
            case "strays onto the ground":
                Host.MoveTo(OnScreen(0, 0));
                break;
            case "stays as the thing goes out":
                thing.SetActive(false);
                break;
            default:
                // The thing vanishes while touch detection is off. When detection returns, the
                // finger still held down must not pass for a new press on the ground now bare
                // beneath it.
                _world.Gate.SetInputTypeEnabled(UserInputType.TouchInput, false);
                Host.Step();
                thing.SetActive(false);
                _world.Gate.SetInputTypeEnabled(UserInputType.TouchInput, true);
                break;
        }

        Host.Run(0.5f);
        Assert.False(_world.Input.IsActiveInput);

        // In the straying case the thing is still there, and it has to go so that the new press at
        // the same place meets the ground.
        thing.SetActive(false);
        Host.Release();
        Host.Step();
        Host.Press(OnScreen(-5, 0));
        Host.Step();
        Assert.True(_world.Input.IsActiveInput);
        Assert.Equal(-5, _world.Input.WorldPosition.X, 0.01f);
    }

    [Fact]
    public void TheGateAndTheInterfaceDropAHeldTouch()
    {
        Host.Spawn("{UiRect: {size: 100}, Image: {}}", _world.Ui.Node);
        Host.Press(OnScreen(5, 0));
        Host.Step();

        _world.Gate.SetInputTypeEnabled(UserInputType.PlayerMovementInput, false);
        // No step comes before this check: switching the input off must drop the touch at once.
        // Switching it on again does not restore the touch until the next step reads the finger.
        Assert.False(_world.Input.IsActiveInput);
        Host.Step();
        _world.Gate.SetInputTypeEnabled(UserInputType.PlayerMovementInput, true);
        Assert.False(_world.Input.IsActiveInput);
        Host.Step();
        Assert.True(_world.Input.IsActiveInput);

        // The camera looks straight down at the origin, so this point is at the middle of the
        // screen, under the image.
        Host.MoveTo(OnScreen(0, 0));
        Host.Step();
        Assert.False(_world.Input.IsActiveInput);
    }

    [Fact]
    public void TheFingerIsNotFollowedWhileTheLocationLoads()
    {
        _world.IsLoading = true;
        Host.Press(OnScreen(5, 0));
        Host.Step();
        Assert.False(_world.Input.IsActiveInput);

        _world.IsLoading = false;
        Host.Step();
        // Loading that begins during a walk freezes it rather than ending it: the input stays
        // active and keeps its target at 5 although the finger is now at 2.
        _world.IsLoading = true;
        Host.MoveTo(OnScreen(2, 0));
        Host.Step();
        Assert.True(_world.Input.IsActiveInput);
        Assert.Equal(5, _world.Input.WorldPosition.X, 0.01f);
    }
}
