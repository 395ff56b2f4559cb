using Zarn.EntitySystem.Models;
using Zarn.ScenesSystem;

namespace Zarn.EntitySystem.Controllers;

/// <summary>The models of all locations' entities, kept between saves.</summary>
public interface IEntityCacheController
{
    /// <summary>Refreshes the entity's pose, then stores or replaces its model by location and GUID.</summary>
    void AddEntity(BaseEntityController entity);

    void RemoveEntity(BaseEntityController entity);

    EntityFullModel? GetEntity(string guid);

    /// <summary>Null for a location that was never cached.</summary>
    List<EntityFullModel>? GetEntities(SceneId sceneId);

    List<EntityFullModel> GetEntities();
}
