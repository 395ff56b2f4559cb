using Zarn.EntitySystem.Models;
using Zarn.ScenesSystem;

namespace Zarn.Tarvel2.Models;

/// <summary>A way out of a location. Its target is kept in saves, though the portal itself does not read it.</summary>
public class PortalModel : EntityFullModel
{
    public SceneId SceneId;
    public Vector3 PointLocalPosition;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 PointLocalRotation;
}

/// <summary>A spawner and everything it has spawned.</summary>
public class SpawnerModel : EntityFullModel
{
    public List<EntityFullModel> EntitiesOnSpawner = [];

    /// <summary>Copies the spawned records too: a save is written on another thread while the game goes on.</summary>
    public override EntityFullModel Clone()
    {
        var copy = (SpawnerModel)base.Clone();
        copy.EntitiesOnSpawner = EntitiesOnSpawner.ConvertAll(entity => entity.Clone());
        return copy;
    }
}

/// <summary>A place where one playable character can do what only it can.</summary>
public class SpecialActionModel : EntityFullModel
{
    public EntityIDs CharacterId;
    public float ColliderRadius = 4;
}

public class GenericEntityModel : EntityFullModel;

public class ItemModel : EntityFullModel;

public class TriggerModel : EntityFullModel;

public class WaypointModel : EntityFullModel;
