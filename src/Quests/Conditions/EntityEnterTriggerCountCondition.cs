/*
 * Counts entries into, or exits from, the awaited triggers and reports once enough have involved
 * an awaited visitor. Set-up picks one of two modes: for entries a single handler passes the
 * reported list on to be counted, while for exits the controller also keeps a record of who was
 * last inside each awaited trigger. An exit is then judged by comparing that record with the new
 * list. Both modes end in the same countdown, which detaches the handlers before it reports.
 */
using Zarn.EntitySystem.Models;

namespace Zarn.NodeQuestSystem.Nodes.Conditions;

/// <summary>Met when a trigger has been entered, or left, so many times.</summary>
public sealed class EntityEnterTriggerCountCondition : TriggerCondition
{
    public bool Enter;
    public int TriggeringAmount = 1;

    /// <summary>
    /// The inverse of Enter with no storage of its own, so the two can't disagree.
    /// </summary>
    [Runtime]
    public bool Exit
    {
        get => !Enter;
        set => Enter = !value;
    }

    public override Type GetViewType() => typeof(EntityEnterTriggerCountConditionView);

    public override Type GetConditionController() => typeof(EntityEnterTriggerCountConditionController);
}

/// <summary>Listens from its set-up until it is met, subscribed or not. A GUID that fails to match falls back to the kind.</summary>
public sealed class EntityEnterTriggerCountConditionController : ConditionController<EntityEnterTriggerCountCondition>
{
    /// <summary>By trigger GUID. An exit report lists only who remains, so it takes this to tell who left.</summary>
    private readonly Dictionary<string, List<EntityFullModel>> _lastInside = [];

    private int _currentAmountOfTriggering;

    [Dependency]
    public IEntitiesController EntitiesController { get; set; } = null!;

    [Dependency]
    public ICurrentCharacterController CurrentCharacterController { get; set; } = null!;

    public override void Release()
    {
        // Covers both modes without asking which was set up, since removing a handler that was not
        // added does nothing.
        EntitiesController.TriggerEntityEnter -= OnEnter;
        EntitiesController.TriggerEntityEnter -= RememberInside;
        EntitiesController.TriggerEntityStay -= RememberInside;
        EntitiesController.TriggerEntityExit -= OnExit;
    }

    protected override void OnInit()
    {
        _currentAmountOfTriggering = ConditionData.TriggeringAmount;
        if (ConditionData.Enter)
        {
            EntitiesController.TriggerEntityEnter += OnEnter;
            return;
        }

        EntitiesController.TriggerEntityEnter += RememberInside;
        EntitiesController.TriggerEntityStay += RememberInside;
        EntitiesController.TriggerEntityExit += OnExit;
        // Seeds the record with those already inside, so that their exit is recognised even if no
        // enter or stay event came first. A trigger found both by GUID and by kind only overwrites
        // its own entry.
        if (ConditionData.UseTriggerGuid) LookInside(EntitiesController.GetEntityOnLocation(ConditionData.TriggerGuid));
        foreach (var entity in EntitiesController.GetEntitiesOnLocation(ConditionData.TriggerId)) LookInside(entity);
    }

    private void LookInside(BaseEntityController? entity)
    {
        if (entity is ITriggerController trigger)
            RememberInside(entity.BaseModel, trigger.EntitiesInTrigger.ConvertAll(visitor => visitor.BaseModel));
    }

    private void RememberInside(EntityFullModel trigger, List<EntityFullModel> inside)
    {
        if (IsAwaitedTrigger(trigger)) _lastInside[trigger.EntitiyGuid] = inside;
    }

    private void OnEnter(EntityFullModel trigger, List<EntityFullModel> inside)
    {
        if (IsAwaitedTrigger(trigger)) Count(inside);
    }

    private void OnExit(EntityFullModel trigger, List<EntityFullModel> inside)
    {
        // Must be read before the next line overwrites it. With A and B before and only B now, A
        // is the one who left. A trigger that is not awaited has no entry, so nobody counts as
        // having left it.
        var before = _lastInside.GetValueOrDefault(trigger.EntitiyGuid) ?? [];
        RememberInside(trigger, inside);
        Count(before.FindAll(visitor => !inside.Exists(other => other.EntitiyGuid == visitor.EntitiyGuid)));
    }

    private void Count(List<EntityFullModel> visitors)
    {
        // One event lowers the count by one at most, however many visitors match. An amount of 2
        // goes to 1 and waits, then to 0 and reports; 1 or less is met by the first match. Events
        // during a pause are not counted, though the record of who is inside is still kept up.
        if (IsPaused || !visitors.Exists(IsAwaitedVisitor) || --_currentAmountOfTriggering >= 1) return;

        Release();
        Report();
    }

    private bool IsAwaitedTrigger(EntityFullModel trigger) =>
        (ConditionData.UseTriggerGuid && trigger.EntitiyGuid == ConditionData.TriggerGuid)
        || trigger.DataModel.EntityId == ConditionData.TriggerId;

    private bool IsAwaitedVisitor(EntityFullModel visitor) =>
        (ConditionData.UsePlayerCurrentCharacter
            ? visitor.DataModel.EntityId == CurrentCharacterController.CurrentCharacterId
            : ConditionData.IsAnyEntity)
        || (ConditionData.UseEntityGuid && visitor.EntitiyGuid == ConditionData.EntityGuid)
        || visitor.DataModel.EntityId == ConditionData.EntityId;
}
