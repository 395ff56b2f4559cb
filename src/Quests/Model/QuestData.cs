namespace Zarn.NodeQuestSystem.Quests.Model;

/// <summary>How far one quest has come. This is all that a save holds of it.</summary>
public sealed class QuestData
{
    public QuestIDs QuestId;

    /// <summary>The last checkpoint reached, where the quest goes on after a load.</summary>
    public QuestStages QuestStage;

    public QuestState QuestState;

    /// <summary>The quest has been started, and is to be started again on load.</summary>
    public bool IsRunnable;

    public QuestData Clone() => (QuestData)MemberwiseClone();

    public override string ToString() => $"Quest Id: {QuestId}, QuestStage: {QuestStage}, IsRunable: {IsRunnable}";
}
