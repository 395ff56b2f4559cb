/*
 * Describes a collect task and runs it. On Init the controller looks into the inventory: if enough
 * matching items are there, it removes them and is met at once, else it hands the task to
 * CollectItemsWrapper. From then on it only listens, completing on AllItemsCollected and, if the
 * condition is storable, asking for a save on each ItemCollected.
 */
namespace Zarn.NodeQuestSystem.Nodes.Conditions;

/// <summary>Met when the player has picked up so many items on the quest's location. They are used up by it.</summary>
public sealed class CollectItemsCondition : Condition, IStorableCondition
{
    public EntityIDs ItemId;
    public int Count;
    public bool UseGuid;

    [GuidText]
    public string Guid = "";

    public string GameObjectName = "";

    /// <summary>Every item picked up is a checkpoint.</summary>
    public bool IsStored = true;

    [Runtime]
    public bool IsStorable
    {
        get => IsStored;
        set => IsStored = value;
    }

    public override Type GetViewType() => typeof(CollectItemsConditionView);

    public override Type GetConditionController() => typeof(CollectItemConditionController);
}

/// <summary>Starts the collect task, unless the inventory already holds enough, and leaves the counting to it.</summary>
public sealed class CollectItemConditionController : ConditionController<CollectItemsCondition>, IStorableConditionController
{
    public event Action? StoreData;

    [Dependency]
    public ICollectItemsWrapper CollectItemsWrapper { get; set; } = null!;

    [Dependency]
    public IInventoryCacheController InventoryCacheController { get; set; } = null!;

    public IStorableCondition StorableCondition => ConditionData;

    public override void Subscribe()
    {
        base.Subscribe();
        // ConditionData is null if the condition was of another kind; OnInit has then logged the
        // error.
        if (ConditionData is null) return;

        CollectItemsWrapper.AllItemsCollected += OnAllItemsCollected;
        if (ConditionData.IsStorable) CollectItemsWrapper.ItemCollected += OnItemCollected;
    }

    public override void Unsubscribe()
    {
        base.Unsubscribe();
        CollectItemsWrapper.AllItemsCollected -= OnAllItemsCollected;
        // Removing a handler that was never added does nothing, so IsStorable needn't be asked.
        CollectItemsWrapper.ItemCollected -= OnItemCollected;
    }

    public void OnStoreData() => StoreData?.Invoke();

    protected override void OnInit()
    {
        if (ConditionData is not { } task)
        {
            Log.Error("[CollectItemConditionController] Can't parse condition");
            return;
        }

        var quest = LinkedQuest.QuestModel;
        var held = InventoryCacheController.GetInventoryItems()
            .FindAll(item => item.Is(task.ItemId, task.Guid, task.UseGuid) && item.LocationId == quest.SceneId);
        // With a Count of 3 and two items held, the wrapper is given the full 3. A Count of 0 is
        // met at once, as 0 < 0 is false.
        if (held.Count < task.Count)
        {
            CollectItemsWrapper.InitCollect(quest.QuestId, quest.SceneId, task.ItemId, task.Count, task.Guid, task.UseGuid);
            return;
        }

        // FindAll made a list of its own, so removing items from the inventory doesn't disturb
        // this loop.
        held.ForEach(InventoryCacheController.RemoveItemFromInventory);
        OnAllItemsCollected();
    }

    private void OnItemCollected()
    {
        // IsStorable can be set after Subscribe, so it is asked again here.
        if (!IsPaused && ConditionData.IsStorable) OnStoreData();
    }

    private void OnAllItemsCollected()
    {
        if (!IsPaused) Complete();
    }
}
