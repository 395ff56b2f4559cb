using Zarn.EntitySystem.Models;

namespace Zarn.NodeQuestSystem.Nodes.Conditions;

/// <summary>Met when so many entities have been destroyed.</summary>
public sealed class KillEntityCondition : EntityCondition
{
    /// <summary>The amount is that of the kind's entities on the location when the wait begins.</summary>
    public bool IsAll;

    public int Amount;

    public override Type GetViewType() => typeof(KillEntityConditionView);

    public override Type GetConditionController() => typeof(KillEntityConditionController);
}

/// <summary>Needs at least one destruction, even if there was nothing to destroy.</summary>
public sealed class KillEntityConditionController : ConditionController<KillEntityCondition>
{
    private int _entitiesCount;

    [Dependency]
    public IEntitiesController EntitiesController { get; set; } = null!;

    public override void Subscribe()
    {
        base.Subscribe();
        EntitiesController.EntityDestroyed += OnEntityDestroyed;
    }

    public override void Unsubscribe()
    {
        base.Unsubscribe();
        EntitiesController.EntityDestroyed -= OnEntityDestroyed;
    }

    protected override void OnInit() => _entitiesCount = ConditionData.IsAll
        ? EntitiesController.GetEntitiesOnLocation(ConditionData.EntityId).Count
        : ConditionData.Amount;

    private void OnEntityDestroyed(EntityFullModel model)
    {
        if (IsPaused || !ConditionData.Matches(model)) return;

        if (--_entitiesCount < 1) Complete();
    }
}
