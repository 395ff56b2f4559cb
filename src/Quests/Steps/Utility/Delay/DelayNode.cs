/*
 * Describes a wait in the quest graph: Read or the editor field sets the number of seconds, and
 * DelayAction hands it to the timer.
 */
using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem.Data;
using Zarn.NodeQuestSystem.Files;
using Zarn.NodeQuestSystem.QuestActions;

namespace Zarn.NodeQuestSystem.Nodes;

/// <summary>A timed wait.</summary>
public sealed class DelayNode() : QuestNode<DelayQuestData>("Delay", "Delay Action"), IGetActionType
{
    public readonly Knob inputKnob = NewInput();
    public readonly Knob outputKnob = NewOutput();

    public override string Tooltip => "Ждет указаное количество секунд, игнорируя timescale";

    public static DelayNode Read(QuestStep step)
    {
        var node = step.Create<DelayNode>();
        // The number is the step's first word and may have a fraction, so 1.5 is a second and a
        // half.
        node.QuestData.Delay = step.Words().Next<float>();
        return node;
    }

    public Type GetActionType() => typeof(DelayAction);

    protected override void CreateQuestData() => QuestData = new() { Comment = "New delay" };

    protected override void DrawQuestData()
    {
        base.DrawQuestData();
        QuestData.Delay = Gui.FloatField(new("Delay: ", "Delay always ignore timescale"), QuestData.Delay);
    }
}
