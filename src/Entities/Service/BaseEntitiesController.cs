/*
 * Finds entities in the loaded location and kills them by kind or GUID. The look-ups walk the live
 * list that LocationController owns, so where several match, the first in list order wins. A
 * single look-up gives null for no match, a list look-up an empty list. The kill methods only call
 * Kill on what they find; the entity leaves the list in OnEntityDestroyed, once its destruction is
 * reported.
 */
using Zarn.EntitySystem.Models;

namespace Zarn.EntitySystem.Controllers;

/// <summary>
/// The entities service, short of the look-ups in the cache and the save. The list of entities is the location's.
/// </summary>
public abstract partial class BaseEntitiesController : IEntitiesController, IDependent
{
    [Dependency]
    public ILocationController LocationController { get; set; } = null!;

    [Dependency]
    public IPrefabManager PrefabManager { get; set; } = null!;

    [Dependency]
    public IEntityCacheController EntityCacheController { get; set; } = null!;

    /// <summary>
    /// Read afresh on each use, so it follows whatever list the location holds now. It can't be
    /// used before LocationController is injected.
    /// </summary>
    private List<BaseEntityController> Entities => LocationController.EntitiesOnLocation;

    public virtual void OnInjected() { }

    // Scripts and quests ask in every frame, hence loops in place of closures.
    public virtual BaseEntityController? GetEntityOnLocation(EntityIDs entityId)
    {
        foreach (var entity in Entities)
        {
            if (entity.EntityId == entityId) return entity;
        }

        return null;
    }

    /// <summary>
    /// Does not look at IsKilled: an entity is found for as long as it is listed. The GUID must
    /// match exactly, including case.
    /// </summary>
    public virtual BaseEntityController? GetEntityOnLocation(string guid)
    {
        foreach (var entity in Entities)
        {
            if (entity.BaseModel.EntitiyGuid == guid) return entity;
        }

        return null;
    }

    /// <summary>
    /// FindAll builds a new list, so callers may kill what they get while looping over it. An
    /// entity whose model has no DataModel matches no kind.
    /// </summary>
    public virtual List<BaseEntityController> GetEntitiesOnLocation(EntityIDs entityId) =>
        Entities.FindAll(entity => entity.BaseModel.DataModel?.EntityId == entityId);

    /// <summary>
    /// Goes by the scene's nodes, not by ParentGuid, and only one level down. Child nodes without a
    /// controller are dropped: of three children with one plain mesh, two are returned.
    /// </summary>
    public virtual List<BaseEntityController> GetChildEntitiesOnLocation(string guid) =>
        [.. (GetEntityOnLocation(guid)?.Node.Children ?? [])
            .Select(child => child.Get<BaseEntityController>())
            .OfType<BaseEntityController>()];

    public abstract EntityFullModel? GetEntityFromSave(EntityIDs entityId);

    public abstract EntityFullModel? GetEntityFromSave(string guid);

    public abstract List<EntityFullModel> GetEntitiesFromSave(EntityIDs entityId);

    public abstract EntityFullModel? GetEntityFromCache(EntityIDs entityId);

    public abstract EntityFullModel? GetEntityFromCache(string guid);

    public abstract List<EntityFullModel> GetEntitiesFromCache(EntityIDs entityId);

    public virtual void KillEntityOnLocation(EntityIDs entityId)
    {
        if (GetEntityOnLocation(entityId) is { } entity) entity.Kill();
        else Log.Error($"Can't find entity to kill with ID: {entityId}");
    }

    public virtual void KillEntityOnLocation(string guid)
    {
        if (GetEntityOnLocation(guid) is { } entity) entity.Kill();
        else Log.Error($"Can't find entity to kill with GUID: {guid}");
    }

    public virtual void KillEntitiesOnLocation(EntityIDs entityId)
    {
        // Loops over the copy from GetEntitiesOnLocation, so removals from the live list can't
        // break the loop. Finding none is not logged.
        foreach (var entity in GetEntitiesOnLocation(entityId)) entity.Kill();
    }

    public virtual void KillEntitiesOnLocation(EntityIDs entityId, int amount)
    {
        var found = GetEntitiesOnLocation(entityId);
        if (found.Count < amount) Log.Warning($"[KillEntities] Only {found.Count} with id {entityId} found!");

        // Kills the first ones in list order. With two found and an amount of five, it warns and
        // kills both; an amount of zero or less kills none.
        foreach (var entity in found.Take(amount)) entity.Kill();
    }
}
