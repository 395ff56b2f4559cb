namespace Zarn.Graphs;

/// <summary>Runs a chain once a time has passed. Starting it again restarts the wait.</summary>
public sealed class Delay(Action? afterDelay = null) : DrivenNode
{
    private float _remaining;
    private bool _countsFrames;
    private bool _isStopping;
    private bool _hasJustStarted;
    private bool _hasJustFired;

    /// <summary>Runs inside the start, and again inside a stop that comes before the next tick.</summary>
    public Action? Immediate { get; init; }

    /// <summary>Runs on the tick after a stop.</summary>
    public Action? Stopped { get; init; }

    /// <summary>Fires on the tick on which the time left falls below zero; for a negative duration, never.</summary>
    public void In(float duration)
    {
        if (duration < 0) GraphDebug.Log("Negative value supplied for delay. After Delay socket will not fire.");
        Begin(duration, countsFrames: false);
    }

    /// <summary>Fires on the second tick.</summary>
    public void InSingleFrame() => Begin(1, countsFrames: true);

    /// <summary>The outputs stand until the next tick, so a stop in the frame in which the delay fired replays its chain.</summary>
    public void Stop()
    {
        IsDriven = _isStopping = true;
        var (started, fired) = (_hasJustStarted, _hasJustFired);
        if (started) Follow(Immediate);
        if (fired) Follow(afterDelay);
    }

    /// <summary>Drops the wait without running any chain.</summary>
    public void Cancel() => IsDriven = _isStopping = _hasJustStarted = _hasJustFired = false;

    protected override void Drive()
    {
        _hasJustStarted = _hasJustFired = false;
        if (_isStopping)
        {
            (_isStopping, _remaining) = (false, -1);
            Follow(Stopped);
        }
        else if (_remaining < 0)
        {
            IsDriven = false;
        }
        else
        {
            _remaining -= _countsFrames ? 1 : Clock.Delta;
            _hasJustFired = _remaining < 0;
            if (_hasJustFired) Follow(afterDelay);
        }
    }

    private void Begin(float duration, bool countsFrames)
    {
        (_remaining, _countsFrames) = (duration, countsFrames);
        _isStopping = _hasJustFired = false;
        IsDriven = _hasJustStarted = true;
        Follow(Immediate);
    }
}
