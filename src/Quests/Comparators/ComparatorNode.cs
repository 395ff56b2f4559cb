/*
 * Holds and draws the author's side of a comparator: containers of conditions, an output port for
 * each, and the checkpoint settings that ComparatorAction later reads. The containers,
 * DynamicPorts and, once drawn, the views are parallel lists, and a container's ContainerCount is
 * its position in them. Adding, moving or deleting must therefore change them together, and
 * Renumber restores the positions after a move or a deletion. The views are made on the first
 * draw, and their events lead back to the move and delete methods here.
 */
using Zarn.Engine;
using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem.Data;
using Zarn.NodeQuestSystem.Extensions;
using Zarn.NodeQuestSystem.Nodes.Conditions;
using Zarn.NodeQuestSystem.QuestActions;

namespace Zarn.NodeQuestSystem.Nodes;

/// <summary>A wait for conditions, with one output for each container of them.</summary>
public sealed class ComparatorNode() : QuestNode<ComparatorData>("Comparator2", "Comparator"), IGetActionType
{
    public const string MenuPath = "Quest/Comparators/Comparator";

    public readonly Knob InputKnob = NewInput("Input");

    private readonly PopupSearchState<QuestStages> _questStageSearchState = new();
    /// <summary>
    /// Null until the first draw and again after CopyParams; DrawContainers then makes one view for
    /// each container.
    /// </summary>
    private List<ConditionContainerView>? _containerViews;

    public override string Tooltip =>
        "Нода ожидания удовлетворения условиям. Контейнеры связаны при помощи ИЛИ, условия внутри контейнера при помощи И";

    public override Vector2 MinSize => new(350, 140);

    public override bool AllowRecursion => true;

    public override bool ForceRefreshNestedAssets => true;

    /// <summary>
    /// The type pattern also passes over null entries, which Conditions may yield.
    /// </summary>
    public bool HasStorableCondition => Conditions.Any(condition => condition is IStorableCondition { IsStorable: true });

    /// <summary>
    /// Without QuestData this is a new empty list, so loops over it do nothing. AddContainer needs
    /// QuestData to exist.
    /// </summary>
    private List<ConditionContainer> Containers => QuestData?.ConditionContainers ?? [];

    /// <summary>
    /// Flattens the containers in order. A container whose list is null counts as empty.
    /// </summary>
    private IEnumerable<Condition?> Conditions => Containers.SelectMany(container => container.Conditions ?? []);

    public Type GetActionType() => typeof(ComparatorAction);

    public Condition? GetConditionByGuid(string guid) => Conditions.FirstOrDefault(condition => condition?.ConditionGuid == guid);

    /// <summary>Appends an empty container with an output of its own.</summary>
    public ConditionContainer AddContainer()
    {
        // The count is read before the container is added, so it equals the new index: with two
        // containers present, the third gets 2 and its port is appended to match.
        var container = new ConditionContainer(Containers.Count, AddPort(NewOutput()));
        Containers.Add(container);
        // Skipped before the first draw, which makes views for all containers anyway.
        _containerViews?.Add(CreateView(container));
        return container;
    }

    /// <summary>Makes the comparator a checkpoint of that quest exactly if it holds a storable condition.</summary>
    public void StampStorableData(QuestIDs questId)
    {
        // DrawCheckpoint calls this on each draw, so a change to a condition's IsStorable takes
        // effect at the next one.
        QuestData.HasStorableData = HasStorableCondition;
        QuestData.QuestId = QuestData.HasStorableData ? questId : QuestIDs.None;
    }

    public override Asset[] GetNestedAssets() => GetNestedAssetsFromQuestData();

    public override void CopyNestedAssets(Func<Asset, Asset> replace)
    {
        // Each container keeps its place and gets a new list with the replacements in the old
        // order. The cast demands that replace returns a Condition.
        foreach (var container in Containers)
            container.Conditions = container.Conditions.ConvertAll(condition => (Condition)replace(condition));
    }

    public override void OnDelete()
    {
        base.OnDelete();
        // The conditions are assets of their own, so they have to be marked as destroyed along
        // with the node.
        foreach (var condition in GetNestedAssetsFromQuestData()) condition.Destroy();
    }

    public override void CopyParams(CanvasNode node)
    {
        base.CopyParams(node);
        // A cloned container still refers to the knob of the node it came from. Ports are added in
        // container order, so that positions and ports agree again.
        foreach (var container in Containers) container.OutputKnob = AddPort(NewOutput());
        // The old views wrap the old containers, so the next draw must make new ones.
        _containerViews = null;
    }

