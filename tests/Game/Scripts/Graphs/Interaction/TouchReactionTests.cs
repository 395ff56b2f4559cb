/*
 * Sends taps, drags, keys and trigger contacts to touchable things and checks how they react and
 * when they can be touched again. Pointer tests go through the camera set up in the constructor,
 * which turns screen points into rays. Timed reactions are checked on both sides of the expected
 * moment, so the durations in the tests bracket the real ones rather than state them.
 */
using Zarn.EntitySystem;
using Zarn.Graphs;
using Zarn.Tests.ScriptRuntime;

namespace Zarn.Tests.Scripts.Graphs.Interaction;

public sealed class TouchReactionTests : GraphWorld
{
    /// <summary>
    /// The box is 2 high and centred at Y -1, so its top lies at Y 0, the height from which the
    /// tests measure.
    /// </summary>
    private const string Floor = "{name: Floor, layer: 8, at: [0, -1, 0], BoxCollider: {size: [40, 2, 40]}}";

    /// <summary>
    /// Six up, six back and pitched by 45 degrees, the camera looks straight at the origin, where
    /// the tapped things stand.
    /// </summary>
    public TouchReactionTests() => Host.Spawn("{tag: MainCamera, at: [0, 6, -6], turn: [45, 0, 0], Camera: }");

    /// <summary>
    /// The collider has to come back within the last half second of the given time: for 1.1 it is
    /// still off at 0.6 s and on at 1.1 s.
    /// </summary>
    [Theory]
    [InlineData("InteractiveByTap_Component: {}", 1.1f)]
    [InlineData("FireFlyTap_Component: {ghost: .}", 1.9f)]
    [InlineData("FrogTap_Component: {}", 0.9f)]
    public void ATappedThingCannotBeTappedAgainUntilItHasSettled(string script, float seconds)
    {
        var thing = Host.Spawn($$"""
            SphereCollider: {}
            Animator:
              controller:
                clips: {Idle: {loop: 1}, Jump: {length: 0.5} }
                states:
                  Idle: {}
                  Jump:
                    when: FrogTrigger
                    then: Idle
                    behaviours: [{kind: GraphAnimatorBehaviour, animatorBehaviourId: Run, isEnter: false}]
            {{script}}
            """);
        var collider = thing.Require<Collider>();

        // The second round proves that the thing really reacts again, not just that its collider
        // is on.
        for (var round = 0; round < 2; round++)
        {
            Host.Tap(thing);
            Host.Run(seconds - 0.5f);
            Assert.False(collider.Enabled);
            Host.Run(0.5f);
            Assert.True(collider.Enabled);
        }
    }

    [Fact]
    public void OnlyTheCurrentCharacterStartlesAFlockWhichThenVanishes()
    {
        Define("{entityId: Quom}", "SphereCollider: {}");
        Define("{entityId: Bix}", "SphereCollider: {}");
        SetCurrentCharacter(EntityIDs.Quom, withFader: false);
        var scene = Host.Spawn("""
            children:
              - {name: Volume, SphereCollider: {isTrigger: true, radius: 2}}
              - {name: Flock, InteractiveByTrigger_Component: {collider: Volume}, children: [{children: [{}]}, {}]}
            """);
        var flock = scene.FindChild("Flock")!;

        Spawn(EntityIDs.Bix);
        // Longer than the 2.2 s in which the flock vanishes for Quom, so the wrong character has
        // had ample time to startle it.
        Host.Run(3);
        Assert.Equal(2, flock.Children.Count);
        Spawn(EntityIDs.Quom);
        // The flock is still whole at 1.9 s and gone at 2.2 s.
        Host.Run(1.9f);
        Assert.Equal(2, flock.Children.Count);
        Host.Run(0.3f);

        Assert.Empty(flock.Children);
    }

    [Theory]
    [InlineData("MoveObjectByTap", 0, true)]
    [InlineData("MoveObjectByTap", 1, false)]
    [InlineData("MoveObjectByDrag", 1, true)]
    public void TouchingAHandlePutsTheObjectJustAboveTheSurface(string graph, int quality, bool showsParticles)
    {
        // The same tap graph emits particles at level 0 but not at level 1, while the drag graph
        // still does at level 1.
        QualitySettings.Level = quality;
        var scene = Host.Spawn($$"""
            {{graph}}_Component: {moveObject: Flower, list: [Floor], sound: Pop}
            children: [{{Floor}}, {name: Flower, at: [9, 0, 9], ParticleSystem: {autoPlay: false} }]
            """);
        var flower = scene.FindChild("Flower")!;
        // Projects a known ground point to the screen, so that the flower's final place can be
        // compared in world units. The flower starts at (9, 0, 9), well away from it.
        var spot = Camera.Main!.WorldToScreenPoint(new(2, 0, 1)).AsVector2();

        // The drag ends 200 pixels further right, yet the flower is expected within 0.4 of the
        // point where the press began.
        if (graph == "MoveObjectByTap") Host.Tap(spot);
        else Host.Swipe(spot, spot + new Vector2(200, 0), frames: 10);

        Assert.Equal(0.01f, flower.Position.Y, 1e-3f);
        Assert.InRange(Vector3.Distance(flower.Position, new(2, 0, 1)), 0, 0.4f);
        Assert.Equal(showsParticles, flower.Require<ParticleSystem>().IsEmitting);
    }

