namespace Diorama;

/// <summary>The steps of a frame, in the order in which they run.</summary>
public enum FramePhase
{
    Input,
    Gestures,
    MainThreadWork,
    SceneChanges,
    Start,

    /// <summary>Repeated with <see cref="Triggers"/> once for each fixed step that is due.</summary>
    FixedUpdate,
    Triggers,
    Update,
    Routines,
    Timers,
    Tweens,
    Agents,
    LateStart,
    Timelines,
    Animators,
    LateUpdate,
    CameraRig,

    /// <summary>What only follows the frame's outcome: particles, sound, the layout of the interface.</summary>
    Presentation,
    Destruction,
    Drawing,
    EndOfFrame,
    FrameTimers,
    FinalDestruction,
}

/// <summary>Runs the hooks of each phase in the order they were added; one that throws is logged and ends only itself.</summary>
public sealed class FrameLoop
{
    private readonly List<Action>[] _hooks = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];

    public void On(FramePhase phase, Action hook) => _hooks[(int)phase].Add(hook);

    internal void RunFrame(FrameClock clock)
    {
        Run(FramePhase.Input, FramePhase.Start);
        while (clock.TakeFixedStep()) Run(FramePhase.FixedUpdate, FramePhase.Triggers);
        Run(FramePhase.Update, FramePhase.Drawing);
        clock.NextFrameToEnd++;
        Run(FramePhase.EndOfFrame, FramePhase.FinalDestruction);
    }

    private void Run(FramePhase first, FramePhase last)
    {
        for (var phase = first; phase <= last; phase++)
        {
            // A hook may start a service, which adds its own.
            var hooks = _hooks[(int)phase];
            for (var i = 0; i < hooks.Count; i++) Log.Guard(hooks[i]);
        }
    }
}
