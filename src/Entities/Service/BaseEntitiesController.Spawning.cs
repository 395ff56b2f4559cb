/*
 * Creates entities in the loaded location, either new from a definition or restored from a saved
 * model. A new one goes through FindDefinition and CreateNew, is placed if a pose is given, and
 * ends in Introduce, which records parent and location, sets the initial state, lists it and
 * caches it. A saved one is matched by GUID first, and is instantiated only if the location lacks
 * it. On either path Init comes first, and the pose is set before UpdatePositionInfo.
 */
using Zarn.EntitySystem.Components;
using Zarn.EntitySystem.Models;

namespace Zarn.EntitySystem.Controllers;

public abstract partial class BaseEntitiesController
{
    public virtual BaseEntityController? SpawnNewEntity(
        EntityIDs entityId, EntityIDs parentId, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        // Definition and parent are looked up before anything is instantiated, so a failed look-up
        // leaves no node behind.
        if (FindDefinition(entityId) is not { } definition) return null;
        if (AsParent(GetEntityOnLocation(parentId)) is not { } parent) return null;
        if (CreateNew(definition) is not { } entity) return null;

        Place(entity.Node, parent, position, rotation, scale);
        return Introduce(entity, parent);
    }

    public virtual BaseEntityController? SpawnNewEntity(EntityIDs entityId, EntityIDs parentId, TransformAnchorComponent? anchor)
    {
        // With a kind and an anchor, a parent that can't be found fails the spawn; there is no
        // fall back to the root. If either is lacking, the anchor is ignored and no pose is set
        // here.
        if (parentId != EntityIDs.None && anchor is not null)
            return SpawnNewEntity(entityId, parentId, anchor.LocalPosition, anchor.LocalRotation, anchor.Scale);

        return FindDefinition(entityId) is { } definition && CreateNew(definition) is { } entity
            ? IntroduceUnderRoot(entity)
            : null;
    }

    public virtual BaseEntityController? SpawnNewEntity(
        EntityIDs entityId, string spawnerParentGuid, TransformAnchorComponent? anchor)
    {
        if (FindDefinition(entityId) is not { } definition) return null;
        // The spawner must exist even when there is no anchor to place by.
        if (AsParent(GetEntityOnLocation(spawnerParentGuid)) is not { } spawner) return null;
        if (CreateNew(definition) is not { } entity) return null;

        // The anchor's pose is local to the spawner, so the entity hangs there first and moves to
        // the root afterwards. The model then gets the root's GUID as its parent, not the
        // spawner's.
        if (anchor is not null) Place(entity.Node, spawner, anchor.LocalPosition, anchor.LocalRotation, anchor.Scale);
        return IntroduceUnderRoot(entity);
    }

    public virtual BaseEntityController? SpawnSerializedEntity(EntityFullModel serializedModel)
    {
        var (entityId, guid) = (serializedModel.DataModel.EntityId, serializedModel.EntitiyGuid);
        if (GetEntityOnLocation(guid) is { } placed)
        {
            Log.Info($"Entity {entityId} with GUID {guid} is already on scene");
            return RestorePlaced(placed, serializedModel);
        }

        // The definition is only checked for existence here; Init takes the saved model instead.
        if (FindDefinition(entityId) is null || Instantiate(entityId) is not { } entity) return null;

        entity.Init(serializedModel);
        if (GetEntityOnLocation(serializedModel.ParentGuid) is not { } parent)
        {
            Log.Warning($"Can't find parent with GUID: {serializedModel.ParentGuid} for model {entityId} and GUID {guid}");
            // The node already exists at this point but is not yet listed, so destroying it is all
            // the clean-up needed.
            entity.Node.Destroy();
            return null;
        }

        Place(entity.Node, parent, serializedModel.LocalPosition, serializedModel.LocalRotation, serializedModel.Scale);
        entity.UpdatePositionInfo();
        entity.SetStateByModel(serializedModel);
        // Listed before OnEntityInitialied, so look-ups made from there find it. Unlike Introduce,
        // this path does not store the model in the cache.
        Entities.Add(entity);
        entity.OnEntityInitialied();
        return entity;
    }

