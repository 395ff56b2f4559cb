/*
 * Exercises the entities service through an EntityWorld: placing, spawning, restoring and killing
 * entities, and looking them up on the location or in the cache. The constructor defines Frog and
 * Bush, places one Bush as a fixed reference point and clears the log, so tests can compare whole
 * lists of messages. Tests then call the service directly or through the world's helpers. They
 * step the host where an effect needs a frame to finish, such as a scheduled state start or the
 * removal of nodes.
 */
using Zarn.EntitySystem;
using Zarn.EntitySystem.Components;
using Zarn.EntitySystem.Controllers;
using Zarn.EntitySystem.States;

namespace Zarn.Tests.Entities;

public sealed class EntitiesServiceTests : IDisposable
{
    /// <summary>
    /// Guids written in content go through the same conversion, so this finds the entity whose line
    /// says "guid: bush".
    /// </summary>
    private static readonly string _bushGuid = StableGuid.From("bush");

    private readonly EntityWorld _world = new();

    public EntitiesServiceTests()
    {
        _world.Define("{entityId: Frog, states: [[Show, QuietState, true], [Hid, CountingState]]}");
        _world.Define("{entityId: Bush}");
        // The position and the quarter turn matter for the anchor test: an offset along the Bush's
        // own Z axis ends up along world X.
        _world.Place("{name: Bush, at: [10, 0, 0], turn: 90, Entity: {kind: Bush, guid: bush}}");
        _world.Host.ClearLog();
    }

    private BaseEntitiesController Entities => _world.Entities;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void APlacedEntityTakesItsKindFromItsTemplateAndTheRestFromItsLine()
    {
        // This file is what "template: Frog" reads; it supplies the kind and the collider, while
        // the placing line adds guid, state and start.
        _world.Host.Write("assets/Frog.yaml", "{SphereCollider: {}, Entity: {kind: Frog}}");
        _world.Place("{template: Frog, Entity: {guid: pond-frog, state: Hid, start: true}}");
        // A start requested while loading is carried out at the end of a later frame, so a single
        // step could be too early to count it.
        _world.Host.Step(2);

        var frog = Entities.GetEntityOnLocation(StableGuid.From("pond-frog"))!;
        Assert.Equal((EntityIDs.Frog, EntitiesStates.Frog_Hid), (frog.EntityId, frog.BaseModel.CurrentState));
        Assert.Equal(1, frog.Node.Require<CountingState>().Starts);
        Assert.Same(frog.Get<Collider>(), frog.InteractiveCollider);
    }

    [Theory]
    [InlineData("{kind: Frog, guid: a, state: Hide}", "Frog has no state \"Hide\"")]
    [InlineData("{kind: Owl, guid: a}", "the kind Owl has no definition")]
    public void AMisplacedEntityIsAContentFault(string entity, string fault) =>
        Assert.Contains(fault, Assert.ThrowsAny<Exception>(() => _world.Place($"Entity: {entity}")).Message);

    [Fact]
    public void AnItemIsSpawnedAtItsSpawnersAnchorButHangsUnderTheRoot()
    {
        var anchor = new TransformAnchorComponent(new(0, 0, 2), Quaternion.Identity, Vector3.One);

        // Given a guid, the service uses the Bush only as a reference for the anchor: 10 plus the
        // turned offset of 2 gives x = 12, under the root. Given a kind, as in the next call, the
        // Bush becomes the parent and the offset stays local.
        var item = Entities.SpawnNewEntity(EntityIDs.Frog, _bushGuid, anchor)!;
        var child = Entities.SpawnNewEntity(EntityIDs.Frog, EntityIDs.Bush, anchor)!;

        Assert.Equal(0, Vector3.Distance(new(12, 0, 0), item.BaseModel.LocalPosition), 3);
        Assert.Equal(_world.LocationEntitiesRoot.BaseModel.EntitiyGuid, item.BaseModel.ParentGuid);
        Assert.Equal((_bushGuid, anchor.LocalPosition), (child.BaseModel.ParentGuid, child.BaseModel.LocalPosition));
        Assert.Equal([child], Entities.GetChildEntitiesOnLocation(_bushGuid));
        Assert.Empty(Entities.GetChildEntitiesOnLocation("unknown"));
    }

