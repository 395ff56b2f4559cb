using Zarn.NodeQuestSystem;
using System.IO;
using Zarn.Tarvel2.Core.Locations;
using Zarn.Tarvel2.Core.Saves;

namespace Zarn.Tarvel2.Core;

/// <summary>What a new game starts with.</summary>
public class InitialData : Asset
{
    public const string AssetPath = "Saves/InitialData";

    public PlayerState InitialPlayerState = new();

    /// <summary>Where the character first stands in the tutorial.</summary>
    public Vector3 InitialPosition;

    /// <summary>The text asset that holds every location's entities, in the save format.</summary>
    public string LocationsDataFilePath = "";

    /// <summary>The quest that unlocks Bix. A save in which it is finished has him, even if the preferences were lost.</summary>
    public QuestIDs BixJoinsIn;

    /// <summary>A new list each time.</summary>
    public List<LocationEntitiesPair> LoadLocationsData() => SaveSerializator.GetObject<List<LocationEntitiesPair>>(
        Assets.Load<TextAsset>(LocationsDataFilePath)?.Text
        ?? throw new FileNotFoundException($"No text asset \"{LocationsDataFilePath}\"."));
}
