/*
 * Completes when a chosen action is performed on a chosen window. While subscribed, the controller
 * compares each action the window manager reports with the condition; CheckFirstpassConditionState
 * covers a window that is already out of sight, for which no further event may come.
 */
using Zarn.UI;

namespace Zarn.NodeQuestSystem.Nodes.Conditions;

/// <summary>Met when something happens to a window.</summary>
public sealed class WindowActionCondition : Condition
{
    public WindowId WindowId;
    public WindowAction WindowAction;

    public override Type GetViewType() => typeof(WindowActionConditionView);

    public override Type GetConditionController() => typeof(WindowActionConditionController);
}

/// <summary>Watches the window manager. A window that is not in sight counts as closed and as hidden.</summary>
public sealed class WindowActionConditionController : ConditionController<WindowActionCondition>
{
    [Dependency]
    public BaseUIController BaseUiController { get; set; } = null!;

    public override void Subscribe()
    {
        base.Subscribe();
        BaseUiController.WindowActionPerformed += OnWindowActionPerformed;
    }

    public override void Unsubscribe()
    {
        base.Unsubscribe();
        BaseUiController.WindowActionPerformed -= OnWindowActionPerformed;
    }

    public override void CheckFirstpassConditionState()
    {
        // Closing and hiding can be told from the present state; for other actions the condition
        // waits for the event.
        if (ConditionData.WindowAction is not (WindowAction.Close or WindowAction.Hide)) return;

        if (BaseUiController.GetOpenedWindow(ConditionData.WindowId, nonHided: true) is null) Complete();
    }

    private void OnWindowActionPerformed(BaseWindow window, WindowAction action)
    {
        // Here the action must match exactly: a Close does not meet a wait for Hide, though the
        // first check treats both alike.
        if (window.WindowId == ConditionData.WindowId && action == ConditionData.WindowAction) Complete();
    }
}
