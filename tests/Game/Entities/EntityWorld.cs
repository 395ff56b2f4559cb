using Zarn.EntitySystem.Controllers;
using Zarn.EntitySystem.Extensions;
using Zarn.EntitySystem.Models;
using Zarn.EntitySystem;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Core;

namespace Zarn.Tests.Entities;

/// <summary>
/// A world with a container, the real entities service and an empty location, for tests of whatever uses entities.
/// Define kinds, register what else the entities need with <see cref="Container"/>, then place or spawn them.
/// </summary>
public class EntityWorld : IDisposable, ILocationController, IPrefabManager, IEntityCacheController
{
    private readonly Dictionary<EntityIDs, SceneNode> _templates = [];
    private readonly List<EntityFullModel> _cache = [];
    private int _files;

    /// <param name="withShippedContent">Starts with the game's own definitions and templates, instead of none.</param>
    public EntityWorld(bool withShippedContent = false)
    {
        Host = new(new HeadlessOptions
        {
            Assemblies = [.. GameAssemblies.All, typeof(EntityWorld).Assembly],
            WithShippedContent = withShippedContent,
        });
        var types = Enum.GetValues<EntityType>();
        if (!withShippedContent)
        {
            Host.Write("game.yaml", "layers: {Default: 0, Water: 4, Ground: 8, Interactive: 9, Touch: 11, Prop: 12}");
            foreach (var type in types) Host.Write($"assets/EntitySystem/{type}Model.yaml", "kind: EntitiesModelKeeper");
        }

        EntitySystemTools.ForceCache(types);

        Container = new SceneObjectBuilder();
        Container.RegisterInstance<EngineDI.Container>(Container);
        Container.RegisterInstance<ILocationController>(this);
        Container.RegisterInstance<IPrefabManager>(this);
        Container.RegisterInstance<IEntityCacheController>(this);
        Container.RegisterInstance<IEntitiesController>(Entities);
        Container.RegisterInstance(Entities);
        Container.BuildUp(Entities);

        Resolver = Host.Spawn("{name: Resolver, DiResolverForGraphs: {}}").Require<DiResolverForGraphs>();
        Container.RegisterInstance(Resolver);
        Define("{entityId: LocationEntitiesRoot}");
        Place("{name: Root, Entity: {kind: LocationEntitiesRoot, guid: root}}");
        Host.ClearLog();
    }

    /// <summary>Content may name the classes of the game and of the tests.</summary>
    public HeadlessHost Host { get; }

    public SceneObjectBuilder Container { get; }

    public DiResolverForGraphs Resolver { get; }

    public BaseEntitiesController Entities { get; } = new CacheBackedEntities();

    public BaseEntityController LocationEntitiesRoot { get; private set; } = null!;

    public List<BaseEntityController> EntitiesOnLocation { get; } = [];

    public SceneId CurrentSceneId { get; set; } = SceneId.LOC_Swamp;

    /// <summary>Defines a kind, as in a definition file, and gives it a template.</summary>
    /// <param name="definition">For example <c>{entityId: Wolf, states: [[Show, SomeScript, true], [Hide]]}</c>.</param>
    /// <param name="template">The template's lines, without the <c>Entity</c> one; by default a bare generic entity.</param>
    /// <param name="type">The definition asset that gets it.</param>
    public EntityDataModel Define(string definition, string template = "", EntityType type = EntityType.Generic)
    {
        var model = Read<EntitiesModelKeeper>($"kind: EntitiesModelKeeper\nentitiesModels: [{definition}]").EntitiesModels[0];
        model.EntityType = type;
        EntitySystemTools.GetResource(type)!.EntitiesModels.Add(model);
        _templates[model.EntityId] = Read<SceneNode>($"name: {model.EntityId}\nEntity: {{kind: {model.EntityId}}}\n{template}");
        return model;
    }

    /// <summary>Spawns a new entity of a defined kind under the root.</summary>
    public BaseEntityController Spawn(EntityIDs entityId, Vector3 at = default) =>
        Entities.SpawnNewEntity(entityId, LocationEntitiesRoot.EntityId, at, Quaternion.Identity, Vector3.One)
        ?? throw new InvalidOperationException(string.Join('\n', Host.Logged(LogLevel.Error)));

    /// <summary>
    /// Puts a node, written as in a scene file, under the root, and loads every entity in it as a location does.
    /// </summary>
    public SceneNode Place(string yaml)
    {
        var node = Host.Spawn(yaml, LocationEntitiesRoot?.Node);
        var placed = node.GetAllInChildren<BaseEntityController>(includeInactive: true);
        LocationEntitiesRoot ??= placed[0];
        EntitiesOnLocation.AddRange(placed);
        foreach (var entity in placed)
        {
            entity.BaseModel.LocationId = CurrentSceneId;
            entity.UpdatePositionInfo();
            Entities.SpawnSerializedEntity(entity.BaseModel);
        }

        return node;
    }

    public void ReportSceneLoaded(BaseEntityController root, SceneId sceneId) =>
        (LocationEntitiesRoot, CurrentSceneId) = (root, sceneId);

    public SceneNode? GetEntityPrefab(EntityIDs entityId) => _templates.GetValueOrDefault(entityId);

    public void AddEntity(BaseEntityController entity)
    {
        entity.UpdatePositionInfo();
        var index = _cache.FindIndex(model => model.EntitiyGuid == entity.BaseModel.EntitiyGuid);
        if (index < 0) _cache.Add(entity.BaseModel);
        else _cache[index] = entity.BaseModel;
    }

    public void RemoveEntity(BaseEntityController entity) =>
        _cache.RemoveAll(model => model.EntitiyGuid == entity.BaseModel.EntitiyGuid);

    public EntityFullModel? GetEntity(string guid) => _cache.Find(model => model.EntitiyGuid == guid);

    public List<EntityFullModel> GetEntities(SceneId sceneId) => _cache.FindAll(model => model.LocationId == sceneId);

    public List<EntityFullModel> GetEntities() => [.. _cache];

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    private T Read<T>(string yaml) where T : class
    {
        var path = $"Inline{_files++}";
        Host.Write($"assets/{path}.yaml", yaml);
        var content = Assets.Load<T>(path);
        Assert.Empty(ContentFaults.Found);
        return content!;
    }

    private sealed class CacheBackedEntities : BaseEntitiesController
    {
        public override EntityFullModel? GetEntityFromCache(EntityIDs entityId) =>
            GetEntitiesFromCache(entityId).FirstOrDefault();

        public override EntityFullModel? GetEntityFromCache(string guid) => EntityCacheController.GetEntity(guid);

        public override List<EntityFullModel> GetEntitiesFromCache(EntityIDs entityId) =>
            EntityCacheController.GetEntities().FindAll(model => model.DataModel.EntityId == entityId);

        public override EntityFullModel? GetEntityFromSave(EntityIDs entityId) => throw new NotSupportedException();

        public override EntityFullModel? GetEntityFromSave(string guid) => throw new NotSupportedException();

        public override List<EntityFullModel> GetEntitiesFromSave(EntityIDs entityId) => throw new NotSupportedException();
    }
}
