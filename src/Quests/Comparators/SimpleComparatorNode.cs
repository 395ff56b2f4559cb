/*
 * Lets the author enter two integers and a comparison, and offers one output for each result.
 * SimpleComparatorAction, named by GetActionType, compares them when it connects the actions and
 * takes OutputKnobSuccess if the comparison holds, else OutputKnobFail.
 */
using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem.Data;
using Zarn.NodeQuestSystem.QuestActions;

namespace Zarn.NodeQuestSystem.Nodes;

/// <summary>A switch that the author sets: two ways on, of which the quest always takes the same.</summary>
public sealed class SimpleComparatorNode() : QuestNode<SimpleComparatorData>("SimpleComparator", "Simple Comparator"), IGetActionType
{
    public const string MenuPath = "Quest/Comparators/SimpleComparator";

    public readonly Knob InputKnob = NewInput("Input");
    public readonly Knob OutputKnobSuccess = NewOutput("Output Success");
    public readonly Knob OutputKnobFail = NewOutput("Output Fail");

    public override Vector2 DefaultSize => new(200, 140);

    public override bool AutoLayout => false;

    public override bool AllowRecursion => true;

    public Type GetActionType() => typeof(SimpleComparatorAction);

    /// <summary>
    /// Both integers start at 0, so an untouched node compares 0 with 0 for equality and leads to
    /// Success.
    /// </summary>
    protected override void CreateQuestData() => QuestData = new() { CompareIntType = CompareIntType.Equal, Comment = "New Comparator" };

    protected override void SetNodeColor() => BackgroundColor = Color.Cyan;

    protected override void DrawBody()
    {
        foreach (var knob in Knobs) DrawKnob(knob, knob.Name);
        // The fields are drawn in reading order: 5, Bigger, 3 means 5 > 3 and holds.
        QuestData.ValueToCompare = Gui.IntField("Value To Compare", QuestData.ValueToCompare);
        QuestData.CompareIntType = Gui.EnumPopup("Compare Type", QuestData.CompareIntType);
        QuestData.Value = Gui.IntField("Value", QuestData.Value);
        DrawQuestData();
    }
}
