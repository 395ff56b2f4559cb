/*
 * Gates events by time that the owner reports: Update adds to a running total, and HandleEvent
 * raises Dispatched only once that total reaches ThrottleDelay. The total starts at 0, so with a
 * positive delay even the first event is dropped until enough updates have come in. Dropped events
 * are not queued or replayed.
 */
namespace Zarn.Generic.EventThrottling;

/// <summary>Lets an event through only when enough time has added up since the last one, and drops the others.</summary>
public abstract class EventThrottlerBase(float throttleDelay)
{
    public float ElapsedTime { get; private set; }

    public float ThrottleDelay { get; set; } = throttleDelay;

    public bool CanDispatch => ElapsedTime >= ThrottleDelay;

    public void Update(float time) => ElapsedTime += time;

    protected void Throttle(Action dispatch)
    {
        if (!CanDispatch) return;

        dispatch();
        // Surplus time is lost: with a delay of 1 and updates of 0.7 and 0.7, the next wait starts
        // from 0, not 0.4. This happens even when nobody is subscribed.
        ElapsedTime = 0;
    }
}

/// <inheritdoc/>
public sealed class EventThrottler(float throttleDelay) : EventThrottlerBase(throttleDelay)
{
    public event Action? Dispatched;

    public void HandleEvent() => Throttle(() => Dispatched?.Invoke());
}

/// <inheritdoc/>
public sealed class EventThrottler<T>(float throttleDelay) : EventThrottlerBase(throttleDelay)
{
    public event Action<T>? Dispatched;

    public void HandleEvent(T arg) => Throttle(() => Dispatched?.Invoke(arg));
}

/// <inheritdoc/>
public sealed class EventThrottler<T1, T2>(float throttleDelay) : EventThrottlerBase(throttleDelay)
{
    public event Action<T1, T2>? Dispatched;

    public void HandleEvent(T1 arg1, T2 arg2) => Throttle(() => Dispatched?.Invoke(arg1, arg2));
}
