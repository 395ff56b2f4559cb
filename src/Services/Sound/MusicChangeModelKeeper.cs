using Zarn.BuildUtils.Attributes;
using Zarn.ScenesSystem;

namespace Zarn.Tarvel2.MusicChange;

/// <summary>The table of the locations' music. The game reads its templates, so a build must not erase them.</summary>
public class MusicChangeModelKeeper : Asset
{
    public List<MusicChangeModel> MusicChangeModels = [];
}

/// <summary>One location's music template and the playlists in it.</summary>
public class MusicChangeModel
{
    public SceneId SceneId;
    [EraseOnBuild(null)] public SoundGroupSet? DynamicSoundGroup;
    public List<PlaylistData> PlaylistData = [];
    public string DynamicSoundGroupPath = "";
    public string BundleFolder = "";
    public string Comment = "";
}

/// <summary>A playlist of a location; the default one plays until a quest chooses another.</summary>
public class PlaylistData(bool isDefault, string playlistName)
{
    public string PlaylistName = playlistName;
    public bool IsDefault = isDefault;
}

public static class MusicChangeTools
{
    public static MusicChangeModelKeeper? LoadKeeper() => Assets.Load<MusicChangeModelKeeper>("MusicChange/MusicChange");
}
