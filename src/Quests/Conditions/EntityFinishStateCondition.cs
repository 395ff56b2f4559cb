using Zarn.EntitySystem.Models;

namespace Zarn.NodeQuestSystem.Nodes.Conditions;

/// <summary>Met when a state's script has reported its work done so many times.</summary>
public sealed class EntityFinishStateCondition : EntityStateCondition
{
    public override Type GetViewType() => typeof(EntityFinishStateConditionView);

    public override Type GetConditionController() => typeof(EntityFinishStateConditionController);
}

/// <summary>Counts the finishes that it hears; one before the wait began is lost.</summary>
public sealed class EntityFinishStateConditionController : ConditionController<EntityFinishStateCondition>
{
    private int _currentAmount;

    [Dependency]
    public IEntitiesController EntitiesController { get; set; } = null!;

    public override void Subscribe()
    {
        base.Subscribe();
        EntitiesController.EntityStateFinishExecution += OnStateFinished;
    }

    public override void Unsubscribe()
    {
        base.Unsubscribe();
        EntitiesController.EntityStateFinishExecution -= OnStateFinished;
    }

    protected override void OnInit() => _currentAmount = ConditionData.Amount;

    private void OnStateFinished(EntityFullModel model, EntitiesStates state)
    {
        if (IsPaused || !ConditionData.Matches(model) || state != ConditionData.EntityState) return;

        if (--_currentAmount < 1) Complete();
    }
}
