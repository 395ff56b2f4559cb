using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem.Nodes.Conditions;

namespace Zarn.NodeQuestSystem.Data;

/// <summary>What a comparator waits for: any one of its containers.</summary>
public sealed class ComparatorData : QuestData
{
    /// <summary>In the order of the node's outputs.</summary>
    public List<ConditionContainer> ConditionContainers = [];

    /// <summary>The comparator is a checkpoint. Only then do the quest and the stage mean anything.</summary>
    public bool HasStorableData;

    public QuestIDs QuestId;
    public QuestStages QuestStage;

    public override QuestData Clone()
    {
        var copy = (ComparatorData)base.Clone();
        copy.ConditionContainers = ConditionContainers.ConvertAll(container => container.Clone());
        return copy;
    }
}

/// <summary>Conditions that must all be met, and the output that the quest then takes.</summary>
public sealed class ConditionContainer(int count, Knob? port)
{
    public Knob? OutputKnob = port;
    public bool IsFirst;

    /// <summary>Never set for the first container, even if it is the only one.</summary>
    public bool IsLast;

    public string Comment = "";
    public List<Condition> Conditions = [];

    /// <summary>Its position in the payload, and that of its output among the node's.</summary>
    public int ContainerCount = count;

    public string ContainerGuid = Chance.NewGuid().ToString();

    public void AddCondition(Condition condition) => (Conditions ??= []).Add(condition);

    public void RemoveCondition(Condition condition) => Conditions.Remove(condition);

    public ConditionContainer Clone()
    {
        var copy = (ConditionContainer)MemberwiseClone();
        copy.ContainerGuid = Chance.NewGuid().ToString();
        copy.Conditions = Conditions.ConvertAll(condition => condition.Clone());
        return copy;
    }
}
