namespace Diorama;

/// <summary>Plays animation clips on its target; where they overlap, they add up.</summary>
public sealed class AnimationTrack : TimelineTrack<MotionClip>;

public sealed class MotionClip : TimelineClip
{
    public AnimationClip Clip { get; set; } = new();

    /// <summary>The seconds in which it comes in, and in which it goes out.</summary>
    public float Fade { get; set; }

    /// <summary>Keeps its last pose after its end.</summary>
    public bool Hold { get; set; }

    public override float Duration => Clip.Length;

    public override Playable CreatePlayable(PlayableGraph graph, SceneNode go) => new Motion(this, graph.PoseOf(go));

    private sealed class Motion(MotionClip source, Pose pose) : Playable
    {
        public override void OnFrame(float time)
        {
            var length = source.End - source.At;
            if (time < 0 || (time >= length && !source.Hold)) return;

            var fromEdge = source.Hold ? time : Math.Min(time, length - time);
            var weight = source.Fade > 0 ? Maths.SmoothStep(fromEdge / source.Fade) : 1;
            pose.Add(source.Clip, Math.Min(time, length) / source.Clip.Length, weight);
        }
    }
}

/// <summary>Keeps its target active during its clips, and inactive for the rest of the timeline.</summary>
public sealed class ActivationTrack : TimelineTrack<ActivationClip>
{
    public override Playable CreateTrackMixer(PlayableGraph graph, SceneNode go, int inputCount) => new Switch([.. AllClips], go);

    private sealed class Switch(TimelineClip[] clips, SceneNode target) : Playable
    {
        public override void OnFrame(float time)
        {
            var isCovered = false;
            foreach (var clip in clips) isCovered |= time >= clip.At && (time < clip.End || clip is ActivationClip { Hold: true });
            target.SetActive(isCovered);
        }
    }
}

public sealed class ActivationClip : TimelineClip
{
    /// <summary>Leaves the target active after its end.</summary>
    public bool Hold { get; set; }
}

/// <summary>Plays sound groups: at its target if it names one, or else everywhere.</summary>
public sealed class SoundTrack : TimelineTrack<SoundCue>;

/// <summary>A sound plays to its own end, unless the cue has a length or the sound loops.</summary>
public sealed class SoundCue : TimelineClip
{
    private const float FadeOut = 0.2f;

    public string Group { get; set; } = "";

    public string Variation { get; set; } = "";

    public float Volume { get; set; } = 1;

    public override Playable CreatePlayable(PlayableGraph graph, SceneNode go) => new Cue(this, go == graph.Director.Node ? null : go);

    private sealed class Cue(SoundCue source, SceneNode? at) : Playable
    {
        private SoundHandle? _sound;

        public override void OnBegin(bool isPlaying) =>
            _sound = isPlaying ? Sound.Play(source.Group, at, source.Volume, variation: source.Variation) : null;

        public override void OnEnd()
        {
            if (source.Length is not null || _sound is { Loops: true }) _sound?.FadeOut(FadeOut);
        }
    }
}

/// <summary>Directs the animator on its target.</summary>
public sealed class AnimatorTrack : TimelineTrack<AnimatorCue>;

public sealed class AnimatorCue : TimelineClip
{
    /// <summary>An action, which is triggered at the cue's start and held to its end.</summary>
    public string? Action { get; set; }

    /// <summary>A bool that is true during the cue.</summary>
    public string? Flag { get; set; }

    public override Playable CreatePlayable(PlayableGraph graph, SceneNode go) => new Cue(this, go.Get<Animator>());

    private sealed class Cue(AnimatorCue source, Animator? animator) : Playable
    {
        public override void OnBegin(bool isPlaying)
        {
            if (isPlaying && source.Action is { } action) animator?.SetTrigger(action);
            Hold(true);
        }

        public override void OnEnd() => Hold(false);

        private void Hold(bool isHeld)
        {
            if (source.Action is { } action) animator?.SetBool($"{action}Hold", isHeld);
            if (source.Flag is { } flag) animator?.SetBool(flag, isHeld);
        }
    }
}
