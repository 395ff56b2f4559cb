/*
 * Draws the fields of a collect condition and writes each edit straight back into it. The GUID
 * toggle comes first and steers the rest: with it on, one particular item is picked and the count
 * is fixed, and with it off, a kind is chosen from the item list that Refresh loads.
 */
using Zarn.Engine;

namespace Zarn.NodeQuestSystem.Nodes.Conditions;

/// <summary>Edits a collect task.</summary>
public sealed class CollectItemsConditionView : ConditionView<CollectItemsCondition>, IStorableConditionView
{
    private const string StorableTooltip =
        "Если отмечен этот флаг, то условие будет создавать новый чек-поинт, когда игрок будет собирать предмет этого условия";

    private readonly PopupSearchState<EntityIDs> _itemIdSearchstate = new();

    public override string ConditionName => "Collect Items";

    public override string ConditionTooltip =>
        "Условие сбора предметов. Можно указать количество преметов с типом или один определенный предемет по его GUID-у";

    public IStorableCondition StorableCondition => Condition;

    public override void Refresh() => _itemIdSearchstate.DisplayedOptions = EntitySystemTools.GetEntitiesIDsByType(EntityType.Item);

    public void DrawStorablePart() =>
        StorableCondition.IsStorable = Gui.Toggle(new("Is Storable", StorableTooltip), StorableCondition.IsStorable);

    protected override void DrawFields()
    {
        DrawStorablePart();
        Condition.UseGuid = Gui.Toggle("Use GUID", Condition.UseGuid);
        // An empty list blocks only the choice by kind, since the GUID picker doesn't use it. The
        // stored kind and GUID are then left untouched.
        if (!Condition.UseGuid && _itemIdSearchstate.DisplayedOptions is [])
        {
            Gui.Label("No items in DB!");
        }
        else
        {
            DrawEntity(
                Condition.UseGuid, ref Condition.ItemId, ref Condition.Guid, ref Condition.GameObjectName, _itemIdSearchstate, "Item");
        }

        // With a GUID this returns 1, so a count of 5 is lost when the toggle goes on and does not
        // return when it goes off.
        Condition.Count = DrawAmount(Condition.UseGuid, Condition.Count, "Item count", "Item count ");
    }
}
