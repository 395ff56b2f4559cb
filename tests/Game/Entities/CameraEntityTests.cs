/*
 * Checks the camera entities: how trigger volumes share out the weights of a mixing camera, how
 * its parts are paired when nothing is authored, when the brain starts to move the view, and how
 * the hub camera depends on the screen. Scenes are written as YAML and placed in an EntityWorld,
 * whose host is then stepped by hand. The constructor defines the entity kinds first, since the
 * scenes refer to them.
 */
using Zarn.EntitySystem;
using Zarn.Tarvel2.Controllers;
using Zarn.Tarvel2.Models;

namespace Zarn.Tests.Entities;

public sealed class CameraEntityTests : IDisposable
{
    private readonly EntityWorld _world = new();

    public CameraEntityTests()
    {
        foreach (var kind in (string[])["Generic", "MainCameraBrain", "MixingCamera", "VirtualCamera", "CameraModifier"])
            _world.Define($"{{entityId: {kind}}}");
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void VolumesTakeTheirSharesFromTheMainViewAndKeepThemWhenLeft()
    {
        // Main carries the whole weight of 2 and has no volume. West lies at x = 0 and East at x =
        // 2, both with radius 4 and a curve falling straight from 1 at the centre to 0 at the
        // edge. The anchor gives both volumes the same settings, so that only their distances
        // differ.
        var scene = _world.Place("""
            Entity: {kind: Generic, guid: cameras}
            children:
              - {Entity: {kind: MainCameraBrain, guid: brain}, Camera: {}, CameraBrain: {}, CameraBrainController: {}}
              - Entity: {kind: MixingCamera, guid: mixer}
                MixingCamera: {weights: [2]}
                MixingCameraController: {mainCameraController: Main, cameraModifierPairs: [[Main], [Left, West], [Right, East]]}
                children:
                  - {name: Main, Entity: {kind: VirtualCamera, guid: main}, VirtualCamera: {}, VirtualCameraController: {}}
                  - {name: Left, Entity: {kind: VirtualCamera, guid: left}, VirtualCamera: {}, VirtualCameraController: {}}
                  - {name: Right, Entity: {kind: VirtualCamera, guid: right}, VirtualCamera: {}, VirtualCameraController: {}}
              - name: West
                Entity: {kind: CameraModifier, guid: west}
                SphereCollider: {isTrigger: true}
                CameraModifierController: &volume {model: {radius: 4, blendCurve: [[0, 1, -1, -1], [1, 0, -1, -1]]}}
              - name: East
                at: [2, 0, 0]
                Entity: {kind: CameraModifier, guid: east}
                SphereCollider: {isTrigger: true}
                CameraModifierController: *volume
            """);
        var west = scene.GetInChildren<CameraModifierController>()!;
        var saved = (CameraModifierModel)west.Model.PrepareForSave();
        // Saved state may lack the curve. After the restore the west volume must still blend as
        // authored, or the weights below would not come out.
        saved.BlendCurve = null;
        _world.Entities.SpawnSerializedEntity(saved);
        var character = _world.Host.Spawn("{SphereCollider: {}, CameraCollisionController: {}}");

        // At the centre of West its share is 2 x 1 = 2; East is 2 away, half its radius, and takes
        // 2 x 0.5 = 1. Main keeps 2 - 3 = -1, so the weights still add up to 2.
        Assert.Equal([-1, 2, 1], WeightsAt(0));
        // One unit from both centres is a quarter of the radius, so each takes 2 x 0.75 = 1.5.
        Assert.Equal([-1, 1.5f, 1.5f], WeightsAt(1));
        // Far outside both volumes the last shares are held instead of going back to Main.
        Assert.Equal([-1, 1.5f, 1.5f], WeightsAt(50));

        float[] WeightsAt(float x)
        {
            character.Position = new(x, 0, 0);
            _world.Host.Step(3);
            return [.. scene.GetInChildren<MixingCamera>()!.Weights.Select(weight => MathF.Round(weight, 3))];
        }
    }

    [Fact]
    public void WithoutAuthoredPairsEveryPartGetsOneAndTheFirstIsTheMainView()
    {
        // Marker is no camera and must not be counted as a part, so Main has index 0. Main also
        // lacks a controller, and the count of 2 below shows that it was given one.
        var mixer = _world.Place("""
            Entity: {kind: MixingCamera, guid: mixer}
            MixingCamera: {weights: [2]}
            MixingCameraController: {}
            children:
              - {name: Marker}
              - {name: Main, Entity: {kind: VirtualCamera, guid: main}, VirtualCamera: {}}
              - {name: Side, Entity: {kind: VirtualCamera, guid: side}, VirtualCamera: {}, VirtualCameraController: {}}
            """);

        Assert.Equal(0, mixer.Require<MixingCameraController>().MainCamIndex);
        Assert.Equal(2, _world.Entities.GetEntitiesOnLocation(EntityIDs.VirtualCamera).Count(part => part is VirtualCameraController));
    }

    [Fact]
    public void APartThatIsNoEntityIsAFaultOfTheContent()
    {
        _world.Host.Write("assets/Mixer.yaml", """
            Entity: {kind: MixingCamera, guid: mixer}
            MixingCamera: {}
            MixingCameraController: {}
            children: [{name: Bare, VirtualCamera: {}}]
            """);
        // Loading alone has to find the fault: nothing is spawned, and the problem is recorded
        // under the part's name instead of being thrown.
        Assets.Load<SceneNode>("Mixer");

        Assert.Contains("the part Bare needs an Entity", Assert.Single(ContentFaults.Found).ToString());
    }

    [Fact]
    public void TheViewStandsStillUntilTheBrainIsInPlace()
    {
        _world.Host.Spawn("{at: [5, 0, 0], VirtualCamera: {}}");
        // Spawned straight through the host, so the brain has not been told that its entity is
        // ready, and the first step must leave it at 0.
        var brain = _world.Host.Spawn("{CameraBrain: {}, CameraBrainController: {}}").Require<CameraBrainController>();
        _world.Host.Step();
        Assert.Equal(0, brain.Node.Position.X);

        // From this call on the brain follows the virtual camera, so one step takes it to x = 5.
        brain.OnEntityInitialied();
        _world.Host.Step();
        Assert.Equal(5, brain.Node.Position.X);
    }

    [Theory]
    [InlineData(1024, 768, 185)]
    [InlineData(1280, 720, 0)]
    public void TheHubsCameraTurnsOnlyOnAFourByThreeScreen(int width, int height, float yaw)
    {
        // The size has to be set before the spawn: the angle is read right after it, with no frame
        // in between. 1024 by 768 is 4:3, 1280 by 720 is 16:9.
        Screen.Resize(width, height);
        _world.Define("{entityId: HubCameraBrain}", "VirtualCameraController: {}\nCameraHubChanger: {}");

        Assert.Equal(yaw, _world.Spawn(EntityIDs.HubCameraBrain).Node.EulerAngles.Y, 2);
    }
}
