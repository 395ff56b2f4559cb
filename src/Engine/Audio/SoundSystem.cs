/*
 * Starts sounds on request and moves them all on once a frame, in the presentation phase. Effects
 * and music share one list, where a handle without Settings is music. Play and ChangePlaylist only
 * add or mark handles; Advance then sets their gains, takes out those that ended, starts the
 * playlist's next track and raises the end events.
 */
namespace Diorama;

/// <summary>Keeps the world's sounds on the engine's clock, and tells the mixer, if there is one, how loud each should be.</summary>
internal sealed class SoundSystem
{
    private const float MusicFade = 1.2f;
    private const float DuckedVolume = 0.4f;
    /// <summary>
    /// Per second, so going from full volume to the ducked one takes 0.3 seconds.
    /// </summary>
    private const float DuckingRate = 2;
    private const float MaxPan = 0.5f;

    /// <summary>Newest first.</summary>
    private readonly List<ISoundSource> _sources = [.. Assets.LoadAll<SoundBank>(SoundBank.Folder)];
    private readonly List<SoundHandle> _sounds = [];
    private SoundHandle? _music;
    private int _track;
    private float _musicVolume = 1;

    public SoundSystem() => World.Current.Loop.On(FramePhase.Presentation, Advance);

    public bool IsMusicMuted { get; set; }

    public bool AreEffectsMuted { get; set; }

    public bool IsDuckingEnabled { get; set; } = true;

    public string? Playlist => _music is { IsFadingOut: false } ? _music.Group : null;

    /// <summary>
    /// Read lazily from the live list. Stopping a sound only marks it, so that is allowed while
    /// going through these, but adding one is not.
    /// </summary>
    public IEnumerable<SoundHandle> Effects => _sounds.Where(sound => sound is { IsPlaying: true, Settings: not null });

    public void Register(ISoundSource source) => _sources.Insert(0, source);

    public void Unregister(ISoundSource source)
    {
        _sources.Remove(source);
        // Music fades out, while an effect's 0 seconds make it stop at once.
        foreach (var sound in _sounds.Where(sound => sound.Source == source)) sound.FadeOut(sound.Settings is null ? MusicFade : 0);
    }

    /// <summary>
    /// A source whose group is empty or lacks the variation is passed over, so an older source can
    /// still answer.
    /// </summary>
    public ISoundSource? Find(string group, string variation) => _sources.Find(source =>
        source.Groups.GetValueOrDefault(group)?.Variations is { Count: > 0 } known && (variation is "" || known.ContainsKey(variation)));

    public SoundHandle? Play(string name, string variation, SceneNode? at, float volume, float delay, float? pitch)
    {
        if (Find(name, variation) is not { } source) return null;

        var group = source.Groups[name];
        if (variation is "") variation = Chance.Pick([.. group.Variations.Keys]);
        if (group.Variations[variation] is not { } clip) return null;

        // Comes before the list below is made, so that paused sounds neither take up a voice nor
        // count as a running loop.
        foreach (var paused in Effects.Where(sound => sound.Group == name && sound.IsPaused)) paused.Stop();
        var others = Effects.Where(sound => sound.Group == name).ToList();

        // A loop is never doubled in one place.
        if (others.Find(other => other is { Loops: true, IsFadingOut: false } && other.Clip == clip && other.Node == at) is { } running)
            return running;

        // Leaves room for the new sound: with 4 voices and 4 sounding, the newest 3 stay and the
        // oldest stops.
        foreach (var oldest in others.SkipLast(group.Voices - 1)) oldest.Stop();
        return Add(new(clip)
        {
            Group = name,
            Variation = variation,
            Source = source,
            Settings = group,
            Ducks = group.Ducks,
            Node = at,
            Volume = volume,
            Time = -Math.Max(0, delay),
            Pitch = pitch > 0 ? pitch.Value : Synthesis.Interval(Chance.Between(-group.Vary, group.Vary)),
        });
    }

    public SoundHandle Add(SoundHandle sound)
    {
        _sounds.Add(sound);
        return sound;
    }

    public void ChangePlaylist(string name)
    {
        // The first clip must exist, which also keeps StartTrack from dividing by zero. Otherwise
        // the current music simply goes on.
        if (_sources.Find(source => source.Playlists.GetValueOrDefault(name) is [not null, ..]) is not { } source) return;

        _music?.FadeOut(MusicFade);
        StartTrack(source, name, 0).FadeIn(MusicFade);
    }

    private SoundHandle StartTrack(ISoundSource source, string playlist, int track)
    {
        var clips = source.Playlists[playlist].OfType<AudioClip>().ToArray();
        _track = track % clips.Length;
        // Overrides the clip's own loop setting, because a looping track in a longer list would
        // never run out and let the next one start.
        return _music = Add(new(clips[_track]) { Group = playlist, Source = source, Loops = clips.Length == 1 });
    }

    private void Advance()
    {
        var isDucked = IsDuckingEnabled && !AreEffectsMuted
            && _sounds.Exists(static sound => sound is { Ducks: true, IsPlaying: true, IsPaused: false, Time: >= 0 });
        _musicVolume = Maths.MoveTowards(_musicVolume, isDucked ? DuckedVolume : 1, DuckingRate * Clock.RealDelta);

        var mixer = World.Current.Device<ISoundOutput>()?.Mixer;
        foreach (var sound in _sounds) sound.Advance(Clock.RealDelta, mixer is null ? Vector2.Zero : GainOf(sound), mixer);

        // A listener may play or stop other sounds.
        while (_sounds.Find(static sound => !sound.IsPlaying) is { } ended)
        {
            _sounds.Remove(ended);
            // Music that is fading out was replaced or lost its source, so nothing follows it. The
            // next track starts before listeners hear of the end.
            if (ended == _music && !ended.IsFadingOut) StartTrack(ended.Source!, ended.Group, _track + 1);
            ended.AnnounceEnd();
        }
    }

    private Vector2 GainOf(SoundHandle sound)
    {
        if (sound.Settings is not { } group) return new(IsMusicMuted ? 0 : _musicVolume);
        if (AreEffectsMuted) return Vector2.Zero;
        if (sound.Node is null || Camera.Main?.Node is not { } ear) return new(group.Volume);

        var offset = sound.Node.Position - ear.Position;
        var pan = MaxPan * Vector3.Dot(offset.Normalized(), ear.Right);
        // With a range of 60, a sound is full at 30, half as loud at 45 and silent at 60.
        var nearness = Maths.InverseLerp(group.Range, group.Range / 2, offset.Length());
        // The nearer side stays at 1 and only the other drops: a pan of 0.5 gives 0.5 and 1.
        return group.Volume * nearness * Vector2.Min(Vector2.One, new(1 - pan, 1 + pan));
    }
}
