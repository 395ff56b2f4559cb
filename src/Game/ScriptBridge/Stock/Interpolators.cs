namespace Zarn.Graphs;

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

    /// <summary>Eases the run in and out.</summary>
    public bool Smooth { get; set; }

    public Action? Finished { get; init; }

    public T Value { get; private set; }

    public void Begin(T from, T to, float duration)
    {
        (_from, _to, _duration, _elapsed) = (from, to, duration, 0);
        Value = from;
        IsDriven = true;
    }

    /// <summary>Freezes the value where it is.</summary>
    public void Stop() => IsDriven = false;

    protected abstract T Between(T from, T to, float progress);

    internal override void Drive()
    {
        if (_elapsed >= _duration)
        {
            Value = _to;
            IsDriven = false;
            Follow(Finished);
            return;
        }

        var progress = _elapsed / _duration;
        Value = Between(_from, _to, Smooth ? Maths.SmoothStep(progress) : progress);
        _elapsed += Clock.Delta;
        Follow(interpolating, Value);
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
