using Zarn.EntitySystem.Extensions;
using Zarn.Tarvel2.Controllers;

namespace Zarn.Graphs;

public sealed class EntityEventArgs : EventArgs;

/// <summary>Raised when the entity on its node starts to execute its current state.</summary>
public sealed class GraphEventEntityStateStart : GraphEvent
{
    private BaseEntityController? _baseEntityController;

    public event GraphEventHandler<EntityEventArgs>? OnStateStart;

    protected override void OnCreate()
    {
        _baseEntityController = Get<BaseEntityController>();
        _baseEntityController?.StartStateExecution += () => OnStateStart.Raise(this, new());
    }
}

/// <summary>The goal of a hint's last activation.</summary>
public sealed record InteractionHintEventArgs(EntityInteractionType InteractionType, int MaxTapsCount, float MaxDragTime);

/// <summary>From its start on, raised when the hint on its node is activated or deactivated.</summary>
public sealed class GraphEventInteractions : GraphEvent
{
    private IHintComponentController? _hintComponentController;

    public event GraphEventHandler<InteractionHintEventArgs>? OnHintActivated;

    public event GraphEventHandler<InteractionHintEventArgs>? OnHintDeactivated;

    protected override void OnStart()
    {
        _hintComponentController = Get<IHintComponentController>();
        if (_hintComponentController is not { } hint)
        {
            Log.Error($"[{nameof(GraphEventInteractions)}]: Can't find component of type IHintComponenController on gameobject {Name}");
            return;
        }

        hint.HintActivated += () => OnHintActivated.Raise(this, Goal());
        hint.HintDeactivated += () => OnHintDeactivated.Raise(this, Goal());

        InteractionHintEventArgs Goal() => new(hint.InteractionType, hint.MaxTapCount, hint.MaxDragTime);
    }
}

/// <param name="CurrentPlayer">None when the new character is not on the location.</param>
public sealed record CurrentPlayerChangedEventArgs(SceneNode? CurrentPlayer);

/// <summary>On the master object: raised when the player has switched to another character.</summary>
public sealed class GraphEventCurrentPlayerChanged : GraphEvent
{
    private Container? _container;
    private ICurrentCharacterController? _currentCharacterController;

    public event GraphEventHandler<CurrentPlayerChangedEventArgs>? OnCurrentPlayerChanged;

    protected override void OnStart()
    {
        _container = Get<DiResolverForGraphs>()?.GetContainer();
        _currentCharacterController = _container?.TryResolve<ICurrentCharacterController>();
        _currentCharacterController?.CurrentCharacterChanged += Report;
    }

    protected override void OnDestroy() => _currentCharacterController?.CurrentCharacterChanged -= Report;

    private void Report(EntityIDs characterId)
    {
        var location = _container?.TryResolve<ILocationController>();
        var player = location.IsAlive() ? location.FindNode(characterId) : null;
        OnCurrentPlayerChanged.Raise(this, new(player));
    }
}
