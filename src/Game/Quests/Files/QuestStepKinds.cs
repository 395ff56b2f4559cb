/*
 * Maps each keyword to the static Read method of a node class, which turns a QuestStep into a
 * canvas node. A new keyword needs an entry here to be found.
 */
using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem.Nodes;

namespace Zarn.NodeQuestSystem.Files;

/// <summary>The keywords of quest files, each with what makes its node.</summary>
public static class QuestStepKinds
{
    /// <summary>
    /// Built once. Keys are compared by case, so "Start" does not find "start".
    /// </summary>
    public static IReadOnlyDictionary<string, Func<QuestStep, CanvasNode>> Readers { get; } =
        new Dictionary<string, Func<QuestStep, CanvasNode>>
        {
            ["start"] = StartQuestNode.Read,
            ["save"] = SaveStateQuestNode.Read,
            ["finish"] = FinishQuestNode.Read,

            ["label"] = AdvancedAdderNode.Read,
            ["adder"] = AdderNode.Read,

            ["delay"] = DelayNode.Read,
            ["window"] = WindowActionsNode.Read,
            ["music"] = ChangePlaylistQuestNode.Read,
            ["log"] = DebugNode.Read,
            ["statistics"] = SendStatisticsNode.Read,
            ["nothing"] = ActionNode.Read,
            ["note"] = NoteNode.Read,
        };
}
