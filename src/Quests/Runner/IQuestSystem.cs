using Zarn.NodeQuestSystem.QuestActions;
using Zarn.NodeQuestSystem.Quests.Model;

namespace Zarn.NodeQuestSystem;

/// <summary>The quest runner. Requests for a quest that is not live do nothing; events follow every request, changed or not.</summary>
public interface IQuestSystem
{
    event Action<Quest, QuestState>? QuestStateChanged;

    event Action<Quest, QuestStages>? QuestStageChanged;

    event Action<Quest, BaseQuestAction>? QuestCurrentActionChanged;

    event Action<Quest, bool>? QuestSetPause;

    /// <summary>The live quests, in the order they were built.</summary>
    List<Quest> Quests { get; }

    List<QuestSystemCanvasType> QuestsCanvases { get; }

    /// <summary>The records that a save stores. Those of live quests are the quests' own objects: copy what you keep.</summary>
    List<QuestData> QuestPairs { get; }

    /// <summary>
    /// A quest has used up its collected items and not yet left their checkpoint. A save made now could never be played on,
    /// so a requested one must wait until this is false again.
    /// </summary>
    bool HoldsSaves { get; }

    void SetQuestState(QuestIDs questId, QuestState questState);

    void SetQuestStage(QuestIDs questId, QuestStages questStage);

    void SetQuestCurrentAction(QuestIDs questId, BaseQuestAction? questAction);

    void SetQuestCurrentAction(Quest? quest, BaseQuestAction? questAction);

    /// <summary>Every resume restarts the current action, unless that is a comparator which has been met.</summary>
    void SetQuestPaused(QuestIDs questId, bool isPaused);

    /// <summary>Builds every quest that the records do not call finished.</summary>
    void InitQuests(List<QuestData> questStates, Action onCompleted);

    /// <summary>Starts, on a later tick, the quests that were running, each at its checkpoint.</summary>
    void StartPlayerQuests(Action? onComplete, List<QuestData> questStates);

    /// <summary>The content has the quest, and the checkpoint at which a start at the stage goes on; none is its start.</summary>
    bool CanResume(QuestIDs questId, QuestStages stage);

    /// <summary>Starts a quest at a checkpoint, or with none at its start, unless it runs already. Always calls back.</summary>
    void StartQuest(Action? onComplete, QuestIDs questId, QuestStages stage);

    /// <summary>Drops a live quest and keeps its record.</summary>
    void FinishQuest(QuestIDs questId);
}
