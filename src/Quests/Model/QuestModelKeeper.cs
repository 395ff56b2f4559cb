using Zarn.ScenesSystem;

namespace Zarn.NodeQuestSystem;

/// <summary>The quest database. A quest without a row is never built.</summary>
public sealed class QuestModelKeeper : Asset
{
    public const string Folder = "QuestSystem";
    public const string AssetPath = $"{Folder}/QuestModelKeeper";

    public List<QuestModel> QuestModels = [];

    public QuestModel? Find(QuestIDs questId) => QuestModels.Find(model => model.QuestId == questId);
}

public enum QuestTypes { None = 0, Daily = 1, Main = 2 }

/// <summary>One quest's row in the database.</summary>
public sealed class QuestModel
{
    public string QuestName = "";
    public string Comment = "";
    public QuestIDs QuestId;
    public List<QuestStageModel> QuestStages = [];
    public QuestTypes QuestType;

    /// <summary>The location outside which the quest is paused; with none it runs everywhere.</summary>
    public SceneId SceneId;

    public bool StagesRolled;
    public string QuestIDStr = "";

    public QuestModel() { }

    /// <summary>A row for a quest that has no enumeration members yet, so it holds only their future names.</summary>
    public QuestModel(string questName, string questId)
    {
        QuestName = questName;
        QuestIDStr = questId;
        QuestStages = [new() { QuestStageStr = $"{questId}_Start" }, new() { QuestStageStr = $"{questId}_Finish" }];
    }

    public QuestStageModel? FindStage(QuestStages stage) => QuestStages.Find(row => row.QuestStage == stage);
}

/// <summary>The author's note on one stage of a quest.</summary>
public sealed class QuestStageModel
{
    public QuestStages QuestStage;
    public string Comment = "";
    public string QuestStageStr = "";
    public bool Delete;
}
