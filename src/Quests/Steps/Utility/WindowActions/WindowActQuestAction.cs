/*
 * Carries out a step's window orders through the injected UI controller, either one order for all
 * windows or a list of pairs, then finishes.
 */
using Zarn.NodeQuestSystem.Data;
using Zarn.NodeQuestSystem.Nodes;
using Zarn.UI;

namespace Zarn.NodeQuestSystem.QuestActions;

/// <summary>Works windows, and waits neither for them nor for the player.</summary>
public sealed class WindowActQuestAction : SequentialAction<WindowActionsData, WindowActionsNode>
{
    [Dependency]
    public BaseUIController UiController { get; set; } = null!;

    protected override void Run(Quest quest)
    {
        Log.Info("Window Acts Action");
        if (QuestData.IsAllWindows)
        {
            UiController.DoAllWindowsAction(QuestData.AllWindowsAction);
        }
        else
        {
            // Pairs run in list order, so a later one for the same window comes after the earlier.
            foreach (var pair in QuestData.WindowIdActionPairs) UiController.DoWindowAction(pair.WindowAction, pair.WindowId);
        }

        FinishExecution();
    }
}
