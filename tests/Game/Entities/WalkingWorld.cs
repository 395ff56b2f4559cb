using Zarn.EntitySystem;
using Zarn.Tarvel2.Controllers;
using Zarn.Tarvel2.Core.Input;

namespace Zarn.Tests.Entities;

/// <summary>A level meadow seen from above, with a playable Quom and Bix and a wolf to spawn on it.</summary>
public sealed class WalkingWorld : InputWorld
{
    public const float RunSpeed = 3;

    private const string Body = """
        CapsuleCollider: {radius: 0.3, height: 1, center: [0, 0.5, 0]}
        NavMeshAgent: {speed: 6, stoppingDistance: 0.05}
        Animator:
          controller:
            clips: {Idle: {loop: 1}, Run: {loop: 0.5, travel: 3}}
            states: {Idle: {to: {Run: Run}}, Run: {to: {Idle: not Run}}}
        """;

    public WalkingWorld()
    {
        Input = Container.Resolve<PlayerMovementInput>();
        Host.Spawn("{at: [0, 40, 0], turn: [90, 0, 0], Camera: {}}");
        Host.Spawn("{layer: Ground, Terrain: {size: 40, relief: 0}, MeshCollider: {}}");
        Host.Spawn("NavMesh: {walkable: [{circle: [0, 0, 10]}]}");

        const string Playable = $"{Body}\nPlayableCharController: {{charInputDistance: 12}}\nPlayableCharView: {{}}";
        Define("{entityId: Quom}", Playable);
        Define("{entityId: Bix}", Playable);
        Define("{entityId: Wolf}", $"{Body}\nCharController: {{}}\nCharView: {{}}");
        Entities.EntityDestinationReached += (_, position) => Arrivals.Add(position);
    }

    public PlayerMovementInput Input { get; }

    /// <summary>Where characters have reported their arrival.</summary>
    public List<Vector3> Arrivals { get; } = [];

    public static Vector2 OnScreen(float x, float z) => Camera.Main!.WorldToScreenPoint(new(x, 0, z)).AsVector2();

    /// <summary>Spawns Quom and hands it to the player, as the game does.</summary>
    public PlayableCharController SpawnPlayer(Vector3 at = default)
    {
        var player = (PlayableCharController)Spawn(EntityIDs.Quom, at);
        player.Model.IsActive = player.UserInputEnable = true;
        SetCurrentCharacter(EntityIDs.Quom, withFader: false);
        return player;
    }

    /// <summary>Spawns the wolf and switches its agent on, as a state script does.</summary>
    public CharController SpawnWolf(Vector3 at = default)
    {
        var wolf = (CharController)Spawn(EntityIDs.Wolf, at);
        wolf.Node.Require<NavMeshAgent>().Enabled = true;
        return wolf;
    }
}
