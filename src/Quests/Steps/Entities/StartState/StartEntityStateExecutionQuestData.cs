/*
 * Holds the rows of a start-state step; Clone copies each pair, which lets the action count Amount
 * down without spending the node's own numbers.
 */
using Zarn.NodeQuestSystem.Extensions;

namespace Zarn.NodeQuestSystem.Data.EntitySystem;

/// <summary>The entities whose states a step starts.</summary>
public sealed class StartEntityStateExecutionQuestData : QuestData
{
    public List<EntityExecutionPair> EntityExecutionPairs = [];

    public override QuestData Clone()
    {
        var copy = (StartEntityStateExecutionQuestData)base.Clone();
        copy.EntityExecutionPairs = EntityExecutionPairs.ConvertAll(pair => pair.Clone());
        return copy;
    }
}
