/*
 * Runs the tasks in which the player gathers items on a location, and links the panel, the
 * inventory and the lit entities. InitCollect fills the panel, makes the task the current one and
 * subscribes to the panel, whose events then come back through OnItemCollected and
 * OnAllItemsCollected. Init must have been called for a loaded location to bring its task back to
 * the panel. Both InitCollect and OnLocationFullyLoaded begin with TakePanel, which strips the old
 * listeners, so one collected item is not handled twice.
 */
using Zarn.EntitySystem.Models;
using Zarn.NodeQuestSystem;
using Zarn.NodeQuestSystem.Nodes.Conditions;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Models;
using Zarn.Tarvel2.UI;
using Zarn.UI;

namespace Zarn.Tarvel2.Wrappers;

/// <summary>
/// Keeps the open collect tasks and shows the one armed last on the panel. Tasks are never saved: their items lie in the
/// inventory until the task is complete, and the condition arms it again from there.
/// </summary>
public sealed class CollectItemsWrapper : InteractivitySwitch, ICollectItemsWrapper
{
    private const float CelebrationSeconds = 1.5f;

    /// <summary>
    /// Holds at most one task for a given quest, scene and entity. InitCollect adds it and
    /// OnAllItemsCollected removes it.
    /// </summary>
    private readonly List<CollectData> _collectItemsDataPairs = [];
    private ICollectPanel? _collectingItemPanel;
    /// <summary>
    /// The task to which the panel's events apply. It is null before the first task and after a
    /// completed one, and the handlers then do nothing.
    /// </summary>
    private CollectData? _currentCollectData;

    public event Action? AllItemsCollected;

    public event Action? ItemCollected;

    [Dependency]
    public BaseUIController UiController { get; set; } = null!;

    [Dependency]
    public IScenesSystem ScenesSystem { get; set; } = null!;

    [Dependency]
    public IInventoryCacheController InventoryCacheController { get; set; } = null!;

    /// <summary>The game stays on its location meanwhile.</summary>
    public bool CollectionAnimationIsPlaying => _collectingItemPanel.IsAlive() && _collectingItemPanel.IsCollectingAnimationActive;

    /// <summary>May be called any number of times.</summary>
    public void Init()
    {
        // Removing a handler that is not there does nothing, so this keeps the subscription single
        // however often Init runs.
        ScenesSystem.LocationFullyLoaded -= OnLocationFullyLoaded;
        ScenesSystem.LocationFullyLoaded += OnLocationFullyLoaded;
    }

    public void InitCollect(CollectData collectData) => InitCollect(
        collectData.QuestId, collectData.SceneId, collectData.EntityId, collectData.Count, collectData.Guid, collectData.IsUsingGuid);

    public void InitCollect(QuestIDs questId, SceneId sceneId, EntityIDs itemsToCollect, int count, string? guid, bool useGuid)
    {
        if (TakePanel() is not { } panel)
        {
            Log.Error("[CollectItemsWrapper]: No collecting panel!");
            return;
        }

        guid ??= "";
        // Items count only if they come from this scene and match the entity, so the same kind of
        // item from elsewhere fills no slot.
        var held = InventoryCacheController.GetInventoryItems()
            .FindAll(item => item.LocationId == sceneId && item.Is(itemsToCollect, guid, useGuid));
        panel.InitSlots(itemsToCollect, count, guid, useGuid, held);

        // Count and guid take no part in the match, so arming the same quest, scene and entity
        // again reuses the open task.
        var task = _collectItemsDataPairs.Find(open => (open.QuestId, open.SceneId, open.EntityId) == (questId, sceneId, itemsToCollect));
        if (task is null)
        {
            task = new() { QuestId = questId, SceneId = sceneId, EntityId = itemsToCollect };
            (task.Count, task.Guid, task.IsUsingGuid) = (count, guid, useGuid);
            _collectItemsDataPairs.Add(task);
        }

        _currentCollectData = task;
        // The list is replaced, not extended, so arming twice doubles nothing: with two items
        // held, it starts at two each time. It is a copy because the panel was given the other
        // list.
        task.CollectedItems = [.. held];
        SetItemsHiglighted(task, true);
        panel.ItemCollected += OnItemCollected;
        panel.AllItemsCollected += OnAllItemsCollected;
    }

    /// <summary>Finds the open panel and frees it of its listeners.</summary>
    private ICollectPanel? TakePanel()
    {
        _collectingItemPanel = UiController.GetOpenedWindow<ICollectPanelContainer>()?.CollectingItemPanel.IfAlive();
        _collectingItemPanel?.RemoveAllSubscriptions();
        return _collectingItemPanel;
    }

    private void OnLocationFullyLoaded(SceneId sceneId)
    {
        if (TakePanel() is not { } panel) return;

        // Going through InitCollect fills the slots from the inventory again and lights the
        // entities of the location just loaded.
        if (_collectItemsDataPairs.Find(open => open.SceneId == sceneId) is { } task) InitCollect(task);
        else panel.SetPanelVisible(false);
    }

    private void OnItemCollected(EntityFullModel model)
    {
        if (_currentCollectData is not { } task) return;
        if (task.CollectedItems.Contains(model))
        {
            Log.Error("[CollectItemsWrapper] item already added");
            return;
        }

        task.CollectedItems.Add(model);
        InventoryCacheController.AddItemToInventory(model);
        ItemCollected?.Invoke();
    }

    private void OnAllItemsCollected()
    {
        if (_currentCollectData is not { } task || _collectingItemPanel is not { } panel) return;

        panel.RemoveAllSubscriptions();
        SetItemsHiglighted(task, false);
        // Must come before Clear, since this list tells which items leave the inventory.
        task.CollectedItems.ForEach(InventoryCacheController.RemoveItemFromInventory);
        _collectItemsDataPairs.Remove(task);
        task.CollectedItems.Clear();
        _currentCollectData = null;
        panel.SetPanelVisible(false);
        // The local variable keeps hold of this panel, as the field may point to another by the
        // time the delay ends.
        Timers.After(CelebrationSeconds, () => panel.IsCollectingAnimationActive = false);
        // Raised once the task is off the list and no longer current, so a listener can arm the
        // next one at once.
        AllItemsCollected?.Invoke();
    }

    private void SetItemsHiglighted(CollectData? task, bool on)
    {
        if (task is null)
        {
            Log.Error("[CollectItemsWrapper]: SetItemsHiglighted - collectData is null!");
            return;
        }

        foreach (var item in EntitiesController.FindAllNamed(task.EntityId, task.Guid, task.IsUsingGuid)) SetInteractive(item, on);
    }
}
