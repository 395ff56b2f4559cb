/*
 * Describes a log line in the quest graph. Read takes the text and its level from a quest step,
 * DrawQuestData lets both be edited, and DebugAction writes the line when the quest gets there.
 */
using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem.Data;
using Zarn.NodeQuestSystem.Files;
using Zarn.NodeQuestSystem.QuestActions;

namespace Zarn.NodeQuestSystem.Nodes;

/// <summary>A line for the log.</summary>
public sealed class DebugNode() : QuestNode<DebugNodeData>("DebugNode", "Debug Action"), IGetActionType
{
    public readonly Knob inputKnob = NewInput();
    public readonly Knob outputKnob = NewOutput();

    public override string Tooltip => "Действие для отладки квеста";

    public static DebugNode Read(QuestStep step)
    {
        var node = step.Create<DebugNode>();
        // The step's whole value is read as one string, not word by word, and null becomes an
        // empty text.
        node.QuestData.DebugMessage = step.Reader.Read<string>(step.Value) ?? "";
        // Without a "level" option the line is a plain Log one.
        node.QuestData.DebugType = step.Option("level", DebugType.Log);
        return node;
    }

    public Type GetActionType() => typeof(DebugAction);

    protected override void CreateQuestData() => QuestData = new() { Comment = "New Debug Action" };

    protected override void SetNodeColor() => BackgroundColor = Color.FromBytes(255, 164, 32);

    protected override void DrawQuestData()
    {
        base.DrawQuestData();
        // Guards the two fields below, which read and write the data directly.
        if (QuestData is null)
        {
            Gui.Label("QuestData is null");
            return;
        }

        QuestData.DebugMessage = Gui.TextArea("Debug Message", QuestData.DebugMessage, new(MinHeight: 40));
        QuestData.DebugType = Gui.EnumPopup("Debug type: ", QuestData.DebugType);
    }
}
