namespace Zarn.NodeQuestSystem.Data.EntitySystem;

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
