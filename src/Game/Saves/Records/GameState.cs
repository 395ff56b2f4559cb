using System.Globalization;
using Zarn.Tarvel2.Core.Locations;
using Zarn.Tarvel2.MusicChange;

namespace Zarn.Tarvel2.Core.Saves;

/// <summary>The whole game at one checkpoint.</summary>
public class GameState
{
    /// <summary>When it was made, for people who read the file.</summary>
    public string StateDateTime = Clock.LocalNow.ToString(CultureInfo.CurrentCulture);

    public PlayerState PlayerState = new();
    public PlayerInventory CurrentInventory = new();
    public List<LocationEntitiesPair> LocationsState = [];
    public List<PlaylistLocationPair> PlaylistLocationPairs = [];

    /// <summary>A deep copy, except that the playlist pairs are shared.</summary>
    public GameState Clone() => new()
    {
        StateDateTime = StateDateTime,
        PlayerState = PlayerState.Clone(),
        CurrentInventory = CurrentInventory.Clone(),
        LocationsState = LocationsState.ConvertAll(pair => pair.Clone()),
        PlaylistLocationPairs = [.. PlaylistLocationPairs],
    };
}
