/*
 * Holds the player's part of a saved game and can copy itself, so that two states need not share
 * their lists.
 */
using Zarn.NodeQuestSystem.Quests.Model;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Models;

namespace Zarn.Tarvel2.Core.Saves;

/// <summary>Where the player is, as whom, and how far the story has come.</summary>
public class PlayerState
{
    public SceneId CurrentLocation;
    public EntityIDs CurrentCharacter;
    public List<QuestData> PlayerQuests = [];
    public List<DialogLocationPair> DialogLocationPairs = [];

    /// <summary>
    /// Clones the elements too, as new lists alone would still share the same quests and dialog
    /// pairs.
    /// </summary>
    public PlayerState Clone() => new()
    {
        CurrentLocation = CurrentLocation,
        CurrentCharacter = CurrentCharacter,
        PlayerQuests = PlayerQuests.ConvertAll(quest => quest.Clone()),
        DialogLocationPairs = DialogLocationPairs.ConvertAll(pair => pair.Clone()),
    };
}
