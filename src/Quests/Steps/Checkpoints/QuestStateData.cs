namespace Zarn.NodeQuestSystem.Data;

/// <summary>The payload of a start, save or finish node.</summary>
public sealed class QuestStateData : QuestData
{
    public QuestIDs QuestId;
    public QuestStages QuestStage;
    public bool SaveHere = true;

    public override string ToString() => $"\nQuestStage: {QuestStage}\nSaveHere: {SaveHere}";
}
