/*
 * Holds the rows of a set-state step; Clone gives the copy its own list with its own pairs, so
 * edits to one do not reach the other.
 */
using Zarn.NodeQuestSystem.Extensions;

namespace Zarn.NodeQuestSystem.Data.EntitySystem;

/// <summary>The states that a step sets, in order.</summary>
public sealed class SetEntityStateQuestData : QuestData
{
    public bool IsCaching = true;
    public List<EntityIdStatePair> EntityIdStatePairs = [];

    public override QuestData Clone()
    {
        var copy = (SetEntityStateQuestData)base.Clone();
        copy.EntityIdStatePairs = EntityIdStatePairs.ConvertAll(pair => pair.Clone());
        return copy;
    }
}
