namespace Zarn.NodeQuestSystem.QuestActions.States;

/// <summary>Hears of the checkpoints that quests pass.</summary>
public interface IStateWrapper
{
    void ReportStartQuestState(QuestIDs questId);

    void ReportFinishQuestState(QuestIDs questId);

    void ReportSaveQuestState(QuestIDs questId);
}
