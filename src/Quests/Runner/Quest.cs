using Zarn.NodeQuestSystem.QuestActions;
using Zarn.NodeQuestSystem.Quests.Model;

namespace Zarn.NodeQuestSystem;

/// <summary>A live quest: its row, its progress and its actions.</summary>
public sealed class Quest
{
    public QuestModel QuestModel = new();
    public QuestData QuestData = new();

    /// <summary>One for each executable node, in the canvas's order.</summary>
    public List<BaseQuestAction> QuestActions = [];

    /// <summary>The action started last.</summary>
    public BaseQuestAction? CurrentAction;

    public bool IsPaused;

    public bool IsCurrentlyRunning { get; set; }
}
