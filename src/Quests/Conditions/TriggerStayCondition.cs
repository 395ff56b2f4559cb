/*
 * Checks whether enough awaited entities are inside a trigger at the same moment, in one of two
 * ways. Unflagged, the controller listens to the stay event and reports from its handler. Flagged,
 * it does not listen at all, and CheckFlaggedCondition must be called to look up the trigger and
 * store the answer in IsConditionFullfilled. The two ways share the match by kind or GUID, but
 * only the event handler also knows the wider choices of visitor.
 */
using Zarn.EntitySystem.Models;

namespace Zarn.NodeQuestSystem.Nodes.Conditions;

/// <summary>Met when so many entities are in a trigger together, however briefly.</summary>
public sealed class TriggerStayCondition : TriggerCondition, IFlaggedCondition
{
    public int EntityCount;
    public bool IsFlaggedInternal;

    [Runtime]
    public bool IsFlagged
    {
        get => IsFlaggedInternal;
        set => IsFlaggedInternal = value;
    }

    public override Type GetViewType() => typeof(TriggerStayView);

    public override Type GetConditionController() => typeof(TriggerStayConditionController);
}

/// <summary>Reports on every contact step with enough entities inside, until its comparator unsubscribes it.</summary>
public sealed class TriggerStayConditionController : ConditionController<TriggerStayCondition>, IFlaggedConditionController
{
    [Dependency]
    public IEntitiesController EntitiesController { get; set; } = null!;

    [Dependency]
    public ICurrentCharacterController CurrentCharacterController { get; set; } = null!;

    public IFlaggedCondition FlaggedCondition => ConditionData;

    public override void Subscribe()
    {
        base.Subscribe();
        if (!ConditionData.IsFlagged) EntitiesController.TriggerEntityStay += OnStay;
    }

    public override void Unsubscribe()
    {
        base.Unsubscribe();
        // Runs whatever the flag says, so a flag set after subscribing can't leave the handler
        // attached.
        EntitiesController.TriggerEntityStay -= OnStay;
    }

    /// <summary>Counts only entities named by kind or GUID: neither "any" nor the player's character applies here.</summary>
    public void CheckFlaggedCondition()
    {
        // By kind this looks at the first such trigger only, whereas the stay handler accepts each
        // trigger of the kind. If none is found, the last answer stays as it was.
        var entity = EntitiesController.FindNamed(ConditionData.TriggerId, ConditionData.TriggerGuid, ConditionData.UseTriggerGuid);
        if (entity is ITriggerController trigger)
            IsConditionFullfilled = trigger.EntitiesInTrigger.Count(visitor => IsNamed(visitor.BaseModel)) >= ConditionData.EntityCount;
        else
            Log.Error("Can't find trigger!");
    }

    private void OnStay(EntityFullModel trigger, List<EntityFullModel> inside)
    {
        if (IsPaused) return;

        // Starts afresh on each event, so visitors from separate steps don't add up. With an
        // EntityCount of 2, two steps with one visitor each report nothing, and one step with
        // three reports.
        var count = 0;
        if (trigger.Is(ConditionData.TriggerId, ConditionData.TriggerGuid, ConditionData.UseTriggerGuid))
        {
            foreach (var visitor in inside)
            {
                if (IsAwaited(visitor)) count++;
            }
        }

        if (count >= ConditionData.EntityCount) Report();
    }

    /// <summary>
    /// The first matching case wins: "any" overrides the player's character, which overrides the
    /// named entity. The current character is read on each call, so a switch during the wait is
    /// followed.
    /// </summary>
    private bool IsAwaited(EntityFullModel visitor) => ConditionData switch
    {
        { IsAnyEntity: true } => true,
        { UsePlayerCurrentCharacter: true } => visitor.DataModel.EntityId == CurrentCharacterController.CurrentCharacterId,
        _ => IsNamed(visitor),
    };

    private bool IsNamed(EntityFullModel visitor) =>
        visitor.Is(ConditionData.EntityId, ConditionData.EntityGuid, ConditionData.UseEntityGuid);
}
