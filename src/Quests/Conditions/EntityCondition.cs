using Zarn.EntitySystem.Models;

namespace Zarn.NodeQuestSystem.Nodes.Conditions;

/// <summary>A condition on all entities of a kind, or on the one with a GUID.</summary>
public abstract class EntityCondition : Condition
{
    public EntityIDs EntityId;
    public bool UseGuid;

    [GuidText]
    public string Guid = "";

    /// <summary>What the editor calls the entity picked by GUID.</summary>
    public string GameObjectName = "";

    public bool Matches(EntityFullModel model) => model.Is(EntityId, Guid, UseGuid);
}

/// <summary>A condition on a number of entities and one state.</summary>
public abstract class EntityStateCondition : EntityCondition
{
    public EntitiesStates EntityState;
    public int Amount;
}

/// <summary>A condition on who is in a trigger.</summary>
public abstract class TriggerCondition : Condition
{
    public bool UsePlayerCurrentCharacter;
    public bool UseTriggerGuid;
    public EntityIDs TriggerId;

    [GuidText]
    public string TriggerGuid = "";

    public string TriggerGameObjectName = "";
    public bool UseEntityGuid;
    public EntityIDs EntityId;

    [GuidText]
    public string EntityGuid = "";

    public string EntityGameObjectName = "";
    public bool IsAnyEntity;
}

/// <summary>Conditions name entities by kind or, with a flag set, by GUID.</summary>
public static class EntityNaming
{
    public static bool Is(this EntityFullModel model, EntityIDs kind, string? guid, bool useGuid) =>
        useGuid ? model.EntitiyGuid == guid : model.DataModel.EntityId == kind;

    /// <summary>The one entity with the GUID, or the first of the kind.</summary>
    public static BaseEntityController? FindNamed(this IEntitiesController entities, EntityIDs kind, string guid, bool useGuid) =>
        useGuid ? entities.GetEntityOnLocation(guid) : entities.GetEntityOnLocation(kind);

    /// <summary>The one entity with the GUID, if it is on the location, or all of the kind.</summary>
    public static List<BaseEntityController> FindAllNamed(this IEntitiesController entities, EntityIDs kind, string? guid, bool useGuid)
    {
        if (!useGuid) return entities.GetEntitiesOnLocation(kind);
        return entities.GetEntityOnLocation(guid ?? "") is { } entity ? [entity] : [];
    }
}
