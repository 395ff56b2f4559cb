using Zarn.EntitySystem.Models;

namespace Zarn.Tarvel2.UI;

/// <summary>A window that carries a collect panel.</summary>
public interface ICollectPanelContainer
{
    ICollectPanel CollectingItemPanel { get; }
}

/// <summary>The panel on which the collect tasks show the player their slots.</summary>
public interface ICollectPanel
{
    event Action? AllItemsCollected;

    /// <summary>Raised as the flight begins, with a copy of the model of the entity, which is gone by then.</summary>
    event Action<EntityFullModel>? ItemCollected;

    /// <summary>The game stays on its location meanwhile.</summary>
    bool IsCollectingAnimationActive { get; set; }

    /// <summary>Shows a task. The items that the player holds already fill their slots at once.</summary>
    void InitSlots(EntityIDs item, int count, string? guid, bool useGuid, List<EntityFullModel> initialItems);

    void SetPanelVisible(bool isVisible);

    void RemoveAllSubscriptions();
}
