namespace Zarn.EntitySystem.Controllers;

/// <summary>Finds the templates of entity kinds.</summary>
public interface IPrefabManager
{
    /// <summary>Null, with the reason logged, when the kind has none.</summary>
    SceneNode? GetEntityPrefab(EntityIDs entityId);
}
