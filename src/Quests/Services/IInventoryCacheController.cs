using Zarn.EntitySystem.Models;

namespace Zarn.NodeQuestSystem;

/// <summary>The items that the player carries.</summary>
public interface IInventoryCacheController
{
    /// <summary>A new list each time.</summary>
    List<EntityFullModel> GetInventoryItems();

    void RemoveItemFromInventory(EntityFullModel item);

    void AddItemToInventory(EntityFullModel item);
}
