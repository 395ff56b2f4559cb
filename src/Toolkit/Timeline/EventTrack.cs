namespace TimelineExtension;

/// <summary>A timeline track whose clips fire the events of an <see cref="EventTable"/>.</summary>
public sealed class EventTrack : TimelineTrack<EventClip>
{
    /// <summary>The colour in which an editor shows it.</summary>
    public static Color TrackColor => new(186 / 255f, 193 / 255f, 43 / 255f);

    public override Playable CreateTrackMixer(PlayableGraph graph, SceneNode go, int inputCount)
    {
        foreach (var clip in Clips.OfType<EventClip>()) clip.DisplayName = clip.eventName ?? "";
        return base.CreateTrackMixer(graph, go, inputCount);
    }
}

/// <summary>Fires the event of its name when it starts; without such an event it plays silently.</summary>
public sealed class EventClip : TimelineClip
{
    public string? eventName = "";

    public override float Duration => 2;

    public override Playable CreatePlayable(PlayableGraph graph, SceneNode go) =>
        !string.IsNullOrEmpty(eventName) && go.Get<EventTable>()?.GetEvent(eventName, addIfNotFound: false) is { } evt
            ? EngineEventPlayable.Create(graph, evt)
            : new Playable();
}

/// <summary>Invokes its event once for each start of its clip in a playing timeline.</summary>
public sealed class EngineEventPlayable : Playable
{
    public EngineEvent? engineEvent;

    public static EngineEventPlayable Create(PlayableGraph graph, EngineEvent? evt) => new() { engineEvent = evt };

    public void Initialize(EngineEvent? evt) => engineEvent = evt;

    public override void OnBegin(bool isPlaying)
    {
        if (isPlaying) Trigger();
    }

    public void Trigger()
    {
        if (engineEvent is null) return;

        Log.Info($"Event Count: {engineEvent.PersistentListeners.Count}");
        engineEvent.Invoke();
    }
}
