using System.Collections.Concurrent;
using System.Threading.Tasks;

namespace Diorama;

/// <summary>The way back from other threads.</summary>
public static class MainThread
{
    /// <summary>Runs work early in the next frame, in the order of the calls, also when called on the main thread.</summary>
    public static void Post(Action work) => World.Current.Service<MainThreadQueue>().Add(work);
}

/// <summary>The device that runs slow jobs, one after another. Without one, the thread pool serves.</summary>
public interface IWorkerThread
{
    void Enqueue(Action job);

    /// <summary>Returns when every job enqueued so far has run.</summary>
    void Finish();
}

/// <summary>Runs work off the main thread. Closing the game waits for it.</summary>
public static class Worker
{
    private static IWorkerThread Thread => World.Current.Device<IWorkerThread>() ?? World.Current.Service<PooledWorker>();

    /// <summary>Does the work on the worker thread, then hands its result or its exception to the main thread.</summary>
    public static void Run<T>(Func<T> work, Action<T> done, Action<Exception>? failed = null) => Thread.Enqueue(() =>
    {
        try
        {
            var result = work();
            MainThread.Post(() => done(result));
        }
        catch (Exception exception)
        {
            MainThread.Post(() => (failed ?? Log.Exception)(exception));
        }
    });

    internal static void Finish()
    {
        // A completion may start a job of its own, but work that posts itself for ever must not keep the game open.
        const int MaxRounds = 8;
        var queue = World.Current.Service<MainThreadQueue>();
        for (var round = 0; round < MaxRounds; round++)
        {
            Thread.Finish();
            if (queue.IsEmpty) return;
            queue.Run();
        }
    }

    private sealed class PooledWorker : IWorkerThread
    {
        private Task _last = Task.CompletedTask;

        public void Enqueue(Action job) => _last = _last.ContinueWith(_ => job(), TaskScheduler.Default);

        public void Finish() => _last.Wait();
    }
}

internal sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _work = [];

    public MainThreadQueue() => World.Current.Loop.On(FramePhase.MainThreadWork, Run);

    public bool IsEmpty => _work.IsEmpty;

    public void Add(Action work) => _work.Enqueue(work);

    public void Run()
    {
        for (var left = _work.Count; left > 0 && _work.TryDequeue(out var work); left--) Log.Guard(work);
    }
}
