using Zarn.EntitySystem.Components;
using Zarn.EntitySystem.Models;

namespace Zarn.EntitySystem.Controllers;

/// <summary>
/// Spawns, finds and kills the entities of the current location, and tells what they do. Events carry the live model.
/// </summary>
public interface IEntitiesController
{
    event Action<EntityFullModel>? EntityDestroyed;

    event Action<EntityFullModel, Vector3>? EntityDestinationReached;

    event Action<EntityFullModel, EntitiesStates>? EntityStateStartExecution;

    event Action<EntityFullModel, EntitiesStates>? EntityStateFinishExecution;

    /// <summary>Raised also when the same state is set again.</summary>
    event Action<EntityFullModel, EntitiesStates>? EntityStateChanged;

    event Action<EntityFullModel, EntityInteractionType>? EntityInteraction;

    event Action<EntityFullModel, EntityStatus>? EntityStatusChanged;

    /// <summary>The trigger, and all that is inside it now.</summary>
    event Action<EntityFullModel, List<EntityFullModel>>? TriggerEntityEnter;

    /// <inheritdoc cref="TriggerEntityEnter"/>
    event Action<EntityFullModel, List<EntityFullModel>>? TriggerEntityExit;

    /// <inheritdoc cref="TriggerEntityEnter"/>
    event Action<EntityFullModel, List<EntityFullModel>>? TriggerEntityStay;

    /// <summary>
    /// Spawns under the first entity of the parent kind, at a local pose. Every spawn that fails logs why and gives null.
    /// </summary>
    BaseEntityController? SpawnNewEntity(
        EntityIDs entityId, EntityIDs parentId, Vector3 position, Quaternion rotation, Vector3 scale);

    /// <summary>
    /// Brings a saved entity back: a placed one takes the model, any other is made anew. Parents must come first.
    /// </summary>
    BaseEntityController? SpawnSerializedEntity(EntityFullModel serializedModel);

    /// <summary>Spawns on an anchor of the first entity of the parent kind; lacking either, under the location's root.</summary>
    BaseEntityController? SpawnNewEntity(EntityIDs entityId, EntityIDs parentId, TransformAnchorComponent? anchor);

    /// <summary>Spawns at a spawner's anchor, but under the location's root.</summary>
    BaseEntityController? SpawnNewEntity(EntityIDs entityId, string spawnerParentGuid, TransformAnchorComponent? anchor);

    BaseEntityController? GetEntityOnLocation(EntityIDs entityId);

    BaseEntityController? GetEntityOnLocation(string guid);

    List<BaseEntityController> GetEntitiesOnLocation(EntityIDs entityId);

    EntityFullModel? GetEntityFromSave(EntityIDs entityId);

    EntityFullModel? GetEntityFromSave(string guid);

    List<EntityFullModel> GetEntitiesFromSave(EntityIDs entityId);

    EntityFullModel? GetEntityFromCache(EntityIDs entityId);

    EntityFullModel? GetEntityFromCache(string guid);

    List<EntityFullModel> GetEntitiesFromCache(EntityIDs entityId);

    void KillEntityOnLocation(EntityIDs entityId);

    void KillEntitiesOnLocation(EntityIDs entityId);

    void KillEntitiesOnLocation(EntityIDs entityId, int amount);

    void KillEntityOnLocation(string guid);

    /// <summary>The entities directly under one; none for an unknown GUID.</summary>
    List<BaseEntityController> GetChildEntitiesOnLocation(string guid);

    /// <summary>A copy of a model's template for show: it is not initialised, listed or cached.</summary>
    SceneNode? GetDummyObject(EntityFullModel model);
}
