using Zarn.NodeQuestSystem.Data;
using Zarn.NodeQuestSystem.Nodes;

namespace Zarn.NodeQuestSystem.QuestActions;

/// <summary>Passes on whichever of its two ways reaches it; it never waits for the other.</summary>
public sealed class AdderAction : SequentialAction<AdderData, AdderNode>
{
    protected override void Run(Quest quest)
    {
        Log.Info("Adder Action");
        FinishExecution();
    }
}

/// <summary>Passes on whichever way reaches it.</summary>
public sealed class AdvancedAdderAction : SequentialAction<AdvancedAdderData, AdvancedAdderNode>
{
    protected override void Run(Quest quest)
    {
        Log.Info("Advanced Adder Action");
        FinishExecution();
    }
}
