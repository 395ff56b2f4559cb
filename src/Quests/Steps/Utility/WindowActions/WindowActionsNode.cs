/*
 * Describes window orders in the quest graph, either one action for all windows or a list of
 * window and action pairs. Read picks the form from the step's words, DrawQuestData from a toggle,
 * and WindowActQuestAction follows the same flag. The popups keep their search state in the node,
 * one for the common action and one per row for each column of the pairs, and Refresh updates them
 * all.
 */
using Zarn.Engine;
using Zarn.Engine.Editor;
using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem.Data;
using Zarn.NodeQuestSystem.Files;
using Zarn.NodeQuestSystem.QuestActions;
using Zarn.UI;

namespace Zarn.NodeQuestSystem.Nodes;

/// <summary>Opens, closes, hides or blocks windows.</summary>
public sealed class WindowActionsNode() : QuestNode<WindowActionsData>("WindowActionsNode", "Window Actions"), IGetActionType
{
    private const string AllWindows = "all";

    public readonly Knob inputKnob = NewInput();
    public readonly Knob outputKnob = NewOutput();

    private readonly PopupSearchState<WindowAction> _allWindowsActionSearchState = new();
    /// <summary>
    /// Looked up by row index, so the states must stay in step with the pairs.
    /// </summary>
    private readonly RowPopups<WindowAction> _windowActionSearchStates = new();
    private readonly RowPopups<WindowId> _windowIdSearchStates = new();

    public override Vector2 MinSize => new(350, 100);

    public static WindowActionsNode Read(QuestStep step)
    {
        var node = step.Create<WindowActionsNode>();
        var data = node.QuestData;
        // Matches exactly two words of which the second is "all". Any other value is read as
        // pairs, the action before the window.
        if (step.Value.Words is [_, AllWindows])
        {
            var words = step.Words();
            (data.IsAllWindows, data.AllWindowsAction) = (words.Flag(AllWindows), words.Next<WindowAction>());
        }
        else
        {
            data.WindowIdActionPairs = step.ReadEach(words =>
                new WindowIdActionPair { WindowAction = words.Next<WindowAction>(), WindowId = words.Window() });
        }

        return node;
    }

    public Type GetActionType() => typeof(WindowActQuestAction);

    public override void Refresh()
    {
        _windowIdSearchStates.Update();
        _windowActionSearchStates.Update();
        _allWindowsActionSearchState.UpdateState();
    }

    protected override void CreateQuestData() => QuestData = new() { Comment = "New Window Action" };

    protected override void SetNodeColor() => BackgroundColor = Color.Magenta;

    protected override void DrawQuestData()
    {
        base.DrawQuestData();
        if (QuestData is null) return;

        Gui.Separator();
        QuestData.IsAllWindows = Gui.Toggle(new("Is all windows?", "Этот флаг игнорирует действие Open"), QuestData.IsAllWindows);
        if (QuestData.IsAllWindows)
        {
            QuestData.AllWindowsAction =
                CustomControls.PopupSearch("Action: ", QuestData.AllWindowsAction, _allWindowsActionSearchState);
            // The pairs stay in the data while hidden, so switching the toggle off brings them
            // back.
            return;
        }

        // Both stores of popup states go along with the rows, since DrawPair picks from them by
        // index.
        DrawRows(QuestData.WindowIdActionPairs, DrawPair, () => Gui.Button("-"), _windowIdSearchStates, _windowActionSearchStates);
        // The rows are already drawn by now, so a new pair first appears at the next draw.
        if (Gui.Button("Add window id")) QuestData.WindowIdActionPairs.Add(new());
    }

    private void DrawPair(WindowIdActionPair pair, int index)
    {
        using var column = Gui.Group(GroupKind.Column);
        Gui.Label($"Window ID & Action pair: {index}");
        // The pair is a shared object that is changed in place, so nothing has to be put back into
        // the list.
        pair.WindowId = CustomControls.PopupSearch("Window ID: ", pair.WindowId, _windowIdSearchStates[index]);
        pair.WindowAction = CustomControls.PopupSearch("Action: ", pair.WindowAction, _windowActionSearchStates[index]);
    }
}
