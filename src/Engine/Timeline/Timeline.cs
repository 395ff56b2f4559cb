namespace Diorama;

/// <summary>Tracks of clips on one time axis, for a <see cref="TimelineDirector"/> to play.</summary>
public sealed class Timeline : Asset
{
    public List<TimelineTrack> Tracks { get; set; } = [];

    /// <summary>The least that it lasts, in seconds.</summary>
    public float Length { get; set; }

    public float Duration => Tracks.SelectMany(track => track?.AllClips ?? []).Select(clip => clip.End).Append(Length).Max();
}

/// <summary>A row of clips that act on one node.</summary>
public abstract class TimelineTrack
{
    /// <summary>A node's name or path, looked for below the director and then in the whole scene; empty for the director's own.</summary>
    public string Target { get; set; } = "";

    internal abstract IEnumerable<TimelineClip> AllClips { get; }

    /// <summary>Makes what acts for the track as a whole, from the timeline's start to its end.</summary>
    public virtual Playable CreateTrackMixer(PlayableGraph graph, SceneNode go, int inputCount) => new();
}

public abstract class TimelineTrack<TClip> : TimelineTrack where TClip : TimelineClip
{
    public List<TClip> Clips { get; set; } = [];

    internal override IEnumerable<TimelineClip> AllClips => Clips.OfType<TimelineClip>();
}

/// <summary>Something that happens over a stretch of a timeline. It is shared, so what changes belongs in its playable.</summary>
public abstract class TimelineClip
{
    /// <summary>Its start, in seconds.</summary>
    public float At { get; set; }

    /// <summary>Its seconds on the track, where they differ from its own duration.</summary>
    public float? Length { get; set; }

    public string DisplayName { get; set; } = "";

    public virtual float Duration => 1;

    public float End => At + (Length ?? Duration);

    /// <summary>Makes what acts for this clip on its track's target.</summary>
    public virtual Playable CreatePlayable(PlayableGraph graph, SceneNode go) => new();
}

/// <summary>What a clip or a track does while one director plays it. By itself it does nothing.</summary>
public class Playable
{
    /// <summary>Time has come into the clip: by playing, or else by being set.</summary>
    public virtual void OnBegin(bool isPlaying) { }

    /// <summary>Called at every evaluation, with the seconds since the clip's start; they may lie before or beyond it.</summary>
    public virtual void OnFrame(float time) { }

    /// <summary>Time has left the clip, or the director has stopped in it.</summary>
    public virtual void OnEnd() { }
}