    [Fact]
    public void ANewEntityIsCachedButNotYetListedWhenItsFirstStateIsReported()
    {
        (bool Cached, bool Listed)? seen = null;
        // The handler runs inside the spawn, so it captures the order of steps: cache first, then
        // the state report, then the location's list. If it never ran, seen would stay null and
        // the test would fail.
        Entities.EntityStateChanged += (model, _) =>
            seen =
                (_world.GetEntities(_world.CurrentSceneId).Contains(model), Entities.GetEntityOnLocation(EntityIDs.Frog) is not null);

        _world.Spawn(EntityIDs.Frog);

        Assert.Equal((true, false), seen);
    }

    [Fact]
    public void AFailedSpawnSaysWhyAndLeavesNothingBehind()
    {
        // A real frog's saved model is the starting point, so the unknown parent guid is what
        // stops it from being restored. The node list is taken afterwards and therefore includes
        // this frog.
        var orphan = _world.Spawn(EntityIDs.Frog).BaseModel.PrepareForSave();
        (orphan.EntitiyGuid, orphan.ParentGuid) = ("orphan", "gone");
        var nodes = SceneNode.All().ToList();

        Assert.Null(Entities.SpawnNewEntity(EntityIDs.Owl, EntityIDs.None, null));
        Assert.Null(Entities.SpawnNewEntity(EntityIDs.Frog, EntityIDs.Owl, new TransformAnchorComponent()));
        Assert.Null(Entities.SpawnSerializedEntity(orphan));
        _world.Host.Step();

        Assert.Equal(["Can't find entity with id Owl", "Can't find parent entity!"], _world.Host.Logged(LogLevel.Error));
        Assert.Equal(["Can't find parent with GUID: gone for model Frog and GUID orphan"], _world.Host.Logged(LogLevel.Warning));
        Assert.Equal(nodes, SceneNode.All());
    }

    [Fact]
    public void APlacedEntityTakesItsSavedModelAndKeepsTheScenesScale()
    {
        var bush = Entities.GetEntityOnLocation(_bushGuid)!;
        var saved = bush.BaseModel.PrepareForSave();
        (saved.LocalPosition, saved.Scale) = (Vector3.UnitZ, new(3));

        // The guid is already on the location, so the existing controller adopts the saved model
        // instead of a second entity being spawned. Position comes from the save, but the saved
        // scale of 3 is overwritten with the scene's 1.
        Assert.Same(bush, Entities.SpawnSerializedEntity(saved));

        Assert.Same(saved, bush.BaseModel);
        Assert.Equal((Vector3.UnitZ, Vector3.One), (bush.Node.LocalPosition, saved.Scale));
        Assert.Single(Entities.GetEntitiesOnLocation(EntityIDs.Bush));
    }

    [Fact]
    public void KillingByAmountTakesTheOldestAndWarnsWhenThereAreTooFew()
    {
        BaseEntityController[] frogs = [_world.Spawn(EntityIDs.Frog), _world.Spawn(EntityIDs.Frog), _world.Spawn(EntityIDs.Frog)];

        Entities.KillEntitiesOnLocation(EntityIDs.Frog, 1);
        Assert.Equal(frogs[1..], Entities.GetEntitiesOnLocation(EntityIDs.Frog));

        // Two frogs are left when three are requested: both are killed and the shortfall is only a
        // warning.
        Entities.KillEntitiesOnLocation(EntityIDs.Frog, 3);
        _world.Host.Step();
        Assert.Equal(["[KillEntities] Only 2 with id Frog found!"], _world.Host.Logged(LogLevel.Warning));
        Assert.Empty(Entities.GetEntitiesFromCache(EntityIDs.Frog));
        Assert.All(frogs, frog => Assert.False(frog.IsAlive() || frog.HasRuntimeInitialization));
    }

    [Fact]
    public void OutsideAnEditorThePickersPickNothing()
    {
        var (kind, guid, name) = (EntityIDs.LocationEntitiesRoot, "root", "Root");

        EntitySystemGUI.GuidField(ref kind, ref guid, ref name, "Target");

        Assert.Equal((EntityIDs.LocationEntitiesRoot, "root", "Root"), (kind, guid, name));
        // Unlike GuidField, which leaves its arguments untouched, the popup returns None and not
        // the value passed in.
        Assert.Equal(EntityIDs.None, EntitySystemGUI.EntityPopup(EntityType.Generic, EntityIDs.LocationEntitiesRoot, "Kind"));
    }
}
