namespace Zarn.NodeQuestSystem;

/// <summary>Finds a quest's stages, which are tied to it by their names alone.</summary>
public static class QuestIdExtension
{
    /// <summary>In ascending order of value.</summary>
    public static List<QuestStages> GetStages(this QuestIDs questId) =>
        [.. Enum.GetValues<QuestStages>().Where(stage => stage.ToString().StartsWith($"{questId}_", StringComparison.Ordinal))];

    /// <summary>What the editor offers. Names match as plain text, so QUEST1 also gets the stages of QUEST10 to QUEST19.</summary>
    public static List<QuestStages> GetOfferedStages(this QuestIDs questId) =>
        [.. Enum.GetValues<QuestStages>().Where(stage => stage.ToString().Contains(questId.ToString()))];

    public static QuestStages GetStartStage(this QuestIDs questId) => questId.GetStages().Find(IsStart);

    public static bool IsStart(this QuestStages stage) => stage.ToString().Contains("Start");

    public static bool IsFinish(this QuestStages stage) => stage.ToString().Contains("Finish");
}
