/*
 * Ties each keyword that can open a quest step to the function that turns that step into a canvas
 * node. A reader is handed only the QuestStep, which carries the value, options, canvas and
 * content reader, so the table keeps nothing between steps. Keywords can share a reader: walk and
 * teleport differ only in the flag they pass.
 */
using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem.Nodes;
using Zarn.NodeQuestSystem.Nodes.Actions;

namespace Zarn.NodeQuestSystem.Files;

/// <summary>The keywords of quest files, each with what makes its node.</summary>
public static class QuestStepKinds
{
    /// <summary>
    /// Keys match by exact case, so "Start" finds nothing. A key entered twice does not throw here;
    /// the later reader replaces the earlier one.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<QuestStep, CanvasNode>> Readers { get; } =
        new Dictionary<string, Func<QuestStep, CanvasNode>>
        {
            ["start"] = StartQuestNode.Read,
            ["save"] = SaveStateQuestNode.Read,
            ["finish"] = FinishQuestNode.Read,

            ["wait"] = ComparatorSteps.ReadWait,
            ["either"] = ComparatorSteps.ReadEither,
            ["if"] = ComparatorSteps.ReadIf,

            ["label"] = AdvancedAdderNode.Read,
            ["adder"] = AdderNode.Read,

            ["say"] = DialogNode.Read,
            ["reminder"] = SetLastDialogDefaultPositionNode.Read,
            ["activate"] = ActivateQuestNode.Read,
            ["walk"] = step => GoToPointNode.Read(step, isTeleport: false),
            ["teleport"] = step => GoToPointNode.Read(step, isTeleport: true),

            ["state"] = SetEntityStateNode.Read,
            ["run"] = StartEntityStateExecutionNode.Read,
            ["spawn"] = SpawnEntityNode.Read,
            ["kill"] = KillEntityNode.Read,

            ["delay"] = DelayNode.Read,
            ["window"] = WindowActionsNode.Read,
            ["music"] = ChangePlaylistQuestNode.Read,
            ["log"] = DebugNode.Read,
            ["statistics"] = SendStatisticsNode.Read,
            ["nothing"] = ActionNode.Read,
            ["note"] = NoteNode.Read,
        };
}
