namespace Zarn.Graphs;

/// <summary>What an interpolator does at the end of a run: finish, begin again, or run back.</summary>
public enum LoopType { None = 0, Repeat = 1, PingPong = 2 }

/// <summary>
/// Runs a value from a start to an end. Each tick hands on the value for the time elapsed before that tick, so the first is
/// the start value, and the end value is never handed on: its tick runs <see cref="Finished"/> instead.
/// </summary>
public abstract class Interpolator<T>(Action<T>? interpolating) : DrivenNode where T : struct
{
    private T _from;
    private T _to;
    private float _duration;
    private float _elapsed;
    private int _runs;
    private bool _isUnfinished;

    /// <summary>Eases the run in and out.</summary>
    public bool Smooth { get; set; }

    public LoopType Loop { get; init; }

    /// <summary>The runs that a loop makes in all; a negative count never ends.</summary>
    public int LoopCount { get; init; } = -1;

    /// <summary>The seconds for which a loop rests between two runs.</summary>
    public float LoopDelay { get; init; }

    public Action? Finished { get; init; }

    public T Value { get; private set; }

    public void Begin(T from, T to, float duration)
    {
        (_from, _to, _duration, _elapsed, _runs) = (from, to, duration, 0, 1);
        Value = from;
        IsDriven = _isUnfinished = true;
    }

    /// <summary>Freezes the value where it is.</summary>
    public void Stop() => IsDriven = false;

    /// <summary>Goes on from where it was stopped.</summary>
    public void Resume() => IsDriven = _isUnfinished;

    protected abstract T Between(T from, T to, float progress);

    protected override void Drive()
    {
        if (_elapsed >= _duration)
        {
            EndRun();
            return;
        }

        var progress = _elapsed / _duration;
        _elapsed += Clock.Delta;
        if (progress < 0) return;

        Value = Between(_from, _to, Smooth ? Maths.SmoothStep(progress) : progress);
        Follow(interpolating, Value);
    }

    private void EndRun()
    {
        Value = _to;
        if (Loop == LoopType.None || (LoopCount >= 0 && _runs >= LoopCount))
        {
            IsDriven = _isUnfinished = false;
            Follow(Finished);
            return;
        }

        // The rest between two runs is the time before the next one's zero.
        _elapsed = -LoopDelay;
        _runs++;
        if (Loop == LoopType.PingPong) (_from, _to) = (_to, _from);
    }
}

public sealed class FloatInterpolator(Action<float>? interpolating = null) : Interpolator<float>(interpolating)
{
    protected override float Between(float from, float to, float progress) => Maths.Lerp(from, to, progress);
}

/// <summary>Truncates toward zero.</summary>
public sealed class IntInterpolator(Action<int>? interpolating = null) : Interpolator<int>(interpolating)
{
    protected override int Between(int from, int to, float progress) => (int)Maths.Lerp(from, to, progress);
}

public sealed class RotationInterpolator(Action<Quaternion>? interpolating = null) : Interpolator<Quaternion>(interpolating)
{
    protected override Quaternion Between(Quaternion from, Quaternion to, float progress) => Quaternion.Lerp(from, to, progress);
}
