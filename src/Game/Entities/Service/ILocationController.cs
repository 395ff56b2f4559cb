using Zarn.ScenesSystem;

namespace Zarn.EntitySystem.Controllers;

/// <summary>The record of the loaded location.</summary>
public interface ILocationController
{
    /// <summary>The entity under which new entities hang.</summary>
    BaseEntityController LocationEntitiesRoot { get; }

    /// <summary>The live list, which the entities service adds to and removes from.</summary>
    List<BaseEntityController> EntitiesOnLocation { get; }

    SceneId CurrentSceneId { get; }

    void ReportSceneLoaded(BaseEntityController root, SceneId sceneId);
}
