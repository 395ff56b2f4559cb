/*
 * Holds the rows of a kill step; Clone copies the list and each pair in it, so changing a copy's
 * rows leaves these untouched.
 */
using Zarn.NodeQuestSystem.Extensions;

namespace Zarn.NodeQuestSystem.Data.EntitySystem;

/// <summary>The entities that a step kills.</summary>
public sealed class KillEntityQuestData : QuestData
{
    public bool IsCaching = true;
    public List<KillEntityPair> KillEntityPairs = [];

    public override QuestData Clone()
    {
        var copy = (KillEntityQuestData)base.Clone();
        copy.KillEntityPairs = KillEntityPairs.ConvertAll(pair => pair.Clone());
        return copy;
    }
}
