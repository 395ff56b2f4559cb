using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem.Data;
using Zarn.NodeQuestSystem.Nodes;

namespace Zarn.NodeQuestSystem.QuestActions;

/// <summary>An action that knows the kind of its node. A node of another kind makes <see cref="Init"/> throw.</summary>
public abstract class QuestAction<TData, TNode> : BaseQuestAction
    where TData : QuestData
    where TNode : QuestNode<TData>
{
    /// <summary>The node's own payload: a change to it is seen by every later build of the quest.</summary>
    public TData QuestData = null!;

    public TNode Node = null!;

    public override CanvasNode BaseNode => Node;

    public override void Init(CanvasNode node)
    {
        base.Init(node);
        Node = (TNode)node;
        QuestData = Node.QuestData;
    }
}

/// <summary>An action with one way on, which does its work when it starts and nothing while its quest is paused.</summary>
public abstract class SequentialAction<TData, TNode> : QuestAction<TData, TNode>
    where TData : QuestData
    where TNode : QuestNode<TData>
{
    protected virtual string MissingNextWarning => "Can't get nex node in ";

    public override void SetActionConnection(List<BaseQuestAction> actions)
    {
        if (Node.GetConnectedNode(Node.Outputs.First()) is { } next) NexAction = FindAction(actions, next);
        else Log.Warning(MissingNextWarning + Node.Title);
    }

    public override void StartExecution()
    {
        base.StartExecution();
        Execute();
    }

    protected override void Execute()
    {
        base.Execute();
        if (Quest is { IsPaused: false }) Run(Quest);
    }

    /// <summary>The work, which finishes the action sooner or later.</summary>
    protected abstract void Run(Quest quest);

    /// <summary>Goes on once the location is loaded. If the quest is paused by then, the action rests until the resume.</summary>
    protected void WhenLocationLoaded(ILocationLoadedChecker checker, Action then) => checker.WhenLoaded(() =>
    {
        if (Quest is { IsPaused: true }) Log.Info($"[{GetType().Name}] Quest action is paused{QuestData}");
        else then();
    });
}
