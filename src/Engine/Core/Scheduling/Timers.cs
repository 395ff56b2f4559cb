namespace Diorama;

/// <summary>One-shot callbacks on the main thread. They outlive scenes and never fire inside the call; disposing cancels.</summary>
public static class Timers
{
    private static Schedule Pending => World.Current.Service<Schedule>();

    /// <summary>Fires after scaled time, in a later frame at the earliest.</summary>
    public static IDisposable After(float seconds, Action callback) => Pending.Scaled.Add(Clock.State.Now + seconds, callback);

    public static IDisposable AfterReal(float seconds, Action callback) => Pending.Real.Add(Clock.State.RealNow + seconds, callback);

    /// <summary>Fires at the end of the given following frame: 0 is this one, 1 the next.</summary>
    public static IDisposable AfterFrames(int frames, Action callback) =>
        Pending.Frames.Add(Math.Max(Clock.Frame + frames, Clock.State.NextFrameToEnd), callback);

    private sealed class Schedule
    {
        public Schedule()
        {
            var (loop, clock) = (World.Current.Loop, Clock.State);
            loop.On(FramePhase.Timers, () =>
            {
                Scaled.Fire(clock.Now, madeBefore: clock.Frame);
                Real.Fire(clock.RealNow, madeBefore: clock.Frame);
            });
            loop.On(FramePhase.FrameTimers, () => Frames.Fire(clock.Frame, madeBefore: int.MaxValue));
        }

        public TimerList Scaled { get; } = new();
        public TimerList Real { get; } = new();
        public TimerList Frames { get; } = new();
    }

    /// <summary>Timers that are due together fire in the order they were made.</summary>
    private sealed class TimerList
    {
        private readonly List<Timer> _timers = [];

        public Timer Add(double due, Action callback)
        {
            _timers.Add(new Timer(due, Clock.Frame) { Callback = callback });
            return _timers[^1];
        }

        public void Fire(double now, int madeBefore)
        {
            for (int i = 0, count = _timers.Count; i < count; i++)
            {
                var timer = _timers[i];
                if (timer.Due > now || timer.MadeInFrame >= madeBefore) continue;

                var callback = timer.Callback;
                timer.Dispose();
                Log.Guard(callback);
            }

            _timers.RemoveAll(static timer => timer.Callback is null);
        }
    }

    private sealed record Timer(double Due, int MadeInFrame) : IDisposable
    {
        public Action? Callback { get; set; }

        public void Dispose() => Callback = null;
    }
}
