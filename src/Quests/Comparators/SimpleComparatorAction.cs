using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem.Data;
using Zarn.NodeQuestSystem.Nodes;

namespace Zarn.NodeQuestSystem.QuestActions;

/// <summary>An action that picks its output by a comparison.</summary>
public interface ICompare
{
    Knob GetOuputKnobByCompare(List<Knob> outputKnobs);
}

/// <summary>Finishes at once. Its way on is chosen when the quest is built, not when it runs.</summary>
public sealed class SimpleComparatorAction : QuestAction<SimpleComparatorData, SimpleComparatorNode>, ICompare
{
    public static bool Compare(SimpleComparatorData data) => data.CompareIntType switch
    {
        CompareIntType.Bigger => data.ValueToCompare > data.Value,
        CompareIntType.Less => data.ValueToCompare < data.Value,
        CompareIntType.Equal => data.ValueToCompare == data.Value,
        _ => false,
    };

    /// <summary>The first output if the comparison holds, else the second.</summary>
    public Knob GetOuputKnobByCompare(List<Knob> outputKnobs) =>
        outputKnobs.FindAll(knob => knob.Direction == KnobDirection.Out)[Compare(QuestData) ? 0 : 1];

    public override void SetActionConnection(List<BaseQuestAction> actions)
    {
        var output = GetOuputKnobByCompare([Node.OutputKnobSuccess, Node.OutputKnobFail]);
        if (Node.GetConnectedNode(output) is { } next) NexAction = FindAction(actions, next);
        else Log.Warning("Can't get next node in " + Node.Title);
    }

    public override void StartExecution()
    {
        base.StartExecution();
        Execute();
    }

    protected override void Execute()
    {
        base.Execute();
        Log.Info("Simple Comparator Action");
        FinishExecution();
    }
}
