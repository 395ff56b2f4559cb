namespace Diorama;

/// <summary>Plays sound groups and playlists by name. An unknown or empty name is harmless.</summary>
public static class Sound
{
    /// <summary>Silences the playlists, which go on.</summary>
    public static bool IsMusicMuted
    {
        get => System.IsMusicMuted;
        set => System.IsMusicMuted = value;
    }

    /// <summary>Silences the groups, which go on and report their ends as ever.</summary>
    public static bool AreEffectsMuted
    {
        get => System.AreEffectsMuted;
        set => System.AreEffectsMuted = value;
    }

    public static bool IsDuckingEnabled
    {
        get => System.IsDuckingEnabled;
        set => System.IsDuckingEnabled = value;
    }

    /// <summary>The name of the playlist that plays, if one does.</summary>
    public static string? Playlist => System.Playlist;

    /// <summary>The groups' sounds that have not ended, oldest first.</summary>
    public static IEnumerable<SoundHandle> Playing => System.Effects;

    internal static SoundSystem System => World.Current.Service<SoundSystem>();

    /// <summary>Plays a named variation or else a random one, at a node or everywhere. Null when there is no such sound.</summary>
    public static SoundHandle? Play(
        string? group, SceneNode? at = null, float volume = 1, float delay = 0, string? variation = null, float? pitch = null)
    {
        return System.Play(group ?? "", variation ?? "", at, volume, delay, pitch);
    }

    /// <summary>Whether a group, or a variation of it, can be played now.</summary>
    public static bool Has(string group, string variation = "") => System.Find(group, variation) is not null;

    public static bool IsPlaying(string? group) => Of(group).Any(sound => !sound.IsPaused);

    public static void Stop(string? group)
    {
        foreach (var sound in Of(group)) sound.Stop();
    }

    /// <summary>Stops whatever was played at a node.</summary>
    public static void StopAt(SceneNode? node)
    {
        foreach (var sound in Playing.Where(sound => node is not null && sound.Node == node)) sound.Stop();
    }

    public static void FadeOut(string? group, float seconds)
    {
        foreach (var sound in Of(group)) sound.FadeOut(seconds);
    }

    /// <summary>Holds a group's sounds until its next play replaces them.</summary>
    public static void Pause(string? group)
    {
        foreach (var sound in Of(group)) sound.IsPaused = true;
    }

    /// <summary>Fades over to the first clip of a playlist, which then repeats for ever.</summary>
    public static void ChangePlaylist(string? name) => System.ChangePlaylist(name ?? "");

    /// <summary>Lets the music come back, though the sounds that lowered it go on.</summary>
    public static void StopDucking()
    {
        foreach (var sound in Playing) sound.Ducks = false;
    }

    private static IEnumerable<SoundHandle> Of(string? group) => Playing.Where(sound => group is not "" && sound.Group == group);
}
