/*
 * Plays a timeline by turning each clip into a slot that knows whether it has begun. The
 * constructor binds tracks to nodes. Each Evaluate then ends and begins slots, gives clips their
 * frame, then mixers, and last applies the poses gathered through PoseOf. Close ends what is still
 * running and discards those poses.
 */
namespace Diorama;

/// <summary>A timeline bound to the nodes of one director, for one run.</summary>
public sealed class PlayableGraph
{
    private readonly List<Playable> _mixers = [];
    private readonly List<Slot> _slots;
    private readonly List<Pose> _poses = [];
    private float _before;
    private bool _isClosed;

    /// <summary>
    /// Starts just below startTime, so that a clip starting exactly there still counts as crossed
    /// by the first step.
    /// </summary>
    internal PlayableGraph(TimelineDirector director, Timeline timeline, float startTime)
    {
        (Director, Duration, _before) = (director, timeline.Duration, float.BitDecrement(startTime));
        List<Slot> slots = [];
        foreach (var track in timeline.Tracks.OfType<TimelineTrack>())
        {
            if (FindTarget(track.Target) is not { } target) continue;

            // Playables receive this graph while _slots is still null, so they may call PoseOf
            // here but not Evaluate or Rewind.
            _mixers.Add(track.CreateTrackMixer(this, target, track.AllClips.Count()));
            slots.AddRange(track.AllClips.Select(clip => new Slot(clip.At, clip.End, clip.CreatePlayable(this, target))));
        }

        _slots = [.. slots.OrderBy(slot => slot.Start)];
    }

    public TimelineDirector Director { get; }

    internal float Duration { get; }

    internal Pose PoseOf(SceneNode node)
    {
        var pose = Director.PoseOf(node);
        if (!_poses.Contains(pose)) _poses.Add(pose);
        return pose;
    }

    /// <summary>Playing also begins and ends the clips that lay wholly within the step.</summary>
    internal void Evaluate(float time, bool isPlaying)
    {
        var before = _before;
        _before = time;
        foreach (var slot in _slots)
        {
            // Ending first lets a clip that is over release its hold before any other begins.
            if (!slot.Covers(time)) slot.End();
        }

        foreach (var slot in _slots)
        {
            // A clip may stop its own director.
            if (_isClosed) return;

            // With a step from 0.9 to 1.2, a clip from 1.0 to 1.1 begins here and ends on the next
            // line.
            if (slot.Covers(time) || (isPlaying && before < slot.Start && slot.Start <= time)) slot.Begin(isPlaying);
            if (!slot.Covers(time)) slot.End();
            // Clips outside their span get this too, with a time below zero or past their length.
            slot.Playable.OnFrame(time - slot.Start);
        }

        foreach (var mixer in _mixers) mixer.OnFrame(time);
        foreach (var pose in _poses) pose.Apply();
    }

    internal void Rewind()
    {
        _before = float.BitDecrement(0);
        foreach (var slot in _slots) slot.End();
    }

    internal void Close()
    {
        _isClosed = true;
        Rewind();
        foreach (var pose in _poses) pose.Discard();
    }

    private SceneNode? FindTarget(string path)
    {
        var target = Director.Node.FindChild(path) ?? Director.Node.FindDescendant(path) ?? SceneNode.Find(path, includeInactive: true);
        if (target is null) Log.Warning($"The timeline of \"{Director.Node.Path}\" finds no \"{path}\".");
        return target;
    }

    private sealed class Slot(float start, float end, Playable playable)
    {
        private bool _isInside;

        public float Start => start;

        public Playable Playable => playable;

        /// <summary>
        /// The end is exclusive: of two clips that meet at 2, only the later covers 2.
        /// </summary>
        public bool Covers(float time) => time >= start && time < end;

        public void Begin(bool isPlaying)
        {
            if (_isInside) return;

            // Set before the call, so that an End reached from within OnBegin still runs OnEnd.
            _isInside = true;
            Log.Guard((playable, isPlaying), static call => call.playable.OnBegin(call.isPlaying));
        }

        public void End()
        {
            if (!_isInside) return;

            _isInside = false;
            Log.Guard(playable, static ended => ended.OnEnd());
        }
    }
}
