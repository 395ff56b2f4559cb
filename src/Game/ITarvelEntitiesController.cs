using Zarn.ScenesSystem;
using Zarn.Tarvel2.Controllers;

namespace Zarn.Tarvel2.Core.Entities;

/// <summary>What loading a location needs of the entities service.</summary>
public interface ITarvelEntitiesController : IEntitiesController
{
    /// <summary>Raised once for each <see cref="LoadEntitiesFromCache"/>, when every entity is in place and at rest.</summary>
    event Action<SceneId>? EntitiesFromCacheLoaded;

    /// <summary>Kills the placed entities that the cache no longer holds, and brings back all that it does.</summary>
    void LoadEntitiesFromCache();

    /// <summary>Lists the entities under one, or under the location's root, parents before their children.</summary>
    void GetStaticEntitiesOnLocation(BaseEntityController? entity, bool withRoot);

    /// <summary>
    /// Hands a character to the player, spawning it if need be. One that is there keeps its position or rotation where the
    /// given one is all zero. Null when it cannot be spawned.
    /// </summary>
    PlayableCharController? SetPlayerCharacter(EntityIDs playableCharacter, Vector3 localPosition, Quaternion localRotation);

    void LinkCameraToTouchInput();
}
