using Zarn.EntitySystem;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Controllers;
using Zarn.Tarvel2.PlayerPrefsKeys;
using Zarn.Tarvel2.Views;

namespace Zarn.Tests.Game;

public sealed class CurrentCharacterTests : IDisposable
{
    private readonly PlayerWorld _world = new();

    private CurrentCharacterController Characters => _world.Characters;

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(SceneId.LOC_Tutorial, true, 9)]
    [InlineData(SceneId.LOC_Swamp, false, 0)]
    public void OnlyInTheTutorialIsAPlacedCharacterTakenOver(SceneId location, bool isTakenOver, float z)
    {
        _world.Enter(location);
        var placed = _world.Entities.GetEntityOnLocation(EntityIDs.Quom);

        Characters.SetCurrentCharacter(EntityIDs.Quom, withFader: false);
        Characters.SetCurrentCharacter(EntityIDs.Quom, withFader: false);

        var player = Characters.CurrentCharController!;
        Assert.Equal((isTakenOver, z), (player == placed, player.Node.LocalPosition.Z));
        Assert.True(player.Model.IsActive && player.UserInputEnable);
        Assert.Single(_world.Entities.GetEntitiesOnLocation(EntityIDs.Quom));
        Assert.Single(player.Node.GetAll<CameraCollisionController>());
        Assert.Same(player.Node, SceneNode.FindComponent<VirtualCamera>()!.Follow);
        Assert.Equal("Eye", Assert.Single(Gestures.Current.Cameras).Name);
    }

    [Fact]
    public void BehindTheFaderTheNewCharacterTakesThePlaceOfTheOld()
    {
        _world.Enter(SceneId.LOC_Swamp);
        var turn = Quaternion.CreateFromYawPitchRoll(1, 0, 0);
        Characters.SetCurrentCharacter(EntityIDs.Quom, withFader: false, new(3, 0, 4), turn);
        List<EntityIDs> announced = [];
        Characters.CurrentCharacterChanged += announced.Add;

        Characters.SetCurrentCharacter(EntityIDs.Bix, withFader: true);
        _world.Host.Run(0.8f);
        Assert.Equal(EntityIDs.Quom, Characters.CurrentCharacterId);

        _world.Host.Run(1);
        var player = Characters.CurrentCharController!;
        Assert.Equal((EntityIDs.Bix, new Vector3(3, 0, 4)), (player.EntityId, player.Node.Position));
        Assert.Equal(turn.Y, player.Node.LocalRotation.Y, 0.001f);
        Assert.Empty(_world.Entities.GetEntitiesFromCache(EntityIDs.Quom));
        Assert.Empty(announced);

        _world.Host.Run(0.4f);
        Assert.Equal([EntityIDs.Bix], announced);
    }

    [Fact]
    public void AFriendOfTheSameKindWhoIsNotPlayableIsNeitherLedNorReplaced()
    {
        _world.Host.Write("assets/Frog.yaml", """
            {Entity: {kind: Bix}, NavMeshAgent: {enabled: false}, Animator: {}, CharController: {}, CharView: {}}
            """);
        _world.Enter(SceneId.LOC_Swamp);
        var friend = _world.Entities.GetEntityOnLocation(EntityIDs.Bix);

        Characters.SetCurrentCharacter(EntityIDs.Bix, withFader: false);
        Assert.Equal(EntityIDs.Bix, Characters.CurrentCharController?.EntityId);
        Characters.SetCurrentCharacter(EntityIDs.Quom, withFader: false);

        Assert.Same(friend, Assert.Single(_world.Entities.GetEntitiesOnLocation(EntityIDs.Bix)));
    }

    [Theory]
    [InlineData("CharacterLockAngle", "", false, false)]
    [InlineData("RotationMode", "", true, true)]
    [InlineData("", "RotationModeSubMachine", true, true)]
    public void ATurningStateChangesTheViewWhileItPlays(string onState, string onMachine, bool updatesAngle, bool rotates)
    {
        var node = _world.Host.Spawn($$$"""
            NavMeshAgent: {enabled: false}
            PlayableCharView: {}
            Animator:
              controller:
                states: {Idle: {to: {Turn: Turning}}, Turn: {behaviours: [{{{onState}}}], to: {Idle: not Turning} } }
                machines: {Turns: {states: [Turn], behaviours: [{{{onMachine}}}]} }
            """);
        var (view, animator) = (node.Require<GenericCharView>(), node.Require<Animator>());

        view.CanUpdateAngle = true;
        animator.SetBool("Turning", true);
        _world.Host.Run(0.5f);
        Assert.Equal((updatesAngle, !updatesAngle, rotates), (view.CanUpdateAngle, animator.ApplyRootMotion, view.RotateTransform));

        animator.SetBool("Turning", false);
        _world.Host.Run(0.5f);
        Assert.Equal((true, false, false), (view.CanUpdateAngle, animator.ApplyRootMotion, view.RotateTransform));
    }

    [Fact]
    public void InTheHubTheChoiceIsOnlyStored()
    {
        _world.Enter(SceneId.LOC_Hub);
        Characters.SetCurrentCharacter(EntityIDs.Quom, withFader: false);
        Characters.SetCurrentCharacter(EntityIDs.Bix, withFader: false);
        Assert.Null(Characters.CurrentCharTransform);
        Assert.Contains("\"currentCharacterId\":", ZPlayerPrefs.GetString(PlayerPrefKey.CurrentCharacter));

        _world.Restart();

        Assert.Equal((EntityIDs.Bix, EntityIDs.Quom), (Characters.CurrentCharacterId, Characters.PreviousCharacterId));
    }
}