    public override void OnEnable() => _containerViews?.ForEach(view => view.OnEnable());

    public override void Refresh()
    {
        base.Refresh();
        if (_containerViews is null) return;

        _questStageSearchState.DisplayedOptions = QuestCanvas?.SaveStages ?? [];
        _containerViews.ForEach(view => view.Refresh());
    }

    protected override void CreateQuestData() => QuestData = new();

    protected override void SetNodeColor() => BackgroundColor = Color.Cyan;

    protected override void DrawBody()
    {
        if (QuestData is null) return;

        DrawKnob(InputKnob, "Input");
        QuestData.Comment = Gui.TextArea("Comment:", QuestData.Comment, new(MinHeight: 30));
        DrawCheckpoint();
        DrawContainers();
    }

    private Condition[] GetNestedAssetsFromQuestData()
    {
        // Null entries are logged here and then left out of the result.
        foreach (var condition in Conditions)
        {
            if (condition is null) Log.Error("[ComparatorNode] Condition is null");
        }

        return [.. Conditions.OfType<Condition>()];
    }

    private void DrawCheckpoint()
    {
        var canvas = QuestCanvas;
        // Without a canvas the quest ID already stored is passed back in, so it survives as long
        // as a storable condition exists.
        StampStorableData(canvas?.QuestId ?? QuestData.QuestId);
        if (!QuestData.HasStorableData || canvas is null) return;

        Gui.Label($"Quest ID: {QuestData.QuestId}");
        _questStageSearchState.DisplayedOptions = canvas.SaveStages ?? [];
        QuestData.QuestStage = CustomControls.PopupSearch("Quest Stage: ", QuestData.QuestStage, _questStageSearchState);
    }

    private void DrawContainers()
    {
        foreach (var container in Containers)
        {
            // Ports and flags are refreshed before the views are drawn. A move made during this
            // pass shows in the flags only at the next draw.
            container.OutputKnob = DynamicPorts[container.ContainerCount];
            container.IsFirst = container.ContainerCount == 0;
            container.IsLast = !container.IsFirst && container.ContainerCount == Containers.Count - 1;
        }

        // A view's own buttons move and delete it, so the pass walks a copy of the list.
        _containerViews ??= Containers.ConvertAll(CreateView);
        foreach (var view in _containerViews.ToArray()) view.DrawContainer();
        if (Gui.Button("Add container")) AddContainer();
    }

    private ConditionContainerView CreateView(ConditionContainer container)
    {
        var view = new ConditionContainerView(container);
        view.DeleteView += DeleteContainer;
        view.MoveViewUp += MoveContainerUp;
        view.MoveViewDown += MoveContainerDown;
        return view;
    }

    private void MoveContainerUp(ConditionContainerView view) => MoveContainer(view, MoveDirection.Up);

    private void MoveContainerDown(ConditionContainerView view) => MoveContainer(view, MoveDirection.Down);

    private void MoveContainer(ConditionContainerView view, MoveDirection direction)
    {
        var index = IndexOf(view);
        // Nothing lies beyond the ends: of three containers, index 0 can't go up and index 2 can't
        // go down.
        if (index == (direction == MoveDirection.Up ? 0 : Containers.Count - 1)) return;

        // The three lists move in step; if one were left out, a container would lead through
        // another's output.
        Containers.Move(index, direction);
        DynamicPorts.Move(index, direction);
        _containerViews!.Move(index, direction);
        Renumber();
    }

    private void DeleteContainer(ConditionContainerView view)
    {
        view.DeleteView -= DeleteContainer;
        view.MoveViewUp -= MoveContainerUp;
        view.MoveViewDown -= MoveContainerDown;

        // Looked up while the container is still listed. The same index then finds its port, since
        // DynamicPorts has not changed yet.
        var index = IndexOf(view);
        Containers.RemoveAt(index);
        DeletePort(DynamicPorts[index]);
        view.ConditionContainer.Conditions?.ForEach(condition => condition?.Destroy());
        _containerViews!.Remove(view);
        // Closes the gap: after container 1 of three is deleted, the former 2 becomes 1, as does
        // its port.
        Renumber();
    }

    /// <summary>
    /// Compares GUIDs, not references. The callers use the result as an index, so the view's
    /// container must be in the list.
    /// </summary>
    private int IndexOf(ConditionContainerView view) =>
        Containers.FindIndex(container => container.ContainerGuid == view.ConditionContainer.ContainerGuid);

    private void Renumber()
    {
        foreach (var (position, container) in Containers.Index()) container.ContainerCount = position;
    }
}
