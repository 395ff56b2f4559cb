/*
 * Draws the entity choice, the number of interactions and the gesture, then the one extra value
 * that the gesture needs. Edits go straight into the condition. The gesture is read before the
 * extra field is chosen, so a new choice shows its own field in the same pass.
 */
using Zarn.Engine;

namespace Zarn.NodeQuestSystem.Nodes.Conditions;

/// <summary>Edits a wait for the player's gesture, and what the hint asks for.</summary>
public sealed class EntityInteractedConditionView : ConditionView<EntityInteractedCondition>
{
    private readonly PopupSearchState<EntityIDs> _entityIdSearchState = new();
    private readonly PopupSearchState<EntityInteractionType> _interactionSearchState = new();

    public override string ConditionName => "Entity Interaction";

    protected override void DrawFields()
    {
        Condition.UseGuid = Gui.Toggle("Use GUID", Condition.UseGuid);
        DrawEntity(Condition, _entityIdSearchState);
        var amount = Gui.IntField(new("Amount:", "Количество взаимодействий с уникальными сущностями"), Condition.InteractionAmount);
        // Keeps at least one interaction: an entry of 0 or -3 becomes 1. Unlike an amount from
        // DrawAmount, it stays editable with a GUID, as one entity may be used repeatedly.
        Condition.InteractionAmount = Math.Max(1, amount);
        Condition.InteractionType = CustomControls.PopupSearch("Interaction:", Condition.InteractionType, _interactionSearchState);
        // Taps and Swipes share TapAmount, and DragNonform and TapHold share DragTime, so a value
        // carries over between them. Passing through Tap or Swipe resets the former: 5 taps become
        // 1. Other gestures leave both values alone.
        switch (Condition.InteractionType)
        {
            case EntityInteractionType.Tap or EntityInteractionType.Swipe:
                Condition.TapAmount = 1;
                break;
            case EntityInteractionType.Taps:
                Condition.TapAmount = Gui.IntField(new("Taps: ", "Количество тапов"), Condition.TapAmount);
                break;
            case EntityInteractionType.DragNonform:
                Condition.DragTime = Gui.FloatField(new("Time: ", "Время драга"), Condition.DragTime);
                break;
            case EntityInteractionType.TapHold:
                Condition.DragTime = Gui.FloatField(new("Time: ", "Время тапа"), Condition.DragTime);
                break;
            case EntityInteractionType.Swipes:
                Condition.TapAmount = Gui.IntField(new("Swipes: ", "Количество свайпов"), Condition.TapAmount);
                break;
        }
    }
}
