/*
 * Draws a container's header, comment and conditions, and keeps a list of condition views in step
 * with the container's own list. The views are built on the first draw; after that, the menu adds
 * to both lists and a view's delete event removes from both. Requests to delete or move the whole
 * container are only raised as events that carry this view.
 */
using Zarn.Engine.Editor;
using Zarn.NodeQuestSystem.Data;

namespace Zarn.NodeQuestSystem.Nodes.Conditions;

/// <summary>Edits one container: its comment and its list of conditions. Moving and deleting it are up to the node.</summary>
public sealed class ConditionContainerView(ConditionContainer container)
{
    public readonly ConditionContainer ConditionContainer = container;

    private ConditionsContextMenu? _conditionsMenu;
    private List<BaseConditionView>? _conditionViews;

    public event Action<ConditionContainerView>? DeleteView;

    public event Action<ConditionContainerView>? MoveViewUp;

    public event Action<ConditionContainerView>? MoveViewDown;

    private static IEditorGui Gui => EditorGui.Current;

    public void DrawContainer()
    {
        InitConditionViews();
        DrawHeader();
        Gui.Space(7);
        ConditionContainer.Comment = Gui.TextArea("Comment:", ConditionContainer.Comment, new(MinHeight: 25));
        using (Gui.Group(GroupKind.Box)) DrawConditions();
        if (Gui.Button("Add Condition")) ShowConditionsMenu();
        Gui.Separator();
    }

    /// <summary>
    /// Does nothing before the first draw, when there are no views yet.
    /// </summary>
    public void Refresh() => _conditionViews?.ForEach(view => view.Refresh());

    public void OnEnable() => _conditionViews?.ForEach(view => view.OnEnable());

    private void InitConditionViews()
    {
        // Builds the views once only; a condition put into the container by other code later gets
        // no view here.
        if (_conditionViews is not null) return;

        _conditionViews = [];
        foreach (var condition in ConditionContainer.Conditions ?? [])
        {
            // Null entries get no view, so a view's index may differ from its condition's index in
            // the container.
            if (condition is null) Log.Error("Condition is null!");
            else CreateConditionView(condition);
        }
    }

    private void DrawHeader()
    {
        // The group lasts until the method returns, which keeps the buttons in the same row as the
        // label and knob.
        using var row = Gui.Group(GroupKind.Row);
        if (ConditionContainer.OutputKnob is { } knob)
        {
            Gui.Label($"Container ID: {ConditionContainer.ContainerCount}", new(MinWidth: 200));
            Gui.Knob(knob);
        }

        if (Gui.Button("DEL")) DeleteView?.Invoke(this);
        if (Gui.Button("UP")) MoveViewUp?.Invoke(this);
        if (Gui.Button("DOWN")) MoveViewDown?.Invoke(this);
    }

    private void DrawConditions()
    {
        // By index, since a view may delete itself while it is drawn.
        for (var i = 0; i < _conditionViews!.Count; i++)
        {
            _conditionViews[i].DrawCondition();
            Gui.Separator();
        }
    }

    private void ShowConditionsMenu()
    {
        // The menu is kept and its handler attached once; attaching it on each click would add the
        // chosen condition several times.
        if (_conditionsMenu is null)
        {
            _conditionsMenu = new();
            _conditionsMenu.MenuItemSelect += ConditionsMenuOnItemSelect;
        }

        Gui.ShowMenu(_conditionsMenu.ConditionsMenu);
    }

    private void CreateConditionView(Condition condition)
    {
        // A condition whose view type is null or not a condition view is passed over silently: it
        // stays in the container but is not shown.
        if (condition.GetViewType() is not { } type || Activator.CreateInstance(type) is not BaseConditionView view) return;

        view.Init(condition);
        view.DeleteConditionView += OnDeleteConditionView;
        _conditionViews!.Add(view);
    }

    private void ConditionsMenuOnItemSelect(Type type)
    {
        var condition = (Condition)Activator.CreateInstance(type)!;
        // Initialised before a view or the container gets hold of it.
        condition.InitCondition();
        CreateConditionView(condition);
        ConditionContainer.AddCondition(condition);
    }

    private void OnDeleteConditionView(BaseConditionView view)
    {
        view.DeleteConditionView -= OnDeleteConditionView;
        // Leaves the container before it is destroyed, so the container doesn't keep a destroyed
        // condition.
        ConditionContainer.RemoveCondition(view.BaseCondition);
        view.DeleteConditionObject();
        _conditionViews!.Remove(view);
    }
}
