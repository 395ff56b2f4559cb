using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem.Nodes;

namespace Zarn.NodeQuestSystem.QuestActions;

/// <summary>What one node does in a live quest. The runner starts the next action once this one has finished.</summary>
public abstract class BaseQuestAction : IDependent
{
    /// <summary>Absent when the node names no live quest.</summary>
    protected Quest? Quest;

    [Dependency]
    public IQuestSystem QuestSystem { get; set; } = null!;

    public bool IsPaused { get; private set; }

    /// <summary>It has never finished. A restart does not set this again.</summary>
    public bool IsExecutable { get; private set; }

    public bool IsCurrentlyExecuting { get; private set; }

    public BaseQuestAction? NextQuestAction => NexAction;

    public abstract CanvasNode BaseNode { get; }

    protected BaseQuestAction? NexAction { get; set; }

    public virtual void OnInjected() { }

    public virtual void Init(CanvasNode node)
    {
        if (node is BaseQuestNode questNode) Quest = QuestSystem.Quests.Find(quest => quest.QuestData.QuestId == questNode.QuestId);
        IsExecutable = true;
    }

    /// <summary>Picks what follows out of all actions of the quest.</summary>
    public abstract void SetActionConnection(List<BaseQuestAction> actions);

    /// <summary>Makes this the quest's current action. Every resume calls it again.</summary>
    public virtual void StartExecution()
    {
        ReportMissingQuest();
        IsCurrentlyExecuting = true;
        QuestSystem.SetQuestCurrentAction(Quest, this);
    }

    public virtual void SetActionPaused(bool isPaused) => IsPaused = isPaused;

    /// <summary>The action of a node; null for a node that has none.</summary>
    protected static BaseQuestAction? FindAction(List<BaseQuestAction> actions, CanvasNode node) =>
        actions.Find(action => action.BaseNode.Guid == node.Guid);

    protected virtual void Execute() => ReportMissingQuest();

    protected virtual void FinishExecution()
    {
        IsExecutable = false;
        IsCurrentlyExecuting = false;
    }

    protected void ReportMissingQuest()
    {
        if (Quest is null) Log.Error($"Can't get quest!Node: {BaseNode.Title}, GUID: {BaseNode.Guid}");
    }
}

/// <summary>A checkpoint: a saved quest goes on at the first active one of its stage.</summary>
public interface IStateAction
{
    QuestStages QuestStage { get; }

    bool IsSaveActive { get; }
}

/// <summary>An action that a service calls back.</summary>
public interface IAsyncQuestAction
{
    void OnAsyncOperationComplete();
}
