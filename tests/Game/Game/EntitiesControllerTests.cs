using Zarn.EntitySystem;
using Zarn.EntitySystem.Controllers;
using Zarn.ScenesSystem;

namespace Zarn.Tests.Game;

public sealed class EntitiesControllerTests : IDisposable
{
    private readonly PlayerWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ALocationThatWasNeverCachedStartsFromItsSceneAndKeepsIt()
    {
        Assert.Null(_world.Cache.GetEntities(SceneId.LOC_Swamp));

        _world.Enter(SceneId.LOC_Swamp);
        Assert.Contains("Can't find location entitites to load!", _world.Host.Logged(LogLevel.Warning));
        _world.Enter(SceneId.LOC_Hub);
        _world.Enter(SceneId.LOC_Swamp);

        Assert.Equal(
            ["Root", "Eye", "Follower", "Wolf", "Frog", "Quom"],
            _world.Entities.LocationController.EntitiesOnLocation.Select(entity => entity.Name));
    }

    [Fact]
    public void ALocationComesBackFromASaveAsItWasLeft()
    {
        _world.Enter(SceneId.LOC_Swamp);
        Find(EntityIDs.Wolf).Node.LocalPosition = new(5, 0, 5);
        Find(EntityIDs.Frog).Kill();
        var rider = Spawn(EntityIDs.Frog, parent: EntityIDs.Wolf).BaseModel.EntitiyGuid;
        _world.SaveNow();

        _world.Restart();
        _world.Enter(SceneId.LOC_Swamp);

        var frog = Assert.Single(_world.Entities.GetEntitiesOnLocation(EntityIDs.Frog));
        Assert.Equal((rider, new Vector3(5, 1, 5)), (frog.BaseModel.EntitiyGuid, frog.Node.Position));
        Assert.Same(frog.BaseModel, _world.Entities.GetEntityFromCache(EntityIDs.Frog));
        Assert.Equal([SceneId.LOC_Swamp], _world.Cache.GetLocationEntitiesPairs().Select(pair => pair.LocationId));
    }

    [Fact]
    public void NewEntitiesTakeThePlacesInTheCacheThatWereFreedLast()
    {
        _world.Enter(SceneId.LOC_Swamp);
        Find(EntityIDs.Wolf).Kill();
        Find(EntityIDs.Frog).Kill();

        foreach (var kind in new[] { EntityIDs.Wolf, EntityIDs.Bix, EntityIDs.Frog }) Spawn(kind, EntityIDs.LocationEntitiesRoot);

        Assert.Equal(
            [EntityIDs.Bix, EntityIDs.Wolf, EntityIDs.Quom, EntityIDs.Frog],
            _world.Cache.GetEntities().Skip(3).Select(model => model.DataModel.EntityId));
    }

    private BaseEntityController Find(EntityIDs kind) => _world.Entities.GetEntityOnLocation(kind)!;

    private BaseEntityController Spawn(EntityIDs kind, EntityIDs parent) =>
        _world.Entities.SpawnNewEntity(kind, parent, Vector3.UnitY, Quaternion.Identity, Vector3.One)!;
}
