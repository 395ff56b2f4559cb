using System.Collections;

namespace Zarn.Generic.Routines;

public delegate bool Predicate();

/// <summary>What a <see cref="Routine"/> yields to pause. It goes on in the step in which the wait ends.</summary>
public sealed class Wait : IEnumerator
{
    private readonly Predicate _predicate;
    private readonly bool _value;

    private Wait(Predicate predicate, bool value) => (_predicate, _value) = (predicate, value);

    /// <summary>Ends at once.</summary>
    public static Wait Null { get; } = Until(() => true);

    public object? Current => null;

    public static Wait Until(Predicate predicate) => new(predicate, true);

    public static Wait While(Predicate predicate) => new(predicate, false);

    /// <summary>Real time, counted from this call.</summary>
    public static Wait Seconds(float t) => Seconds(t, () => Clock.RealNow);

    public static Wait Seconds(float t, Func<float> timer)
    {
        var end = timer() + t;
        return While(() => timer() < end);
    }

    public static Wait ScaledSeconds(float t) => Seconds(t, () => Clock.Now);

    /// <summary>Lets so many steps pass.</summary>
    public static Wait Counts(int n) => While(() => --n >= 0);

    /// <summary>Advances every source in every step, until all report their end in the same one.</summary>
    public static Wait All(params IEnumerable<IEnumerator> sources)
    {
        var all = sources.ToArray();
        return While(() =>
        {
            var isAnyRunning = false;
            foreach (var source in all) isAnyRunning |= source.MoveNext();
            return isAnyRunning;
        });
    }

    public bool MoveNext() => _predicate() != _value;

    public void Reset() => throw new NotSupportedException();
}
