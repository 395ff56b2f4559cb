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

/// <summary>What a step spawns, and on which spawners.</summary>
public sealed class SpawnEntityQuestData : QuestData
{
    public bool IsCaching = true;
    public EntityIDs EntityToSpawn;
    public EntityIDs SpawnerId;
    public string SpawnerGuid = "";
    public string SpawnerGameObjectName = "";
    public bool UseGuid;

    /// <summary>In all, over all the spawners.</summary>
    public int Count;

    /// <summary>First kills the entities directly under each spawner. Those it spawned hang elsewhere, and stay.</summary>
    public bool DestroyPrevEntities;
}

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
