/*
 * Carries a quest through its start, save and finish checkpoints. Execute sets the stage and
 * state, Run waits for the location, and Pass reports the step and then saves or skips the save;
 * both ways end in Complete. The subclasses choose the report, and FinishAction also changes when
 * a pause is checked and what follows completion.
 */
using Zarn.NodeQuestSystem.Data;
using Zarn.NodeQuestSystem.Nodes;

namespace Zarn.NodeQuestSystem.QuestActions.States;

/// <summary>Moves the quest to its node's stage, waits for the location, reports the step and saves.</summary>
public abstract class CheckpointAction<TNode>(string logPrefix)
    : SequentialAction<QuestStateData, TNode>, IStateAction, IAsyncQuestAction
    where TNode : CheckpointNode
{
    [Dependency]
    public ISaveSystem GameSaveController { get; set; } = null!;

    [Dependency]
    public IStateWrapper StateWrapper { get; set; } = null!;

    [Dependency]
    public ILocationLoadedChecker LocationLoadedChecker { get; set; } = null!;

    public QuestStages QuestStage => QuestData.QuestStage;

    public bool IsSaveActive => true;

    /// <summary>
    /// Passed to Save as its callback, so the action counts as executing, and the quest stays at
    /// it, until the write is over.
    /// </summary>
    public void OnAsyncOperationComplete()
    {
        LogStep("Save complete. Finish execution");
        Complete();
    }

    /// <summary>
    /// Replaces the Execute of SequentialAction without calling it: stage and state are set even if
    /// the quest is paused, and only Run looks at the pause.
    /// </summary>
    protected override void Execute()
    {
        QuestSystem.SetQuestStage(QuestData.QuestId, QuestStage);
        QuestSystem.SetQuestState(QuestData.QuestId, QuestState.InProgress);
        ReportMissingQuest();
        if (Quest is null) return;

        LogStep("Execute quest action");
        Run(Quest);
    }

    protected override void Run(Quest quest)
    {
        if (!StopsForPause(quest)) LocationLoadedChecker.WhenLoaded(Pass);
    }

    protected abstract void Report();

    protected virtual void Complete() => FinishExecution();

    protected bool StopsForPause(Quest quest)
    {
        if (quest.IsPaused) LogStep("Quest action is paused");
        return quest.IsPaused;
    }

    protected void Pass()
    {
        LogStep("Coroutin complete");
        // Must come before the save, so that what it changes is written: FinishAction sets the
        // state to Finished here.
        Report();
        if (QuestData.SaveHere)
        {
            LogStep("Saving");
            GameSaveController.Save(OnAsyncOperationComplete);
        }
        else
        {
            LogStep("Skip saving. Finish execution");
            Complete();
        }
    }

    private void LogStep(string text) => Log.Info($"{logPrefix} {text}{QuestData}");
}

/// <summary>The first checkpoint of a quest.</summary>
public sealed class StartAction() : CheckpointAction<StartQuestNode>("[StartAction]")
{
    protected override void Report() => StateWrapper.ReportStartQuestState(QuestData.QuestId);
}

/// <summary>A checkpoint on the way.</summary>
public sealed class SaveStateAction() : CheckpointAction<SaveStateQuestNode>("[SaveStateAction]")
{
    protected override void Report() => StateWrapper.ReportSaveQuestState(QuestData.QuestId);
}

/// <summary>Marks the quest finished before the save, and drops it after.</summary>
public sealed class FinishAction() : CheckpointAction<FinishQuestNode>("[FinishAction]")
{
    /// <summary>
    /// A finish node has no output knob, so the inherited method would find no first output to
    /// follow.
    /// </summary>
    public override void SetActionConnection(List<BaseQuestAction> actions) { }

    /// <summary>
    /// Checks the pause after loading, not before. A quest paused by then stays at this action
    /// until a resume starts it again.
    /// </summary>
    protected override void Run(Quest quest) => LocationLoadedChecker.WhenLoaded(() =>
    {
        if (!StopsForPause(quest)) Pass();
    });

    protected override void Report()
    {
        QuestSystem.SetQuestState(QuestData.QuestId, QuestState.Finished);
        StateWrapper.ReportFinishQuestState(QuestData.QuestId);
    }

    protected override void Complete()
    {
        base.Complete();
        // Comes last, since it takes the quest out of the live ones. The state is already Finished
        // from Report, so the record is remembered as such.
        QuestSystem.FinishQuest(QuestData.QuestId);
    }
}
