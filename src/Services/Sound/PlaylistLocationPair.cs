using Zarn.ScenesSystem;

namespace Zarn.Tarvel2.MusicChange;

/// <summary>The music last chosen for a scene.</summary>
public class PlaylistLocationPair
{
    public SceneId SceneId;
    public string PlaylistName = "";

    public PlaylistLocationPair Clone() => (PlaylistLocationPair)MemberwiseClone();
}
