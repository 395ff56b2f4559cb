namespace Zarn.NodeQuestSystem.Data.Actions;

/// <summary>Which quest to start, and at which stage if not at its start.</summary>
public sealed class ActivateQuestData : QuestData
{
    public QuestIDs QuestToActivate;
    public bool SelectStage;
    public QuestStages QuestStage;
}
