namespace Diorama;

/// <summary>What a routine waits for. Every wait but the end of the frame lasts at least into the next frame.</summary>
public readonly struct Wait
{
    private readonly Kind _kind;
    private readonly double _due;
    private readonly Func<bool>? _condition;

    private Wait(Kind kind, double due = 0, Func<bool>? condition = null) => (_kind, _due, _condition) = (kind, due, condition);

    private enum Kind { NextFrame, EndOfFrame, Scaled, Real, Condition }

    public static Wait NextFrame => default;

    /// <summary>The end of this frame; asked for again there, the end of the next.</summary>
    public static Wait EndOfFrame => new(Kind.EndOfFrame);

    internal bool IsEndOfFrame => _kind == Kind.EndOfFrame;

    internal bool IsOver => _kind switch
    {
        Kind.Scaled => Clock.State.Now >= _due,
        Kind.Real => Clock.State.RealNow >= _due,
        Kind.Condition => _condition!(),
        _ => true,
    };

    /// <summary>Scaled time, counted from this call.</summary>
    public static Wait Seconds(float seconds) => new(Kind.Scaled, Clock.State.Now + seconds);

    public static Wait RealSeconds(float seconds) => new(Kind.Real, Clock.State.RealNow + seconds);

    public static Wait Until(Func<bool> condition) => new(Kind.Condition, condition: condition);
}

/// <summary>A running routine. To nest one in another, yield each of its waits.</summary>
public sealed class Coroutine
{
    private readonly IEnumerator<Wait> _steps;
    private int _waitingSince;

    private Coroutine(IEnumerable<Wait> steps, Component? owner) => (_steps, Owner) = (steps.GetEnumerator(), owner);

    public bool IsRunning { get => field && Owner is not { IsDying: true }; private set; } = true;

    internal Component? Owner { get; }

    /// <summary>Runs a routine at once up to its first wait. Without an owner it outlives scenes.</summary>
    public static Coroutine Start(IEnumerable<Wait> steps, Component? owner = null)
    {
        var routine = new Coroutine(steps, owner);
        World.Current.Service<CoroutineRunner>().Add(routine);
        routine.Advance(checkWait: false);
        return routine;
    }

    public void Stop() => IsRunning = false;

    internal void Resume(bool atEndOfFrame)
    {
        if (_steps.Current.IsEndOfFrame != atEndOfFrame) return;
        if (atEndOfFrame || _waitingSince != Clock.Frame) Advance(checkWait: true);
    }

    private void Advance(bool checkWait)
    {
        try
        {
            if (!IsRunning || (checkWait && !_steps.Current.IsOver)) return;
            if (!_steps.MoveNext()) Stop();
            _waitingSince = Clock.Frame;
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }
}

internal sealed class CoroutineRunner
{
    private readonly List<Coroutine> _routines = [];

    public CoroutineRunner()
    {
        World.Current.Loop.On(FramePhase.Routines, () => Resume(atEndOfFrame: false));
        World.Current.Loop.On(FramePhase.EndOfFrame, () => Resume(atEndOfFrame: true));
    }

    public void Add(Coroutine routine) => _routines.Add(routine);

    private void Resume(bool atEndOfFrame)
    {
        // Routines started along the way have just run.
        for (int i = 0, count = _routines.Count; i < count; i++) _routines[i].Resume(atEndOfFrame);
        _routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
