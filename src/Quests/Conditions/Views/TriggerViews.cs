/*
 * Draws the editors of conditions about entities in a trigger. The base class fills the popup
 * lists in Refresh and offers two blocks, DrawTrigger for the place and DrawVisitor for who is
 * awaited; each sealed view calls both from DrawFields and then draws its own count. The count
 * comes last because its form depends on the flags that DrawVisitor has just set.
 */
using Zarn.Engine;

namespace Zarn.NodeQuestSystem.Nodes.Conditions;

/// <summary>Edits a trigger and who is awaited in it.</summary>
public abstract class TriggerConditionView<T> : ConditionView<T> where T : TriggerCondition
{
    private readonly PopupSearchState<EntityIDs> _triggerSearchState = new();
    private readonly PopupSearchState<EntityIDs> _entitySearchState = new();

    public override void Refresh()
    {
        _triggerSearchState.DisplayedOptions = EntitySystemTools.GetEntitiesIDsByType(EntityType.Trigger);
        _entitySearchState.DisplayedOptions =
            EntitySystemTools.GetEntitiesIDsByTypes([EntityType.Character, EntityType.PlaybleCharacter, EntityType.Item]);
    }

    protected void DrawTrigger(string popupLabel, string pickerLabel)
    {
        Condition.UseTriggerGuid = Gui.Toggle("Use Trigger GUID", Condition.UseTriggerGuid);
        DrawEntity(
            Condition.UseTriggerGuid, ref Condition.TriggerId, ref Condition.TriggerGuid, ref Condition.TriggerGameObjectName,
            _triggerSearchState, popupLabel, pickerLabel);
    }

    /// <summary>The player's character, or else anyone, or else a named entity.</summary>
    protected void DrawVisitor(string popupLabel)
    {
        // The choices rank in this order, and a higher one hides those below without clearing
        // them. A condition can therefore hold UsePlayerCurrentCharacter and IsAnyEntity both
        // true, and code that reads the flags has to test the player first.
        Condition.UsePlayerCurrentCharacter = Gui.Toggle(CurrentCharacterCaption, Condition.UsePlayerCurrentCharacter);
        if (Condition.UsePlayerCurrentCharacter) return;

        Condition.IsAnyEntity = Gui.Toggle("Use ANY entity", Condition.IsAnyEntity);
        if (Condition.IsAnyEntity) return;

        Condition.UseEntityGuid = Gui.Toggle("Use Entity GUID", Condition.UseEntityGuid);
        DrawEntity(
            Condition.UseEntityGuid, ref Condition.EntityId, ref Condition.EntityGuid, ref Condition.EntityGameObjectName,
            _entitySearchState, popupLabel);
    }
}

/// <summary>Edits a count of entries or exits.</summary>
public sealed class EntityEnterTriggerCountConditionView : TriggerConditionView<EntityEnterTriggerCountCondition>
{
    public override string ConditionName => "Entity Enter or Exit Trigger Count";

    protected override void DrawFields()
    {
        DrawTrigger("Trigger ID:", "Trigger");
        DrawVisitor("Entity ID:");
        // Both flags are tested because IsAnyEntity may be left over from before the player was
        // chosen. For anyone, the count alone is drawn and the directions keep their values.
        if (Condition is { IsAnyEntity: true, UsePlayerCurrentCharacter: false })
        {
            Condition.TriggeringAmount = Gui.IntField("Count: ", Condition.TriggeringAmount);
            return;
        }

        Condition.Enter = Gui.Toggle("Enter trigger", Condition.Enter);
        Condition.Exit = Gui.Toggle("Exit trigger", Condition.Exit);
        // A typed 0 or -2 is stored as 1.
        Condition.TriggeringAmount = Math.Max(1, Gui.IntField("Count: ", Condition.TriggeringAmount));
    }
}

/// <summary>Edits a wait for entities to be in a trigger.</summary>
public sealed class TriggerStayView : TriggerConditionView<TriggerStayCondition>, IFlaggedConditionView
{
    private const string FlaggedTooltip =
        "Если отмечен этот флаг, то условие будет проверяться каждый раз при выполнении другого условия в контейнере";

    public override string ConditionName => "Stay In Trigger";

    public IFlaggedCondition FlaggedCondition => Condition;

    public void DrawFlaggedPart() => FlaggedCondition.IsFlagged = Gui.Toggle(new("Is Flagged", FlaggedTooltip), FlaggedCondition.IsFlagged);

    protected override void DrawFields()
    {
        DrawFlaggedPart();
        DrawTrigger("Trigger ID", "Entity");
        DrawVisitor("Entity ID ");
        // The player is one character, so the count is fixed at 1. Otherwise DrawAmount gets true
        // only when a GUID is in force; with IsAnyEntity a leftover UseEntityGuid is ignored.
        Condition.EntityCount = Condition.UsePlayerCurrentCharacter
            ? 1
            : DrawAmount(Condition is { UseEntityGuid: true, IsAnyEntity: false }, Condition.EntityCount, "Entity count", "Entity count: ");
    }
}
