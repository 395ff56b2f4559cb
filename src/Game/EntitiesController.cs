/*
 * Compares the entities found in a scene with the cached models, and puts the player's character
 * and its camera to work. GetStaticEntitiesOnLocation must fill the list before
 * LoadEntitiesFromCache runs, since that method kills what the cache lacks, spawns from the models
 * and starts a coroutine that raises EntitiesFromCacheLoaded. The list belongs to
 * LocationController, so what is killed or spawned here shows for whoever else reads it.
 */
using Zarn.EntitySystem.Models;
using Zarn.NodeQuestSystem;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Controllers;
using Zarn.Tarvel2.Core.Saves;

namespace Zarn.Tarvel2.Core.Entities;

/// <summary>The game's entities service: it brings a location in line with the cache, and places the player's character.</summary>
public class EntitiesController : BaseEntitiesController, ITarvelEntitiesController
{
    /// <summary>
    /// Raised from the coroutine in ReportWhenReady, with the location that was current when the
    /// load began.
    /// </summary>
    public event Action<SceneId>? EntitiesFromCacheLoaded;

    [Dependency]
    public GameSaveController GameSaveController { get; set; } = null!;

    [Dependency]
    public ScenesSystemController ScenesSystemController { get; set; } = null!;

    [Dependency]
    public ILocationLoadedChecker LocationLoadedChecker { get; set; } = null!;

    private List<BaseEntityController> Entities => LocationController.EntitiesOnLocation;

    public override EntityFullModel? GetEntityFromCache(EntityIDs entityId) => GetEntitiesFromCache(entityId).FirstOrDefault();

    public override EntityFullModel? GetEntityFromCache(string guid) => EntityCacheController.GetEntity(guid);

    public override List<EntityFullModel> GetEntitiesFromCache(EntityIDs entityId) =>
        EntityCacheController.GetEntities().FindAll(model => model.DataModel?.EntityId == entityId);

    public override EntityFullModel? GetEntityFromSave(EntityIDs entityId) => throw new NotImplementedException();

    public override EntityFullModel? GetEntityFromSave(string guid) => throw new NotImplementedException();

    public override List<EntityFullModel> GetEntitiesFromSave(EntityIDs entityId) => throw new NotImplementedException();

    /// <summary>The entities below one, depth first. The search ends at a node that is no entity.</summary>
    public static IEnumerable<BaseEntityController> EntitiesUnder(BaseEntityController parent) =>
        parent.Node.Children
            .Select(child => child.Get<BaseEntityController>())
            .OfType<BaseEntityController>()
            .SelectMany(child => EntitiesUnder(child).Prepend(child));

    /// <summary>
    /// Null stands for the location's root. The call appends without clearing, so two calls for one
    /// subtree list its entities twice.
    /// </summary>
    public void GetStaticEntitiesOnLocation(BaseEntityController? entity, bool withRoot)
    {
        entity ??= LocationController.LocationEntitiesRoot;
        if (withRoot) Entities.Add(entity);
        Entities.AddRange(EntitiesUnder(entity));
    }

    public void LoadEntitiesFromCache()
    {
        var currentLocation = ScenesSystemController.GetCurrentSneneId();

        // A scene does not say which location it is, and the cache files an entity by that.
        foreach (var entity in Entities) entity.BaseModel.LocationId = currentLocation;

        // Null and an empty list both lead to the other branch, where the scene supplies the
        // models.
        if (EntityCacheController.GetEntities(currentLocation) is { Count: > 0 } cached)
        {
            KillAllBut(cached);
        }
        else
        {
            Log.Warning("Can't find location entitites to load!");

            // The scene stands in for the save. All of it is cached, or the next visit would kill what has not reported.
            Entities.ForEach(EntityCacheController.AddEntity);
            // The models the entities already hold, in a new list, so the spawning below serves
            // both branches alike.
            cached = Entities.ConvertAll(entity => entity.BaseModel);
        }

        foreach (var model in cached) SpawnSerializedEntity(model);
        Coroutine.Start(ReportWhenReady(currentLocation));
    }

