using Zarn.NodeQuestSystem.Data;
using Zarn.NodeQuestSystem.Nodes;

namespace Zarn.NodeQuestSystem.QuestActions;

/// <summary>Waits in scaled time. A pause does not stop the timer, and a resume starts another.</summary>
public sealed class DelayAction : SequentialAction<DelayQuestData, DelayNode>, IAsyncQuestAction
{
    public void OnAsyncOperationComplete() => FinishExecution();

    protected override void Run(Quest quest)
    {
        Log.Info("Delay Action");
        Timers.After(QuestData.Delay, OnAsyncOperationComplete);
    }
}
