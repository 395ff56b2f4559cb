/*
 * Counts down from Amount as entities reach the wanted state, and completes below 1.
 * CheckFirstpassConditionState counts the entities already in that state, after the set-up and
 * after each resume, while OnEntityStateChanged counts changes as they happen.
 */
using Zarn.EntitySystem.Models;

namespace Zarn.NodeQuestSystem.Nodes.Conditions;

/// <summary>Met when so many entities are in a state, or have changed into it.</summary>
public sealed class EntityChangeStateCondition : EntityStateCondition
{
    public override Type GetViewType() => typeof(EntityChangeStateConditionView);

    public override Type GetConditionController() => typeof(EntityChangeStateConditionController);
}

/// <summary>Counts every reported change, and each entity found in the state unless it has been counted.</summary>
public sealed class EntityChangeStateConditionController : ConditionController<EntityChangeStateCondition>
{
    /// <summary>
    /// Entities already counted, so that the repeated first pass doesn't count them again.
    /// </summary>
    private readonly HashSet<string> _countedGuids = [];
    private int _currentAmount;

    [Dependency]
    public IEntitiesController EntitiesController { get; set; } = null!;

    public override void Subscribe()
    {
        base.Subscribe();
        EntitiesController.EntityStateChanged += OnEntityStateChanged;
    }

    public override void Unsubscribe()
    {
        base.Unsubscribe();
        EntitiesController.EntityStateChanged -= OnEntityStateChanged;
    }

    public override void CheckFirstpassConditionState()
    {
        var candidates = EntitiesController.FindAllNamed(ConditionData.EntityId, ConditionData.Guid, ConditionData.UseGuid);
        if (ConditionData.UseGuid && candidates is [])
            Log.Warning("[EntityChangeStateConditionController]: Can't find entity in location!");

        foreach (var model in candidates.Select(entity => entity.BaseModel))
        {
            if (model.CurrentState == ConditionData.EntityState && _countedGuids.Add(model.EntitiyGuid)) _currentAmount--;
        }

        // A met condition is subscribed again on a resume. Its count is still below 1, so Complete
        // takes it off at once.
        if (_currentAmount < 1) Complete();
    }

    /// <summary>
    /// Set once for each controller, so the count survives a pause.
    /// </summary>
    protected override void OnInit() => _currentAmount = ConditionData.Amount;

    private void OnEntityStateChanged(EntityFullModel model, EntitiesStates state)
    {
        if (IsPaused || !ConditionData.Matches(model) || state != ConditionData.EntityState) return;

        _countedGuids.Add(model.EntitiyGuid);
        // With an Amount of 2, one entity found in the state leaves 1, and one change then
        // completes it. An entity that changes into the state twice counts twice.
        if (--_currentAmount < 1) Complete();
    }
}
