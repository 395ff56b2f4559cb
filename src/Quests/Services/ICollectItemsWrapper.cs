using Zarn.ScenesSystem;

namespace Zarn.NodeQuestSystem;

/// <summary>Runs the task of picking up items.</summary>
public interface ICollectItemsWrapper
{
    /// <summary>Raised after the task's items have left the inventory.</summary>
    event Action? AllItemsCollected;

    /// <summary>Raised after each new item has entered the inventory.</summary>
    event Action? ItemCollected;

    /// <summary>Starts a task, or takes it up again with what the inventory already holds.</summary>
    void InitCollect(QuestIDs questId, SceneId sceneId, EntityIDs itemsToCollect, int count, string? guid, bool useGuid);
}
