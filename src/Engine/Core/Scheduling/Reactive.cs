/*
 * Connects R3's default clocks to the engine's own. A timer travels from GameTime.CreateTimer
 * through GameTimer.Change to Timers.After, which calls Fire, and a periodic one schedules itself
 * anew there. A frame callback is driven by a coroutine until it reports that it has finished.
 * Install must run before sequences that rely on these defaults are made.
 */
using System.Threading;
using System.Threading.Tasks;
using R3;

namespace Diorama;

/// <summary>
/// The clocks of observable sequences. Unless given another, a timer counts scaled time on the main thread, and a frame
/// timer of N ends at the end of the N-th following frame.
/// </summary>
public static class Reactive
{
    public static TimeProvider ScaledTime { get; } = new GameTime(Timers.After, () => Clock.State.Now);

    public static FrameProvider FrameEnds { get; } = new FrameEndProvider();

    /// <summary>The providers ask for the current world at each use, so one set serves all worlds.</summary>
    internal static void Install()
    {
        ObservableSystem.DefaultTimeProvider = ScaledTime;
        ObservableSystem.DefaultFrameProvider = FrameEnds;
        ObservableSystem.RegisterUnhandledExceptionHandler(Log.Exception);
    }

    private sealed class FrameEndProvider : FrameProvider
    {
        public override long GetFrameCount() => Clock.Frame;

        public override void Register(IFrameRunnerWorkItem callback) => Coroutine.Start(Drive(callback));

        private static IEnumerable<Wait> Drive(IFrameRunnerWorkItem callback)
        {
            // Skips the frame of registration: a callback registered in frame 10 is first called
            // at the end of frame 11, not of frame 10.
            yield return Wait.NextFrame;
            do yield return Wait.EndOfFrame;
            while (callback.MoveNext(Clock.Frame));
        }
    }

    private sealed class GameTime(Func<float, Action, IDisposable> after, Func<double> now) : TimeProvider
    {
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override DateTimeOffset GetUtcNow() => Clock.UtcNow;

        public override long GetTimestamp() => (long)(now() * TimeSpan.TicksPerSecond);

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            var timer = new GameTimer(after, now, () => callback(state));
            timer.Change(dueTime, period);
            return timer;
        }
    }

    private sealed class GameTimer(Func<float, Action, IDisposable> after, Func<double> now, Action callback) : ITimer
    {
        private IDisposable? _pending;
        private double _due;
        private double _period;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            // Cancels the earlier schedule, so at most one is pending. An infinite due time then
            // leaves the timer stopped until the next Change.
            Dispose();
            _period = period.TotalSeconds;
            if (dueTime != Timeout.InfiniteTimeSpan) Schedule(now() + dueTime.TotalSeconds);
            return true;
        }

        public void Dispose() => _pending?.Dispose();

        public ValueTask DisposeAsync()
        {
            Dispose();
            return default;
        }

        private void Schedule(double due)
        {
            _due = due;
            _pending = after((float)(due - now()), Fire);
        }

        private void Fire()
        {
            // Scheduling comes before the callback, so that a Dispose or Change made inside it
            // acts on the next tick. Counting from the due time avoids drift: with a period of
            // 0.5, a tick due at 2.0 but fired at 2.1 is followed by 2.5. Fired at 3.2, it is
            // followed by 3.2, so missed ticks don't pile up. A zero or infinite (negative) period
            // fires once.
            if (_period > 0) Schedule(Math.Max(_due + _period, now()));
            callback();
        }
    }
}
