using Zarn.EntitySystem.Models;

namespace Zarn.NodeQuestSystem.Nodes.Conditions;

/// <summary>Met when the player has done something to so many entities.</summary>
public sealed class EntityInteractedCondition : EntityCondition
{
    public EntityInteractionType InteractionType;
    public int InteractionAmount = 1;

    /// <summary>The taps or swipes that an entity's hint asks for.</summary>
    public int TapAmount;

    /// <summary>The seconds of dragging or holding that an entity's hint asks for.</summary>
    public float DragTime;

    public override Type GetViewType() => typeof(EntityInteractedConditionView);

    public override Type GetConditionController() => typeof(EntityInteractedConditionController);
}

/// <summary>Keeps the entities interactive while it listens, each until it has been used.</summary>
public sealed class EntityInteractedConditionController : ConditionController<EntityInteractedCondition>
{
    private int _currentAmountOfInteraction;

    [Dependency]
    public IEntitiesController EntitiesController { get; set; } = null!;

    [Dependency]
    public IEntityInteractionWrapper EntityInteractionWrapper { get; set; } = null!;

    public override void Subscribe()
    {
        base.Subscribe();
        EntitiesController.EntityInteraction += OnEntityInteraction;
        EntityInteractionWrapper.OnSubscribe(ConditionData);
    }

    public override void Unsubscribe()
    {
        base.Unsubscribe();
        EntitiesController.EntityInteraction -= OnEntityInteraction;
        EntityInteractionWrapper.OnUnsubscribe(ConditionData);
    }

    protected override void OnInit() => _currentAmountOfInteraction = ConditionData.InteractionAmount;

    private void OnEntityInteraction(EntityFullModel model, EntityInteractionType type)
    {
        if (IsPaused || !ConditionData.Matches(model) || type != ConditionData.InteractionType) return;

        _currentAmountOfInteraction--;
        EntityInteractionWrapper.OnEntityInteracted(model);
        if (_currentAmountOfInteraction < 1) Complete();
    }
}
