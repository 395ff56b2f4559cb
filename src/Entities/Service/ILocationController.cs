using Zarn.ScenesSystem;

namespace Zarn.EntitySystem.Controllers;

/// <summary>The record of the loaded location.</summary>
public interface ILocationController : ICurrentLocation
{
    /// <summary>The entity under which new entities hang.</summary>
    BaseEntityController LocationEntitiesRoot { get; }

    /// <summary>The live list, which the entities service adds to and removes from.</summary>
    List<BaseEntityController> EntitiesOnLocation { get; }

    void ReportSceneLoaded(BaseEntityController root, SceneId sceneId);

    /// <summary>The node of a live entity on the location, which a character lacks where it is not placed, as in the hub.</summary>
    SceneNode? FindNode(EntityIDs entityId) =>
        EntitiesOnLocation.FirstOrDefault(entity => entity.IsAlive() && entity.EntityId == entityId)?.Node;
}