    [Fact]
    public void EachPressOfTheKeyPutsOneCubeOnTheGroundHeadedLikeTheTool()
    {
        Host.Write("assets/CubeSpawn.yaml", "tag: Cube");
        var floor = Host.Spawn(Floor);
        // The eye hangs 3 above the tool and looks straight down, so its ray of length 5 reaches
        // the floor at the origin.
        var tool = Host.Spawn("""
            turn: 90
            MoveObjectByTapRotateNormal_Component: {obj: Eye, lengeRay: 5}
            children: [{name: Eye, at: [0, 3, 0], turn: [90, 0, 0]}]
            """).Require<MoveObjectByTapRotateNormal_Component>().ExposedVariables;
        Host.Step();
        Host.Tap(floor);
        // A tap stores camera and pointer position but computes no rotation yet:
        // default(Quaternion) is all zeros, not the identity.
        Assert.Equal((Camera.Main, default(Quaternion)), (tool.TapCamera, tool.PrefabRotation));
        Assert.NotEqual(Vector2.Zero, tool.MousePosition);

        // Space in between must do nothing, which leaves two cubes for the two presses of K.
        foreach (var key in (Key[])[Key.K, Key.Space, Key.K]) Host.PressKey(key);

        var cubes = SceneNode.All().Where(node => node.Tag == "Cube").ToList();
        Assert.Equal(2, cubes.Count);
        Assert.InRange(cubes[0].Position.Length(), 0, 1e-3f);
        Assert.Equal(90, cubes[0].EulerAngles.Y, 0.01f);
        Assert.Equal(floor, tool.ReyHitObject);
        // The ground is level, so the rotation must leave the up vector as it is.
        Assert.InRange(Vector3.Distance(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, tool.PrefabRotation)), 0, 1e-4f);
    }

    /// <summary>
    /// Nothing is spawned for the rays to hit, so both figures come from misses.
    /// </summary>
    [Fact]
    public void BothKindsOfRayShowToTheirAuthorAlsoWhenTheyMiss()
    {
        Rays.Raycast(Vector3.Zero, Vector3.UnitX, layers: 256);
        Rays.RaycastFromScreen(Camera.Main, Vector2.Zero, distance: 10, layers: 256);

        Assert.Equal(2, DebugLines.Figures.Length);
    }

    [Fact]
    public void ACharacterPurrsWhileStrokedAndIsUntouchableWhileItGreets()
    {
        var friend = Host.Spawn("""
            CharInteractiveController_Component: {touchCollider: Fur}
            Animator:
              controller:
                clips: {Idle: {loop: 1}, Wave: {length: 1}}
                states:
                  Idle: {behaviours: [{kind: GraphAnimatorBehaviour, animatorBehaviourId: PurrActive}]}
                  Wave: {when: Greating, then: Idle, behaviours: [{kind: GraphAnimatorBehaviour, animatorBehaviourId: PurrUnactive}]}
            children: [{name: Fur, SphereCollider: {radius: 1}}]
            """);
        var (animator, fur) = (friend.Require<Animator>(), friend.GetInChildren<Collider>()!);

        Host.Press(fur.Node);
        // A press alone is not yet a stroke; the hold is checked only after the pointer has moved.
        Host.MoveTo(InjectedInput.ScreenPointOf(fur.Node) + new Vector2(40, 0));
        Assert.True(animator.GetBool("Action1Hold"));
        Host.Release();
        Assert.False(animator.GetBool("Action1Hold"));

        Host.Tap(fur);
        Host.Tap(fur);
        Host.Run(0.5f);
        // Half a second into the one-second Wave the collider is off, and the friend has turned by
        // 180 degrees to face the camera at negative Z. Back in Idle, PurrActive makes it
        // touchable again.
        Assert.Equal((false, 180), (fur.Enabled, MathF.Round(friend.EulerAngles.Y)));
        Host.Run(1);
        Assert.True(fur.Enabled);
    }
}
