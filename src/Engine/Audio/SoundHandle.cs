namespace Diorama;

/// <summary>One play of a clip. It runs on real time, whether or not anything can be heard.</summary>
public sealed class SoundHandle
{
    private Mixer.Channel? _channel;
    private float _fade = 1;
    private float _fadeRate;

    internal SoundHandle(AudioClip clip) => (Clip, Loops) = (clip, clip.Loop);

    /// <summary>Raised once, late in the frame in which it ran out, faded away or was stopped; never inside a call.</summary>
    public event Action? Ended;

    public AudioClip Clip { get; }

    public string Group { get; internal init; } = "";

    public string Variation { get; internal init; } = "";

    /// <summary>Where it sounds; null for everywhere.</summary>
    public SceneNode? Node { get; internal init; }

    public float Volume { get; set; } = 1;

    /// <summary>The seconds of the clip played so far; negative during its delay.</summary>
    public float Time { get; internal set; }

    /// <summary>True until its end, also while it waits for its delay or is paused.</summary>
    public bool IsPlaying { get; private set; } = true;

    public bool IsPaused { get; internal set; }

    internal ISoundSource? Source { get; init; }

    /// <summary>Null for music.</summary>
    internal SoundGroup? Settings { get; init; }

    internal float Pitch { get; init; } = 1;

    internal bool Loops { get; init; }

    internal bool Ducks { get; set; }

    internal bool IsFadingOut => _fadeRate < 0;

    public void Stop()
    {
        IsPlaying = false;
        _channel?.IsStopped = true;
    }

    /// <summary>Fades to silence and ends. Asking again never makes it last longer.</summary>
    public void FadeOut(float seconds)
    {
        if (seconds > 0) _fadeRate = Math.Min(_fadeRate, -1 / seconds);
        else Stop();
    }

    internal void FadeIn(float seconds) => (_fade, _fadeRate) = (0, 1 / seconds);

    internal void Advance(float delta, Vector2 gain, Mixer? mixer)
    {
        _fade = Math.Min(1, _fade + _fadeRate * delta);
        if ((IsFadingOut && _fade <= 0) || (Loops && Node is { IsDestroyed: true })) Stop();
        if (!IsPlaying) return;

        gain *= Volume * _fade;
        if (!IsPaused) Time += Time < 0 ? delta : delta * Pitch;
        if (!IsPaused && Time >= 0) _channel ??= mixer?.Start(Clip, Pitch, Loops, gain);
        if (_channel is not null) (_channel.Gain, _channel.IsPaused) = (gain, IsPaused);

        // The channel is left to run out by itself: the device is always a little behind.
        if (!Loops && Time >= Clip.Length) IsPlaying = false;
    }

    internal void AnnounceEnd() => Log.Guard(Ended);
}
