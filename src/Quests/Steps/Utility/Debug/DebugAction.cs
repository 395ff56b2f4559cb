/*
 * Writes the step's message to the log at the level the data names, then finishes the step.
 */
using Zarn.NodeQuestSystem.Data;
using Zarn.NodeQuestSystem.Nodes;

namespace Zarn.NodeQuestSystem.QuestActions;

/// <summary>Writes the author's line to the log.</summary>
public sealed class DebugAction : SequentialAction<DebugNodeData, DebugNode>
{
    protected override string MissingNextWarning => "Can't get next node in ";

    protected override void Run(Quest quest)
    {
        Log.Info("Debug Action");
        // An empty message skips only this line; the step still finishes.
        if (!string.IsNullOrEmpty(QuestData.DebugMessage))
        {
            // Log and any value without an arm of its own go to Info.
            Action<string> write = QuestData.DebugType switch
            {
                DebugType.Warning => Log.Warning,
                DebugType.Error => Log.Error,
                _ => Log.Info,
            };
            write($"[DebugAction]: {QuestData.DebugMessage}");
        }

        FinishExecution();
    }
}
