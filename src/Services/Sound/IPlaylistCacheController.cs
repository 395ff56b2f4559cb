namespace Zarn.Tarvel2.MusicChange;

/// <summary>The part of the game cache that remembers each location's music.</summary>
public interface IPlaylistCacheController
{
    List<PlaylistLocationPair> PlaylistLocationPairs { get; set; }
}
