/*
 * Logs that the step was reached and finishes it at once, so the quest goes on.
 */
using Zarn.NodeQuestSystem.Data;
using Zarn.NodeQuestSystem.Nodes;

namespace Zarn.NodeQuestSystem.QuestActions;

/// <summary>A placeholder that passes straight on.</summary>
public sealed class SimpleAction : SequentialAction<QuestData, ActionNode>
{
    protected override void Run(Quest quest)
    {
        Log.Info("Simple Action");
        FinishExecution();
    }
}
