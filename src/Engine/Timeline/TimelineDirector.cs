namespace Diorama;

public enum PlayState { Paused = 0, Playing = 1, Delayed = 2 }

/// <summary>The clock that a director follows. Sound runs on real time.</summary>
public enum DirectorUpdateMode { SoundClock = 0, GameTime = 1, UnscaledGameTime = 2, Manual = 3 }

/// <summary>What a director does at the end: stay on the last frame, start again, or stop.</summary>
public enum DirectorWrapMode { Hold = 0, Loop = 1, None = 2 }

/// <summary>Plays a timeline. Its clips act in the director's step, never inside the call that starts it.</summary>
public sealed class TimelineDirector : PhasedComponent
{
    private readonly Dictionary<SceneNode, Pose> _poses = [];
    private PlayableGraph? _graph;

    /// <summary>Another timeline starts from the initial time.</summary>
    public Timeline? Timeline
    {
        get;
        set
        {
            if (field == value) return;

            field = value;
            CloseGraph();
            Time = InitialTime;
        }
    }

    public DirectorUpdateMode UpdateMode { get; set; } = DirectorUpdateMode.GameTime;

    public DirectorWrapMode WrapMode { get; set; } = DirectorWrapMode.None;

    public double InitialTime { get; set; }

    public bool PlaysOnEnable { get; set; }

    [Runtime]
    public double Time { get; set; }

    public PlayState State { get; private set; }

    private protected override FramePhase Phase => FramePhase.Timelines;

    /// <summary>Starts from the initial time. While it plays, this changes nothing.</summary>
    public void Play()
    {
        if (Timeline is null || State == PlayState.Playing) return;

        CloseGraph();
        (State, Time) = (PlayState.Playing, InitialTime);
    }

    /// <summary>Ends the clips under way and leaves the nodes as they are.</summary>
    public void Stop()
    {
        (State, Time) = (PlayState.Paused, InitialTime);
        CloseGraph();
    }

    /// <summary>Shows the moment at <see cref="Time"/> without playing it: no event fires and no sound starts.</summary>
    public void Evaluate() => OpenGraph()?.Evaluate((float)Time, isPlaying: false);

    /// <summary>Poses outlast a run, so that the next one starts from the same rest.</summary>
    internal Pose PoseOf(SceneNode node) => _poses.GetValueOrDefault(node) ?? (_poses[node] = new(node));

    protected override void OnEnable()
    {
        if (PlaysOnEnable) Play();
    }

    protected override void OnDisable() => Stop();

    private protected override void Advance()
    {
        if (State != PlayState.Playing || OpenGraph() is not { } graph) return;

        Time += UpdateMode switch { DirectorUpdateMode.GameTime => Clock.Delta, DirectorUpdateMode.Manual => 0, _ => Clock.RealDelta };
        var overshoot = Time - graph.Duration;
        Time = Math.Min(Time, graph.Duration);
        graph.Evaluate((float)Time, isPlaying: true);
        if (overshoot < 0 || graph != _graph) return;

        if (WrapMode == DirectorWrapMode.None)
        {
            Stop();
        }
        else if (WrapMode == DirectorWrapMode.Loop)
        {
            Time = Maths.Repeat((float)overshoot, graph.Duration);
            graph.Rewind();
        }
    }

    private PlayableGraph? OpenGraph() => _graph ??= Timeline is null ? null : new(this, Timeline, (float)Time);

    private void CloseGraph()
    {
        var graph = _graph;
        _graph = null;
        graph?.Close();
    }
}
