/*
 * Moves the live quests on once per late update. Each pass walks _quests, and a quest that
 * satisfies MayAdvance gets the action after its current one started. The flags behind IsBusy are
 * shared with the methods that build and start quests, so nothing steps while one of those is
 * under way; a pass doesn't begin during a save either.
 */
using Zarn.NodeQuestSystem.Nodes;
using Zarn.NodeQuestSystem.QuestActions;
using Zarn.NodeQuestSystem.QuestActions.States;

namespace Zarn.NodeQuestSystem;

public partial class QuestSystem
{
    // Never set, since a single quest is built and started within one call.
    private readonly bool _hasSingleQuestStart = false;

    /// <summary>
    /// True while an unpaused, running quest stands at a met comparator with an action to go to,
    /// provided that comparator is also an IStateAction with IsSaveActive set.
    /// </summary>
    public bool HoldsSaves
    {
        get
        {
            foreach (var quest in _quests)
            {
                if (quest is { IsPaused: false, IsCurrentlyRunning: true, CurrentAction: IStateAction { IsSaveActive: true } }
                    && IsMetComparator(quest.CurrentAction) && quest.CurrentAction.NextQuestAction is not null) return true;
            }

            return false;
        }
    }

    private bool IsBusy => _questsIniting || _questsStarting || _hasSingleQuestExecution || _hasSingleQuestStart;

    protected override void OnLateUpdate() => AdvanceRunningQuests();

    private static bool IsMetComparator(BaseQuestAction? action) => action is ComparatorAction { IsCurrentlyExecuting: false };

    private static string CommentOf(BaseQuestAction action) => (action.BaseNode as BaseQuestNode)?.BaseQuestData.Comment ?? "";

    private void AdvanceRunningQuests()
    {
        if (IsBusy || SaveSystem.IsCurrentlySaving) return;

        // By index, since an action may start or finish quests.
        for (var i = 0; i < _quests.Count; i++)
        {
            // If the quest at index 0 finishes within its turn, FinishQuest removes it, the next
            // one slides to index 0, and that one waits for the following pass.
            var quest = _quests[i];
            if (MayAdvance(quest)) StartNextAction(quest);
            else if (quest.CurrentAction is SaveStateAction waiting) LogStuck(quest, waiting);
        }
    }

    /// <summary>
    /// IsBusy is asked again for each quest, since an action started earlier in the same pass may
    /// have raised a flag.
    /// </summary>
    private bool MayAdvance(Quest quest) => !IsBusy && quest is
    {
        QuestData.IsRunnable: true,
        IsCurrentlyRunning: true,
        IsPaused: false,
        CurrentAction: { IsCurrentlyExecuting: false, IsPaused: false },
    };

    private static void StartNextAction(Quest quest)
    {
        // An action with nothing after it leaves the quest where it is.
        if (quest.CurrentAction?.NextQuestAction is not { } next) return;

        Log.Info($"[QuestSystem] Starting next action \nQuestId: {quest.QuestData.QuestId} \nQuestAction: {next.BaseNode.Title} "
            + $"\nQuestActionComment: {CommentOf(next)}");
        next.StartExecution();
    }

    /// <summary>
    /// Logged in each pass that finds the quest held at this action, even while its save is merely
    /// still running.
    /// </summary>
    private void LogStuck(Quest quest, SaveStateAction action) => Log.Info(
        $"[QuestSystem] SaveStateAction is stuck\nComment: {CommentOf(action)}"
        + $"\nQuestStage: {quest.QuestData.QuestStage}"
        + $"\nCurrentLocation: {LocationController.CurrentSceneId}"
        + $"\nIsRunnable: {quest.QuestData.IsRunnable}"
        + $"\nIsCurrentlyRunning: {quest.IsCurrentlyRunning}"
        + $"\nIsPaused: {quest.IsPaused}"
        + $"\nCurrentAction.IsCurrentlyExecuting : {action.IsCurrentlyExecuting}"
        + $"\nCurrentAction.IsPaused : {action.IsPaused}"
        + $"\n_questsIniting: {_questsIniting}"
        + $"\n_questsStarting: {_questsStarting}"
        + $"\n_hasSingleQuestExecution: {_hasSingleQuestExecution}"
        + $"\n_hasSingleQuestStart: {_hasSingleQuestStart}");
}
