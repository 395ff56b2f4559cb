using Zarn.EntitySystem.Models;
using Zarn.ScenesSystem;

namespace Zarn.Tarvel2.Core.Locations;

/// <summary>The entities of one location, in the order in which they are brought back.</summary>
public class LocationEntitiesPair(SceneId locationId, List<EntityFullModel> entitiesOnLocation)
{
    public SceneId LocationId = locationId;
    public List<EntityFullModel> EntitiesOnLocation = entitiesOnLocation;

    public LocationEntitiesPair() : this(SceneId.None, []) { }

    /// <summary>A copy that is fit for a save.</summary>
    public LocationEntitiesPair Clone() => new(LocationId, EntitiesOnLocation.ConvertAll(entity => entity.PrepareForSave()));
}
