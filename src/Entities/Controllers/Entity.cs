using Zarn.Tarvel2.Controllers;

namespace Zarn.EntitySystem;

/// <summary>
/// How content says that a node is an entity, whichever controller it has:
/// <c>Entity: {kind: Frog, guid: pond-frog, state: Show}</c>.
/// It fills in the controller and its model while the file is read, and does nothing afterwards.
/// </summary>
public sealed class Entity : Component, ITreeBuilder
{
    public EntityIDs Kind { get; set; }

    /// <summary>Empty on a template that is only spawned.</summary>
    [GuidText]
    public string Guid { get; set; } = "";

    /// <summary>The state's name without the kind; empty for the initial state.</summary>
    public string State { get; set; } = "";

    /// <summary>Starts the state as soon as the location is first loaded.</summary>
    public bool Start { get; set; }

    public EntityStatus Status { get; set; }

    void ITreeBuilder.Build()
    {
        // A template may leave the kind to those who place it.
        if (Kind == EntityIDs.None && Guid is "") return;

        if (EntitySystemTools.GetDataModelById(Kind) is not { } definition)
        {
            Origin?.Fault($"the kind {Kind} has no definition");
            return;
        }

        var controller = Get<BaseEntityController>() ?? Node.Add<GenericEntityController>();
        controller.SetIdAndType(Kind, definition.EntityType);
        controller.Init(definition, fromEditor: true);
        controller.InteractiveCollider ??= Get<Collider>();

        var model = controller.BaseModel;
        (model.EntitiyGuid, model.CurrentStatus, model.RunStateImmediate) = (Guid, Status, Start);
        model.CurrentState = FindState(definition);
    }

    private EntitiesStates FindState(EntityDataModel definition)
    {
        if (State is "") return EntitiesStates.None;
        if (definition.States.Exists(pair => pair.State == State) && Enum.TryParse($"{Kind}_{State}", out EntitiesStates state))
            return state;

        Origin?.Fault($"{Kind} has no state \"{State}\"");
        return EntitiesStates.None;
    }
}