    public virtual SceneNode? GetDummyObject(EntityFullModel model)
    {
        if (AsParent(GetEntityOnLocation(model.ParentGuid)) is not { } parent) return null;

        var entityId = model.DataModel.EntityId;
        if (FindDefinition(entityId) is null || PrefabManager.GetEntityPrefab(entityId) is not { } template) return null;

        // Copies the bare template without going through Instantiate, so one without an entity
        // controller will do too.
        var dummy = template.Instantiate();
        Place(dummy, parent, model.LocalPosition, model.LocalRotation, model.Scale);
        return dummy;
    }

    private static EntityDataModel? FindDefinition(EntityIDs entityId)
    {
        var definition = EntitySystemTools.GetDataModelById(entityId);
        if (definition is null) Log.Error($"Can't find entity with id {entityId}");
        return definition;
    }

    /// <summary>
    /// Passes its argument through and only adds the log entry, so callers can simply return on
    /// null.
    /// </summary>
    private static BaseEntityController? AsParent(BaseEntityController? found)
    {
        if (found is null) Log.Error("Can't find parent entity!");
        return found;
    }

    private static void Place(SceneNode node, BaseEntityController parent, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        // The parent must be set first, since the pose is relative to it: under an unrotated,
        // unscaled parent at (10, 0, 0), position (1, 0, 0) ends up at (11, 0, 0) in the world.
        node.SetParent(parent.Node);
        (node.LocalPosition, node.LocalRotation, node.LocalScale) = (position, rotation, scale);
    }

    /// <summary>The scene has the last word on a placed entity's parent and scale.</summary>
    private static BaseEntityController RestorePlaced(BaseEntityController entity, EntityFullModel model)
    {
        // The entity was found in the location's list, so it is not added again; a second entry
        // would make it turn up twice in searches by kind.
        entity.Init(model);
        (entity.Node.LocalPosition, entity.Node.LocalRotation) = (model.LocalPosition, model.LocalRotation);
        entity.UpdatePositionInfo();
        entity.SetStateByModel(model);
        entity.OnEntityInitialied();
        return entity;
    }

    private BaseEntityController? Instantiate(EntityIDs entityId)
    {
        if (PrefabManager.GetEntityPrefab(entityId) is not { } template) return null;
        // The template itself is checked, so a faulty one is rejected before a copy enters the
        // scene.
        if (template.Get<BaseEntityController>() is not null) return template.Instantiate().Get<BaseEntityController>();

        Log.Error($"The template of {entityId} has no entity controller");
        return null;
    }

    private BaseEntityController? CreateNew(EntityDataModel definition)
    {
        var entity = Instantiate(definition.EntityId);
        entity?.Init(definition, fromEditor: false);
        return entity;
    }

    private BaseEntityController IntroduceUnderRoot(BaseEntityController entity)
    {
        var root = LocationController.LocationEntitiesRoot;
        // Reparented before Introduce, so that UpdatePositionInfo runs with the final parent.
        entity.Node.SetParent(root.Node);
        return Introduce(entity, root);
    }

    /// <summary>Gives a new entity its initial state, not started, and makes it known.</summary>
    private BaseEntityController Introduce(BaseEntityController entity, BaseEntityController parent)
    {
        // SpawnSerializedEntity later finds the parent by this GUID. Init must have run, as it
        // supplies the model.
        entity.BaseModel.ParentGuid = parent.BaseModel.EntitiyGuid;
        entity.BaseModel.LocationId = LocationController.CurrentSceneId;
        entity.UpdatePositionInfo();
        entity.SetStateByModel(null);
        Entities.Add(entity);
        entity.OnEntityInitialied();
        // Comes last, so the cache gets the model with its location, pose and state filled in, and
        // an entity killed during OnEntityInitialied stays out.
        Store(entity);
        return entity;
    }
}
