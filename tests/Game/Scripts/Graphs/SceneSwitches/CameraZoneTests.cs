/*
 * Checks that the camera turns to the heading of the zone the player enters, and that sound zones
 * only rustle. The constructor builds two camera zones, one sound zone, a pivot with the camera
 * and two characters, of whom Quom is the current player. Tests move a character by setting its
 * position to a zone's, let the host run so that the trigger is noticed, and read the pivot's yaw.
 */
using Zarn.EntitySystem;
using Zarn.Graphs;

namespace Zarn.Tests.Scripts.Graphs.SceneSwitches;

public sealed class CameraZoneTests : EffectWorld
{
    private readonly SceneNode _player;
    private readonly SceneNode _friend;
    private readonly SimpleRotationCamera_Component _camera;

    public CameraZoneTests()
    {
        Host.Spawn("""
            CameraTriggersCollect_Component:
            children:
              - {name: East, at: [10, 0, 0], turn: 90, SphereCollider: {isTrigger: true}}
              - {name: Ahead, at: [20, 0, 0], SphereCollider: {isTrigger: true}}
            """);
        // The sound zone stands outside the collection and is turned by 45 degrees, so a camera
        // that wrongly followed it would show in the yaw.
        var grass = Host.Spawn("{name: Grass, at: [30, 0, 0], turn: 45, SphereCollider: {isTrigger: true}}");
        Master.Require<CameraTriggersGlobal_Component>().SoundTriggers1 = [grass];
        _camera = new SceneNode("Pivot").Add<SimpleRotationCamera_Component>();

        const string Character = "CapsuleCollider: {}\nCameraTriggerCheck_Component: {}";
        Define("{entityId: Quom}", Character);
        Define("{entityId: Bix}", Character);
        (_player, _friend) = (Spawn(EntityIDs.Quom).Node, Spawn(EntityIDs.Bix, new(-5, 0, 0)).Node);
        SetCurrentCharacter(EntityIDs.Quom, withFader: false);
        Host.Step(3);
    }

    private float Yaw => _camera.Node.EulerAngles.Y;

    /// <summary>
    /// The smooth turn starts more slowly, at about 13 degrees against 21.6 after the same 16
    /// frames, but both must end at 90.
    /// </summary>
    [Theory]
    [InlineData(true, 13)]
    [InlineData(false, 21.6f)]
    public void TheCameraTurnsAllTheWayToTheZoneThatThePlayerEnters(bool smooth, float afterAQuarter)
    {
        (_camera.Smooth, _camera.Time) = (smooth, 2);

        _player.Position = Named("East").Position;
        Host.Step(16);
        Assert.Equal(afterAQuarter, Yaw, tolerance: 1);

        // The player leaves the zone in the middle of the turn, which must still be completed.
        _player.Position = Vector3.Zero;
        Host.Run(1.6f);
        Assert.Equal(90, Yaw, tolerance: 0.001f);
    }

    [Fact]
    public void ANewZoneTakesOverFromWhereTheCameraStandsAndATimeOfZeroCuts()
    {
        _player.Position = Named("East").Position;
        Host.Run(0.75f);
        var halfway = Yaw;

        _player.Position = Named("Ahead").Position;
        // Two frames after the change of zone the yaw is still within a degree of where it was, so
        // the new turn starts from there without a jump.
        Host.Step(2);
        Assert.Equal(halfway, Yaw, tolerance: 1);
        Expect(after: 1.45f, () => Yaw < 0.001f);

        // With a time of zero the turn has no duration, so two frames are enough for the full 90
        // degrees.
        _camera.Time = 0;
        _player.Position = Named("East").Position;
        Host.Step(2);
        Assert.Equal(90, Yaw, tolerance: 0.001f);
    }

    [Fact]
    public void OnlyThePlayerRustlesAndNeitherAFriendNorASoundZoneTurnsTheCamera()
    {
        foreach (var (who, zone) in new[] { (_friend, "Grass"), (_friend, "East"), (_player, "Grass") })
        {
            who.Position = Named(zone).Position;
            Host.Run(0.5f);
        }

        // Names the player and a camera zone but is not a zone event, so the yaw must stay 0.
        new CustomEvent("Other", _player, Named("East")).SendToAll();
        Host.Run(0.5f);

        Assert.Equal((0, "LeafShakingRun@Quom"), (Yaw, Heard));
        // Both characters have been in the grass, yet the sound zone is logged once, for the
        // player alone.
        Assert.Equal((1, 1), (TimesLogged("Camera Trigger Enter"), TimesLogged("Sound Trigger 1 Enter")));
    }
}
