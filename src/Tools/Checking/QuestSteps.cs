using Zarn.EntitySystem;
using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem.Extensions;
using Zarn.NodeQuestSystem.Nodes;
using Zarn.NodeQuestSystem.Nodes.Actions;
using Zarn.NodeQuestSystem.Nodes.Conditions;
using Zarn.UI;

namespace Zarn.Tools.Checking;

/// <summary>What a quest's steps do, and the ways that lead through them.</summary>
internal static class QuestSteps
{
    extension(CanvasNode step)
    {
        public bool Saves => step is CheckpointNode { QuestData.SaveHere: true };

        /// <summary>It may take long enough for the player to quit or leave.</summary>
        public bool Waits => step switch
        {
            DialogNode dialog => dialog.QuestData.WaitForDialogEnd,
            StartEntityStateExecutionNode run => run.QuestData.EntityExecutionPairs.Exists(pair => pair.WaitForEnd),
            _ => step is ComparatorNode or DelayNode,
        };

        public IEnumerable<Condition> Conditions =>
            (step as ComparatorNode)?.QuestData.ConditionContainers.SelectMany(container => container.Conditions) ?? [];

        public List<EntityIdStatePair> StateChanges => (step as SetEntityStateNode)?.QuestData.EntityIdStatePairs ?? [];

        public IEnumerable<EntityExecutionPair> AwaitedRuns =>
            (step as StartEntityStateExecutionNode)?.QuestData.EntityExecutionPairs.Where(pair => pair.WaitForEnd) ?? [];

        /// <summary>The state that it leaves an entity in, if it sets one.</summary>
        public EntityIdStatePair? ChangeOf(Entity entity) =>
            step.StateChanges.FindLast(change => entity.IsNamed(change.EntityId, change.Guid));

        public bool Does(WindowAction action, WindowId window) => step is WindowActionsNode { QuestData: var data } && (data.IsAllWindows
            ? data.AllWindowsAction == action && action != WindowAction.Open
            : data.WindowIdActionPairs.Exists(pair => pair.WindowAction == action && pair.WindowId == window));

        /// <summary>The steps that can follow it, on each way up to and including the first that ends the search.</summary>
        public List<CanvasNode> Following(Func<CanvasNode, bool> until) => Reach(step.Outputs, each => each.Outputs, until);

        /// <summary>The same against the flow.</summary>
        public List<CanvasNode> Preceding(Func<CanvasNode, bool> until) => Reach(step.Inputs, each => each.Inputs, until);
    }

    /// <summary>A GUID wins over a kind.</summary>
    public static bool IsNamed(this Entity entity, EntityIDs kind, string guid) => guid is "" ? entity.Kind == kind : entity.Guid == guid;

    public static List<CanvasNode> Reach(IEnumerable<Knob> from, Func<CanvasNode, IEnumerable<Knob>> onward, Func<CanvasNode, bool> until)
    {
        List<CanvasNode> reached = [];
        var open = new Queue<Knob>(from);
        while (open.TryDequeue(out var knob))
        {
            foreach (var step in knob.Connections.Select(end => end.Owner).Where(step => !reached.Contains(step)))
            {
                reached.Add(step);
                foreach (var next in until(step) ? [] : onward(step)) open.Enqueue(next);
            }
        }

        return reached;
    }
}
