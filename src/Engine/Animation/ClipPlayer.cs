namespace Diorama;

/// <summary>How far one clip of a <see cref="ClipPlayer"/> has played.</summary>
public sealed class ClipPlayback(string name, AnimationClip clip)
{
    public string Name => name;

    public AnimationClip Clip => clip;

    public bool Enabled { get; set; }

    public float Weight { get; set; } = 1;

    public float Speed { get; set; } = 1;

    public float Time { get; set; }

    public float NormalizedTime
    {
        get => Time / clip.Length;
        set => Time = value * clip.Length;
    }

    internal bool IsUnderWay { get; set; }

    internal bool HasEnded => !clip.Loop && (Speed < 0 ? Time <= 0 : Time >= clip.Length);

    internal void Stop() => (Enabled, IsUnderWay, Time) = (false, false, 0);
}

/// <summary>Plays clips by name, without a state machine. A clip that ends leaves its last pose.</summary>
public sealed class ClipPlayer : PhasedComponent
{
    /// <summary>The first is the default clip.</summary>
    public Dictionary<string, AnimationClip> Clips { get; set; } = [];

    public bool PlaysOnEnable { get; set; } = true;

    public IReadOnlyList<ClipPlayback> States => Playbacks;

    public bool IsPlaying => IsLive && Array.Exists(Playbacks, state => state.Enabled);

    private protected override FramePhase Phase => FramePhase.Animators;

    private ClipPlayback[] Playbacks => field ??= [.. Clips.Select(entry => new ClipPlayback(entry.Key, entry.Value))];

    private Pose Pose => field ??= new(Node);

    /// <summary>Null when it holds no such clip.</summary>
    public ClipPlayback? this[string name] => Array.Find(Playbacks, state => state.Name == name);

    /// <summary>Plays a clip, or the default one, from where its state stands, and stops the others. False for an unknown name.</summary>
    public bool Play(string? name = null)
    {
        if ((name is null ? Playbacks.FirstOrDefault() : this[name]) is not { } chosen) return false;

        foreach (var other in Playbacks.Where(state => state != chosen)) other.Stop();
        (chosen.Enabled, chosen.Weight) = (true, 1);
        return true;
    }

    /// <summary>Stops and rewinds every clip.</summary>
    public void Stop()
    {
        foreach (var state in Playbacks) state.Stop();
    }

    /// <summary>Poses the nodes by the enabled states, now.</summary>
    public void Sample()
    {
        foreach (var state in Playbacks)
        {
            if (state.Enabled) Pose.Add(state.Clip, state.NormalizedTime, state.Weight);
        }

        Pose.Apply();
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable) Play();
    }

    protected override void OnDisable() => Stop();

    private protected override void Advance()
    {
        if (!IsPlaying) return;

        foreach (var state in Playbacks)
        {
            if (!state.Enabled) continue;

            var before = state.IsUnderWay ? state.NormalizedTime : float.BitDecrement(state.NormalizedTime);
            state.IsUnderWay = true;
            state.Time += Clock.Delta * state.Speed;
            state.Clip.ReportEvents(Node, before, state.NormalizedTime);
        }

        Sample();
        foreach (var state in Playbacks)
        {
            if (state is { Enabled: true, IsUnderWay: true, HasEnded: true }) state.Stop();
        }
    }
}
