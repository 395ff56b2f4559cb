using Zarn.EntitySystem.Extensions;
using Zarn.EntitySystem.Models;

namespace Zarn.Graphs;

public static class GraphActGetDiContainer
{
    /// <summary>The container of the resolver on a node, as a rule the master object.</summary>
    public static Container? In(SceneNode? containerResolver) => NodeTarget
        .FindOrError<DiResolverForGraphs>(
            containerResolver,
            node => $"[{nameof(GraphActGetDiContainer)}] Can't get {nameof(DiResolverForGraphs)} on {GraphDebug.Describe(node)}")
        ?.GetContainer();
}

public static class GraphActGetActiveChar
{
    /// <summary>The current character and its node, which it lacks where it is not placed, as in the hub.</summary>
    public static (SceneNode? CharacterGameObject, EntityIDs CharacterId) In(Container? container)
    {
        var characters = container?.TryResolve<ICurrentCharacterController>();
        var location = container?.TryResolve<ILocationController>();
        if (characters.IsAlive() && location.IsAlive())
            return (location.FindNode(characters.CurrentCharacterId), characters.CurrentCharacterId);

        Log.Error($"[{nameof(GraphActGetActiveChar)}]: Can't get DI singletones!");
        return (null, EntityIDs.None);
    }
}

/// <summary>Sends a character to a point. Each call is answered at the next arrival, for a teleport inside the call.</summary>
public sealed class GraphActCharGoToPoint : GraphMember
{
    private ICharController? _charController;
    private BaseEntityController? _charEntityController;

    public event GraphEventHandler? OnArrivingToPoint;

    public void In(SceneNode? character, Vector3 point, bool isTeleport, float stoppingDistance)
    {
        if (!character.IsAlive()) return;

        _charController = NodeTarget.FindOrError<ICharController>(
            character, node => $"[{nameof(GraphActCharGoToPoint)}] Can't get ICharController on {GraphDebug.Describe(node)}");
        _charEntityController = _charController as BaseEntityController;
        _charController?.DestinationReached += OnDestinationReached;
        _charController?.RunToPoint(point, isTeleport, stoppingDistance);
    }

    private void OnDestinationReached(EntityFullModel model, Vector3 position)
    {
        if (model.EntitiyGuid != _charEntityController?.BaseModel.EntitiyGuid) return;

        _charController!.DestinationReached -= OnDestinationReached;
        OnArrivingToPoint.Raise(this);
    }
}

/// <summary>Keeps one character running after something, and reports each of its arrivals, whoever sent it.</summary>
public sealed class GraphActChase : GraphMember
{
    private const string Prefix = $"[{nameof(GraphActChase)}]";

    private SceneNode? _char;
    private ICharController? _charController;

    public event GraphEventHandler? OnChaseComplete;

    /// <summary>Aims at the object or, when there is none, at the point.</summary>
    public void UpdateChase(SceneNode? character, SceneNode? objectForChase, Vector3 destinationPoint, float stopingDistance)
    {
        if (!character.IsAlive())
        {
            Log.Error($"{Prefix} Character is null");
            return;
        }

        if (!_char.IsAlive()) Bind(character);

        if (character != _char) Log.Error($"{Prefix} Input character not equal saved in node");
        else _charController?.RunToPoint(objectForChase.IfAlive()?.Position ?? destinationPoint, false, stopingDistance);
    }

    protected override void Destroy() => _charController?.DestinationReached -= OnDestinationReached;

    private void Bind(SceneNode character)
    {
        _char = character;
        _charController = NodeTarget.FindOrError<ICharController>(
            character, node => $"{Prefix} Can't get ICharController on {GraphDebug.Describe(node)}");
        _charController?.DestinationReached += OnDestinationReached;
    }

    private void OnDestinationReached(EntityFullModel model, Vector3 position) => OnChaseComplete.Raise(this);
}
