using Zarn.EntitySystem.Components;

namespace Zarn.EntitySystem.Controllers;

/// <summary>Puts entities on the anchors of its definition. An anchor once used is never free again.</summary>
public interface ISpawnerController
{
    int AvailableAnchorsCount { get; }

    TransformAnchorComponent? FirstAvailableAnchor { get; }

    /// <summary>The spawner's own live list of free anchors.</summary>
    List<TransformAnchorComponent> GetAvaliableAnchors();

    /// <summary>Spawns up to so many entities on random free anchors, and tells how many it did.</summary>
    int SpawnItems(EntityIDs itemId, int itemCount);
}

/// <summary>A volume that knows who is inside it.</summary>
public interface ITriggerController
{
    List<BaseEntityController> EntitiesInTrigger { get; }
}

/// <summary>A set of points that quests send characters to.</summary>
public interface IWaypoinyController
{
    Vector3 GetWorldPoint(WaypointAnchorComponent anchorComponent);
}

/// <summary>Marks an item.</summary>
public interface IItemController;
