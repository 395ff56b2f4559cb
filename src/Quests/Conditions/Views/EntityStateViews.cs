/*
 * Draws the editor shared by two conditions that wait on an entity's state; the sealed views at
 * the end supply only names and tooltips. The states on offer depend on the chosen kind of entity,
 * so Refresh rebuilds the list, and DrawFields calls it again as soon as a draw changes the kind.
 * What the controls return is written straight into the condition being edited.
 */
using Zarn.Engine;

namespace Zarn.NodeQuestSystem.Nodes.Conditions;

/// <summary>Edits an entity, one of its kind's states and an amount.</summary>
public abstract class EntityStateConditionView<T> : ConditionView<T> where T : EntityStateCondition
{
    private readonly PopupSearchState<EntityIDs> _entityIdSearchState = new();
    private readonly PopupSearchState<EntitiesStates> _stateIdSearchState = new();

    protected abstract string AmountTooltip { get; }

    /// <summary>
    /// No kind gives an empty list, which DrawFields takes as a sign that there is no state to
    /// pick.
    /// </summary>
    public override void Refresh() => _stateIdSearchState.DisplayedOptions =
        Condition.EntityId == EntityIDs.None ? [] : EntitySystemTools.GetEntityStates(Condition.EntityId);

    protected override void DrawFields()
    {
        // Taken before DrawEntity, which is handed the condition and can change its kind; without
        // the comparison the picker below would go on offering the old kind's states.
        var kindBefore = Condition.EntityId;
        Condition.UseGuid = Gui.Toggle("Use GUID", Condition.UseGuid);
        DrawEntity(Condition, _entityIdSearchState);
        if (Condition.EntityId != kindBefore) Refresh();

        // With nothing on offer the picker is left out, so EntityState keeps the value it had.
        if (_stateIdSearchState.DisplayedOptions is []) Gui.Label($"Can't get state for entity {Condition.EntityId}");
        else Condition.EntityState = CustomControls.PopupSearch("State ID:", Condition.EntityState, _stateIdSearchState);

        Condition.Amount = DrawAmount(Condition.UseGuid, Condition.Amount, new("Amount: ", AmountTooltip));
    }
}

/// <summary>Edits a wait for entities to be in a state.</summary>
public sealed class EntityChangeStateConditionView : EntityStateConditionView<EntityChangeStateCondition>
{
    public override string ConditionName => "Entity Change State";

    public override string ConditionTooltip =>
        "Ожидает перевода выбраной сущности в выбраное состояние. Сущности будут проверены при инициализации состояния, "
        + "если условия состояния не удовлетворены, то оно будет ждать смены состояния."
        + "Если указан GUID будет количество сущностей всегда будет 1";

    protected override string AmountTooltip => "Количество сущностей которые должны перейти или находится в выбраном состоянии";
}

/// <summary>Edits a wait for entities to finish a state.</summary>
public sealed class EntityFinishStateConditionView : EntityStateConditionView<EntityFinishStateCondition>
{
    public override string ConditionName => "Entity Finish State";

    public override string ConditionTooltip => "Ожидает финиша определенного стейта";

    protected override string AmountTooltip => "Количество сущностей которые должны перейти в финиш в указаном состоянии";
}
