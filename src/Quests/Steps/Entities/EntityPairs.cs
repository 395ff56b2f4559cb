using Zarn.NodeQuestSystem.Files;

namespace Zarn.NodeQuestSystem.Extensions;

/// <summary>The entities that one row of a node is about: all of a kind, or the one with a GUID.</summary>
public abstract class EntityPair
{
    public EntityIDs EntityId;
    public bool UseGuid;
    public string Guid = "";

    /// <summary>For display only.</summary>
    public string GameObjectName = "";

    /// <summary>A GUID that is not on the location gives one null.</summary>
    public List<BaseEntityController?> FindOnLocation(IEntitiesController entities) =>
        UseGuid ? [entities.GetEntityOnLocation(Guid)] : [.. entities.GetEntitiesOnLocation(EntityId)];

    internal NamedEntity ReadEntity(QuestWords words)
    {
        var entity = words.Entity();
        (EntityId, UseGuid, Guid, GameObjectName) = (entity.Kind, entity.UseGuid, entity.Guid, entity.Name);
        return entity;
    }

    /// <summary>The end of a log line about this row.</summary>
    internal string Describe(string comment) => $"\n Guid: {Guid}\n Name: {GameObjectName}\n EntityId: {EntityId}\n Comment: {comment}";
}

/// <summary>What to kill. A GUID wins over <see cref="IsAll"/>.</summary>
public sealed class KillEntityPair : EntityPair
{
    public int Amount;
    public bool IsAll;

    public KillEntityPair Clone() => (KillEntityPair)MemberwiseClone();
}

/// <summary>Whose state to set, and to what.</summary>
public sealed class EntityIdStatePair : EntityPair
{
    public EntitiesStates EntitiesState;

    /// <summary>The change also reaches entities of other locations, through their cached models.</summary>
    public bool InSave;

    /// <summary>The new state starts by itself.</summary>
    public bool IsImmediate;

    public EntityIdStatePair Clone() => (EntityIdStatePair)MemberwiseClone();
}

/// <summary>Whose current state to start.</summary>
public sealed class EntityExecutionPair : EntityPair
{
    /// <summary>How many reports of a finished state to wait for. All entities of the kind are started regardless.</summary>
    public int Amount;

    public bool WaitForEnd;

    public EntityExecutionPair Clone() => (EntityExecutionPair)MemberwiseClone();
}