    public PlayableCharController? SetPlayerCharacter(
        EntityIDs playableCharacter, Vector3 localPosition, Quaternion localRotation)
    {
        // Fails for null and for an entity of another class, before any input or camera is
        // touched.
        if (Place(playableCharacter, localPosition, localRotation) is not PlayableCharController character)
        {
            Log.Error($"[EntitiesController]: {playableCharacter} is not on the location as a playable character");
            return null;
        }

        character.Model.IsActive = true;
        character.UserInputEnable = true;
        if (character.Get<CameraCollisionController>() is null) character.Node.Add<CameraCollisionController>();

        if (Entities.OfType<ICameraController>().FirstOrDefault(each => each.CameraModel.IsDefaultPlayerCamera) is { } camera)
        {
            camera.SetFollowTarget(character.Node);
            camera.SetToTopPriority();
        }
        else
        {
            Log.Error("Can't find Main Player Camera");
        }

        return character;
    }

    /// <summary>A friend who only appears in the story may be of the same kind, and is neither led nor replaced.</summary>
    public PlayableCharController? FindPlayable(EntityIDs characterId) =>
        Entities.OfType<PlayableCharController>().FirstOrDefault(character => character.EntityId == characterId);

    /// <summary>
    /// May be called again: a camera already in the gesture list is not added twice.
    /// </summary>
    public void LinkCameraToTouchInput()
    {
        var brain = Entities.OfType<CameraBrainController>().FirstOrDefault(each => each.EntityType == EntityType.CameraBrain);
        if (brain?.AttachedCamera is not { } camera) Log.Error("[SceneController]: Can't find player camera!");
        else if (!Gestures.Current.Cameras.Contains(camera)) Gestures.Current.Cameras.Add(camera);
    }

    /// <summary>
    /// A dead entity counts as at rest, or one killed in KillAllBut could hold up the report. A
    /// living one must have both initializations behind it and no state action or change left.
    /// </summary>
    private static bool IsAtRest(BaseEntityController entity) =>
        !entity.IsAlive()
        || (entity.HasRuntimeInitialization && entity.IsInitialized
            && !entity.HasSetStateActions && !entity.IsCurrentlyChangeState);

    private void KillAllBut(List<EntityFullModel> cached)
    {
        // Guids of the scene minus those of the cache: with A, B, C on the location and B, C, D
        // cached, this gives A alone. D is left to the spawning.
        var gone = Entities.Select(entity => entity.BaseModel.EntitiyGuid).Except(cached.Select(model => model.EntitiyGuid));
        // The query is lazy and reads the live list, so ToList finishes it before Kill can change
        // that list.
        foreach (var guid in gone.ToList())
        {
            if (GetEntityOnLocation(guid) is not { } entity) continue;

            Log.Info($"[EntitiesController]: Entity wtih ID {entity.EntityId} on gameobject {entity.Name} "
                + "don't exist in save and would be killed!");
            entity.Kill();
        }
    }

    private IEnumerable<Wait> ReportWhenReady(SceneId location)
    {
        // Looks again once a frame. An empty list passes, since TrueForAll holds for no elements,
        // while a null list or an empty scene id keeps it waiting.
        while (ScenesSystemController.GetCurrentSneneId() == SceneId.Empty || Entities?.TrueForAll(IsAtRest) != true)
            yield return Wait.EndOfFrame;

        EntitiesFromCacheLoaded?.Invoke(location);
    }

    private BaseEntityController? Place(EntityIDs characterId, Vector3 localPosition, Quaternion localRotation)
    {
        if (FindPlayable(characterId) is not { } placed)
        {
            Log.Info($"Char isn't spawned. Character {characterId} will be spawned");
            var rootId = LocationController.LocationEntitiesRoot.EntityId;
            return SpawnNewEntity(characterId, rootId, localPosition, localRotation, Vector3.One);
        }

        // Zero means keep: a position of (3, 0, 2) with an all-zero rotation moves the character
        // and leaves its facing. The identity rotation is not zero, and is applied.
        if (localPosition != Vector3.Zero) placed.Node.LocalPosition = localPosition;
        if (localRotation != Quaternion.Zero) placed.Node.LocalRotation = localRotation;
        return placed;
    }
}
