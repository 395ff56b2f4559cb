/*
 * Holds the entity models by location and then by guid, beside the playlists, dialogs, quests and
 * inventory. GameSaveController fills it through RestoreFromSave and reads it back in
 * CreateSaveFromCache, and models are cloned on both ways, so that play does not alter a stored
 * save. In between, AddEntity and RemoveEntity keep the map in step with the entities.
 */
using Zarn.EntitySystem.Models;
using Zarn.NodeQuestSystem.Quests.Model;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Core.Locations;
using Zarn.Tarvel2.Models;
using Zarn.Tarvel2.MusicChange;

namespace Zarn.Tarvel2.Core.Saves;

/// <summary>The state of the game between saves. It holds the entities' own models, so it sees their changes at once.</summary>
public class GameCacheController : SceneObject, IGameCacheController
{
    private SlotMap<SceneId, SlotMap<string, EntityFullModel>> _cachedEntities = new();

    [Runtime]
    public List<PlaylistLocationPair> PlaylistLocationPairs { get; set; } = [];

    [Runtime]
    public List<DialogLocationPair> DialogLocationPairs { get; set; } = [];

    [Runtime]
    public List<QuestData> Quests { get; set; } = [];

    [Runtime]
    public PlayerInventory Inventory { get; set; } = new();

    public void RestoreFromSave(GameState save)
    {
        // Starts afresh instead of merging, so entities that the save does not hold are gone
        // afterwards.
        _cachedEntities = new();
        foreach (var location in save.LocationsState)
        {
            var entities = EntitiesOf(location.LocationId);
            // The model goes under the location of its pair, while RemoveEntity looks under the
            // model's own LocationId; the two have to agree for a later removal to find it.
            foreach (var model in location.EntitiesOnLocation) entities.Set(model.EntitiyGuid, model.Clone());
        }

        // One clone serves both lists, which are taken over from it as they are.
        var player = save.PlayerState.Clone();
        (DialogLocationPairs, Quests) = (player.DialogLocationPairs, player.PlayerQuests);
        PlaylistLocationPairs = save.PlaylistLocationPairs.ConvertAll(pair => pair.Clone());
        Inventory = save.CurrentInventory.Clone();
    }

    public void AddEntity(BaseEntityController entityController)
    {
        try
        {
            entityController.UpdatePositionInfo();
        }
        catch
        {
            EngineDebugExtension.Debug.LogWarning(
                $"[GameSaveController]: Can't UpdatePositionInfo for {entityController.EntityId}".Colored(Colors.green));
            // Thrown on before the model is stored, so an entity whose position could not be
            // updated is not added.
            throw;
        }

        var model = entityController.BaseModel;
        EntitiesOf(model.LocationId).Set(model.EntitiyGuid, model);
    }

    /// <summary>
    /// LocationId must still be what it was when the entity was added, or the entry under the
    /// former location stays.
    /// </summary>
    public void RemoveEntity(BaseEntityController entityController) =>
        EntitiesOf(entityController.BaseModel.LocationId).Remove(entityController.BaseModel.EntitiyGuid);

    public EntityFullModel? GetEntity(string guid) =>
        _cachedEntities.Values.Select(entities => entities.Find(guid)).FirstOrDefault(model => model is not null);

    /// <summary>
    /// Null for a location that has no map yet, but an empty list for one whose entities have all
    /// been removed. The list is new, the models in it are the cached ones.
    /// </summary>
    public List<EntityFullModel>? GetEntities(SceneId locationId) => _cachedEntities.Find(locationId)?.Values.ToList();

    public List<EntityFullModel> GetEntities() => [.. _cachedEntities.Values.SelectMany(entities => entities.Values)];

    /// <summary>
    /// The pairs carry the live models; CreateSaveFromCache clones them before they enter a save.
    /// </summary>
    public List<LocationEntitiesPair> GetLocationEntitiesPairs() =>
        [.. _cachedEntities.Entries.Select(location => new LocationEntitiesPair(location.Key, [.. location.Value.Values]))];

    public List<EntityFullModel> GetInventoryItems() => [.. Inventory.Items];

    public void AddItemToInventory(EntityFullModel item)
    {
        // A second add is logged and dropped. The inventory methods leave the location map alone,
        // so an item picked up there is taken out by RemoveEntity.
        if (Inventory.Items.Contains(item)) Log.Error("[GameCacheController] Item already exist in inventory");
        else Inventory.Items.Add(item);
    }

    public void RemoveItemFromInventory(EntityFullModel item)
    {
        if (!Inventory.Items.Remove(item)) Log.Error("[GameCacheController] Item not exist in inventory");
    }

    private SlotMap<string, EntityFullModel> EntitiesOf(SceneId locationId)
    {
        // On a miss the new map is stored and assigned in one step, so the caller changes the
        // stored map itself. Even a removal thus creates an empty map for an unknown location.
        if (_cachedEntities.Find(locationId) is not { } entities) _cachedEntities.Set(locationId, entities = new());
        return entities;
    }
}
