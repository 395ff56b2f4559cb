using System.Reflection;
using System.Threading;

namespace Diorama;

/// <summary>What a host decides before the first frame.</summary>
public sealed record WorldSettings
{
    /// <summary>The per-user folder that holds every file the game keeps.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>Content folders; a file in an earlier one hides the same file in a later one.</summary>
    public required IReadOnlyList<string> ContentRoots { get; init; }

    /// <summary>The assemblies, beside the engine's, whose classes content may name.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    public bool IsDevelopment { get; init; }

    /// <summary>Makes <see cref="Chance"/> repeatable.</summary>
    public int? Seed { get; init; }
}

/// <summary>
/// One run of the engine. Everything that is process-wide to the game lives here, so a new world starts fresh and
/// worlds on different threads never meet.
/// </summary>
public sealed class World : IDisposable
{
    private static readonly AsyncLocal<World?> _current = new();

    private readonly Dictionary<Type, object> _devices = [];
    private bool _isPaused;
    private bool _hasQuit;

    /// <summary>Starts a world and makes it current for this thread and for the threads and tasks it starts.</summary>
    public World(WorldSettings settings)
    {
        Settings = settings;
        _current.Value = this;
        Reactive.Install();

        // Other threads hand work over at any time, so the queue must be in the loop from the start.
        Service<MainThreadQueue>();
    }

    public static World Current => _current.Value ?? throw new InvalidOperationException("No world is running.");

    /// <summary>For code that also runs outside the game, such as a tool's, and does without a world there.</summary>
    public static World? CurrentOrNull => _current.Value;

    public WorldSettings Settings { get; }

    public FrameLoop Loop { get; } = new();

    /// <summary>Set when the game asks its host to close it.</summary>
    public bool IsQuitRequested { get; set; }

    internal WorldSlots Slots { get; } = new();

    internal FrameClock Clock { get; } = new();

    /// <summary>The world's one instance of a service, made at first use.</summary>
    public T Service<T>() where T : class, new() => ServiceSlot<T>.Slot.In(this);

    /// <summary>The host's implementation of a device interface, or null when this machine has no such device.</summary>
    public T? Device<T>() where T : class => (T?)_devices.GetValueOrDefault(typeof(T));

    public void SetDevice<T>(T device) where T : class => _devices[typeof(T)] = device;

    /// <summary>Runs one whole frame, which lasts the given real time.</summary>
    public void Step(float realSeconds)
    {
        Clock.Advance(realSeconds);
        Loop.RunFrame(Clock);
    }

    /// <summary>Tells the behaviours that the window was minimised or restored; a loss always precedes a gain.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == _isPaused) return;

        _isPaused = paused;
        Service<Lifecycle>().AnnouncePause(paused);
        if (paused) Preferences.Flush();
    }

    /// <summary>Runs the quit and destroy steps, lets work in flight finish, and flushes the preferences.</summary>
    public void Dispose()
    {
        if (_hasQuit) return;

        _hasQuit = true;
        _current.Value = this;
        var lifecycle = Service<Lifecycle>();
        lifecycle.AnnounceQuit();
        Worker.Finish();
        lifecycle.DestroyRoots(includeKept: true);
        Worker.Finish();
        Preferences.Flush();
        Slots.DisposeValues();
    }

    private static class ServiceSlot<T> where T : class, new()
    {
        public static readonly PerWorld<T> Slot = new(() => new T());
    }
}
