namespace Diorama;

/// <summary>A sound that scripts play by name, in one of its variations. Content may give a lone clip in its place.</summary>
public sealed class SoundGroup : ISharedContent, IContentReadable<SoundGroup>
{
    public Dictionary<string, AudioClip> Variations { get; set; } = [];

    public float Volume { get; set; } = 1;

    /// <summary>The semitones by which each play may be higher or lower.</summary>
    public float Vary { get; set; }

    /// <summary>How many may sound at once; one more ends the oldest.</summary>
    public int Voices { get; set; } = 4;

    /// <summary>Lowers the music while it sounds.</summary>
    public bool Ducks { get; set; }

    /// <summary>The distance from the camera at which a sound at a node has faded away; it is full within half of it.</summary>
    public float Range { get; set; } = 60;

    public static SoundGroup Read(ContentValue value, ContentReader reader)
    {
        var group = new SoundGroup();
        var isLoneClip = !value.IsMap || value[ContentReader.KindKey] is not null;
        if (!isLoneClip) reader.Fill(group, value, "clip");

        if ((isLoneClip ? value : value["clip"]) is { } source && reader.Read<AudioClip>(source) is { } clip)
            group.Variations[value.Key] = clip;
        return group;
    }
}

/// <summary>What holds groups and playlists by name.</summary>
internal interface ISoundSource
{
    Dictionary<string, SoundGroup> Groups { get; }

    Dictionary<string, AudioClip[]> Playlists { get; }
}

/// <summary>Groups and playlists that are there for the whole game, if the file lies in the assets' folder "SoundBanks".</summary>
public sealed class SoundBank : Asset, ISoundSource
{
    public const string Folder = "SoundBanks";

    public Dictionary<string, SoundGroup> Groups { get; set; } = [];

    public Dictionary<string, AudioClip[]> Playlists { get; set; } = [];
}

/// <summary>Groups and playlists that are there while this component lives. Of several with one name, the newest is asked first.</summary>
public sealed class SoundGroupSet : Component, ISoundSource
{
    public Dictionary<string, SoundGroup> Groups { get; set; } = [];

    public Dictionary<string, AudioClip[]> Playlists { get; set; } = [];

    protected override void OnCreate() => Sound.System.Register(this);

    protected override void OnDestroy() => Sound.System.Unregister(this);
}
