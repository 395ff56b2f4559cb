namespace Zarn.NodeQuestSystem;

/// <summary>Finds a quest's stages, which are tied to it by their names alone.</summary>
public static class QuestIdExtension
{
    /// <summary>In ascending order of value.</summary>
    public static List<QuestStages> GetStages(this QuestIDs questId) =>
        [.. Enum.GetValues<QuestStages>().Where(stage => stage.ToString().StartsWith($"{questId}_", StringComparison.Ordinal))];

    public static QuestStages GetStartStage(this QuestIDs questId) => questId.GetStages().Find(IsStart);

    public static bool IsStart(this QuestStages stage) => stage.ToString().Contains("Start");

    public static bool IsFinish(this QuestStages stage) => stage.ToString().Contains("Finish");
}
