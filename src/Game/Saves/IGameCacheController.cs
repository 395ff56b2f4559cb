using Zarn.NodeQuestSystem;
using Zarn.NodeQuestSystem.Quests.Model;
using Zarn.Tarvel2.Core.Locations;
using Zarn.Tarvel2.Models;
using Zarn.Tarvel2.MusicChange;

namespace Zarn.Tarvel2.Core.Saves;

/// <summary>The state of the game between saves.</summary>
public interface IGameCacheController : IEntityCacheController, IInventoryCacheController, IPlaylistCacheController
{
    List<DialogLocationPair> DialogLocationPairs { get; set; }

    List<QuestData> Quests { get; set; }

    PlayerInventory Inventory { get; set; }

    /// <summary>Replaces everything with copies of what the save holds.</summary>
    void RestoreFromSave(GameState save);

    /// <summary>New lists of the live models.</summary>
    List<LocationEntitiesPair> GetLocationEntitiesPairs();
}
