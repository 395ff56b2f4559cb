/*
 * Draws the editor of a condition that waits for entities to be destroyed. UseGuid and IsAll steer
 * what is shown: ticking either hides the toggle of the other, and with IsAll the amount is a
 * label and not a field.
 */
using Zarn.Engine;

namespace Zarn.NodeQuestSystem.Nodes.Conditions;

/// <summary>Edits a wait for destructions: of one entity, of so many, or of all of a kind.</summary>
public sealed class KillEntityConditionView : ConditionView<KillEntityCondition>
{
    private const string AmountTooltip = "Количество сущностей которые должны быть уничтожены";

    private readonly PopupSearchState<EntityIDs> _entityIdSearchState = new();

    public override string ConditionName => "Kill Entity";

    public override string ConditionTooltip => "Ожидает того, что указаная сущность была уничтожена";

    protected override void DrawFields()
    {
        if (!Condition.IsAll) Condition.UseGuid = Gui.Toggle("Use GUID", Condition.UseGuid);
        DrawEntity(Condition, _entityIdSearchState);
        if (!Condition.UseGuid) Condition.IsAll = Gui.Toggle(new("Is All", "Ожидать ли уничтожения всех сущностей?"), Condition.IsAll);

        if (Condition is { IsAll: true, UseGuid: false })
        {
            // With IsAll no count is asked for, so an earlier one is overwritten; once IsAll is
            // cleared, DrawAmount starts from this 0.
            Condition.Amount = 0;
            Gui.Label(new("Amount: ALL ENTITIES", AmountTooltip));
        }
        else
        {
            Condition.Amount = DrawAmount(Condition.UseGuid, Condition.Amount, new("Amount: ", AmountTooltip));
        }
    }
}
