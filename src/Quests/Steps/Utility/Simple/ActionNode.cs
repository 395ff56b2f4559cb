/*
 * Puts a step without settings of its own into the quest graph and names SimpleAction to run it.
 */
using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem.Data;
using Zarn.NodeQuestSystem.Files;
using Zarn.NodeQuestSystem.QuestActions;

namespace Zarn.NodeQuestSystem.Nodes;

/// <summary>A step that does nothing.</summary>
public sealed class ActionNode() : QuestNode<QuestData>("SimpleActionNode", "Simple Action"), IGetActionType
{
    public readonly Knob inputKnob = NewInput();
    public readonly Knob outputKnob = NewOutput();

    public override string Tooltip => "Действие которое ничего не делает, используется для отладки или как заглушка";

    public static ActionNode Read(QuestStep step)
    {
        // Nothing is kept from the words, as the step has no settings to fill.
        step.Words();
        return step.Create<ActionNode>();
    }

    public Type GetActionType() => typeof(SimpleAction);

    protected override void CreateQuestData() => QuestData = new() { Comment = "New Simple Action" };
}
