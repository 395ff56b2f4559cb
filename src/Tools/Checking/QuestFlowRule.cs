/*
 * Follows the steps of each quest along their connections to see what can happen between one event
 * and the next. Check first looks at saving and arrivals step by step and gathers the steps that
 * run under a blocking window. Only then does it hand each step to StateChecks, together with
 * whether the player can leave during it. RequireSave and FollowBlocker do the walking, each with
 * its own condition for where a way ends.
 */
using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem;
using Zarn.NodeQuestSystem.Nodes;
using Zarn.NodeQuestSystem.Nodes.Actions;
using Zarn.NodeQuestSystem.Nodes.Conditions;
using Zarn.ScenesSystem;
using Zarn.UI;

namespace Zarn.Tools.Checking;

/// <summary>On every way through a quest, progress is saved, the input comes back, and what is awaited can come.</summary>
public sealed class QuestFlowRule : IContentRule
{
    /// <summary>The windows that take the input away until a quest closes them.</summary>
    private static readonly WindowId[] _blockers = [WindowId.HUB, WindowId.HUBPresent, WindowId.DialogWindow];

    public void Check(ContentPack pack)
    {
        foreach (var quest in pack.Quests)
        {
            var setting = new QuestSetting(pack, quest.QuestId);
            // Must be complete before the second loop: a step may come earlier in the list than
            // the one that opens the window over it.
            HashSet<CanvasNode> blocked = [];
            foreach (var step in quest.Nodes)
            {
                CheckSaving(step, setting);
                CheckArrivals(step, quest);
                foreach (var window in _blockers.Where(window => step.Does(WindowAction.Open, window)))
                    blocked.UnionWith(FollowBlocker(step, window));
            }

            var states = new StateChecks(setting);
            // The tutorial counts as having no way out, so none of its steps can be left, blocked
            // or not.
            var hasWayOut = setting.Location != SceneId.LOC_Tutorial;
            foreach (var step in quest.Nodes) states.Check(step, canLeave: hasWayOut && !blocked.Contains(step));
        }
    }

    private static void CheckSaving(CanvasNode step, QuestSetting setting)
    {
        switch (step)
        {
            // A finish has to save by itself; the other cases accept a save in a later step.
            case FinishQuestNode when !step.Saves:
                step.Origin?.Fault("a finish must save");
                break;
            case StartQuestNode when !step.Saves && setting.Location == SceneId.LOC_Hub:
                RequireSave(step.Outputs, "the arrival in the hub");
                break;
            case ActivateQuestNode:
                RequireSave(step.Outputs, "\"activate\"");
                break;
            case ComparatorNode { QuestData.ConditionContainers: var branches }:
                // Only branches that collect something are followed, each from its own port, so a
                // wait on a sibling branch is not held against them.
                var collecting = branches.Where(branch => branch.Conditions.OfType<CollectItemsCondition>().Any());
                RequireSave(collecting.Select(branch => step.DynamicPorts[branch.ContainerCount]), "collecting");
                break;
        }
    }

    private static void RequireSave(IEnumerable<Knob> ways, string progress)
    {
        // A way ends at the first step that saves or waits, and that step is among the results.
        // Collect, save, wait is fine; collect, wait puts the fault on the waiting step. One that
        // does both is reported too.
        foreach (var step in QuestSteps.Reach(ways, step => step.Outputs, until: step => step.Saves || step.Waits))
        {
            if (step.Waits) step.Origin?.Fault($"a save must follow {progress} before this step waits");
        }
    }

    private static void CheckArrivals(CanvasNode step, QuestSystemCanvasType quest)
    {
        foreach (var arrival in step.Conditions.OfType<GoToPointCondition>().Where(arrival => arrival.UsePlayerCurrentCharacter))
        {
            // One such walk anywhere in the quest is enough; its place relative to the arrival is
            // not checked.
            if (!quest.Nodes.OfType<GoToPointNode>().Any(walk => walk.QuestData.UsePlayerCurrentCharacter))
                arrival.Source?.Fault("\"reach\" hears only scripted walks: the player's own needs a trigger");
        }
    }

    /// <summary>Checks the steps that run while a blocker is open, and gives them.</summary>
    private static List<CanvasNode> FollowBlocker(CanvasNode opening, WindowId window)
    {
        // The step that ends a way is included, which is how a checkpoint reached with the window
        // still open is found below.
        var steps = opening.Following(until: step => step.Does(WindowAction.Close, window) || step is CheckpointNode);
        foreach (var step in steps)
        {
            if (step is CheckpointNode)
                step.Origin?.Fault($"{window} must be closed before this checkpoint");
            else if (window == WindowId.DialogWindow && step is DialogNode dialog && dialog.QuestData.Dialogs.Exists(line => line.Manual))
                step.Origin?.Fault($"only voiced lines end by themselves in {window}");
        }

        return steps;
    }
}
