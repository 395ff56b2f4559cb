/*
 * Starts the chosen quest and hands StartQuest its own finishing method as a callback, so this
 * step ends when the quest system calls back.
 */
using Zarn.NodeQuestSystem.Data.Actions;
using Zarn.NodeQuestSystem.Nodes.Actions;

namespace Zarn.NodeQuestSystem.QuestActions.Actions;

/// <summary>Starts another quest, and finishes whether or not that could be done.</summary>
public sealed class ActivateQuestAction : SequentialAction<ActivateQuestData, ActivateQuestNode>, IAsyncQuestAction
{
    public void OnAsyncOperationComplete() => FinishExecution();

    protected override void Run(Quest quest)
    {
        Log.Info("ActivateQuest Action");
        // A stored stage counts only while SelectStage is on.
        var stage = QuestData.SelectStage ? QuestData.QuestStage : QuestData.QuestToActivate.GetStartStage();
        QuestSystem.StartQuest(OnAsyncOperationComplete, QuestData.QuestToActivate, stage);
    }
}
