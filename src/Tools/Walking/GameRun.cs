using System.Diagnostics;
using System.IO;
using System.Threading;
using Zarn.Desktop;

namespace Zarn.Tools.Walking;

/// <summary>How a walkthrough is played.</summary>
public sealed record WalkOptions
{
    public bool InWindow { get; init; }

    /// <summary>Where pictures go. While it is set, the window draws nothing else.</summary>
    public string? ShotsDirectory { get; init; }

    /// <summary>Quits and starts again after each save that holds progress.</summary>
    public bool Reloads { get; init; }

    public Resolution Size { get; init; } = new(1280, 720);

    public Locale? Locale { get; init; }

    /// <summary>Of the game's own chance.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>What the data directory holds at the start, in place of nothing.</summary>
    public StoredFiles? Files { get; init; }

    /// <summary>Only an exception ends the run, as when the game is meant to complain of its files.</summary>
    public bool ToleratesErrors { get; init; }

    /// <summary>Hears each step as it begins.</summary>
    public TextWriter Progress { get; init; } = TextWriter.Null;

    /// <summary>Adds the game's own log to the progress.</summary>
    public bool ShowsLog { get; init; }

    /// <summary>The WAV file that gets all the game's sound.</summary>
    public string? SoundFile { get; init; }

    public bool IsDevelopment { get; init; } = true;
}

/// <summary>A walkthrough cannot go on.</summary>
public sealed class WalkException(string message, Exception? inner = null) : Exception(message, inner);

/// <summary>The whole game, on a fresh data directory and a clock of our own. An unexpected error ends it at that frame.</summary>
public sealed class GameRun : IDisposable
{
    /// <summary>The beginnings of the error lines that normal play logs.</summary>
    private static readonly string[] _expectedErrors =
    [
        // Each file of entity definitions says so when it is first read.
        "[EntitySystemTools.GetResource] FORCE UPDATE",

        // The tutorial starts to watch the frame rate.
        "[GameCotroller]: Optimizer is enabled!",

        // The collect panel says when items start and stop flying.
        "IsCollectingAnimationActive - ",

        // A quest's delay ran out while the player was elsewhere; it starts over on the return.
        "[QuestSystem]: CurrentAction isn't in executableActions!",
    ];

    private readonly WalkOptions _options;
    private readonly GameWindow? _window;
    private readonly Stopwatch _sinceFrame = Stopwatch.StartNew();
    private string? _error;
    private int _pictures;

    public GameRun(WalkOptions options)
    {
        _options = options;
        Host = new(GameHosts.Options with { IsDevelopment = options.IsDevelopment, Seed = options.Seed }) { ToleratesExceptions = true };
        if (options.SoundFile is { } file) Recorder = new(File.Create(file));
        options.Files?.Restore(Host);
        if (options.InWindow)
            _window = new(App.Manifest.Title, options.Size.Width, options.Size.Height) { DrawsFrames = options.ShotsDirectory is null };
    }

    /// <summary>Raised just before each frame.</summary>
    public event Action? FrameStarting;

    /// <summary>Raised just after each frame.</summary>
    public event Action? FrameEnded;

    public HeadlessHost Host { get; }

    public GameWindow? Window => _window;

    public SoundRecorder? Recorder { get; init; }

    public bool HasErred => _error is not null;

    /// <summary>The game's time so far, over all starts.</summary>
    public TimeSpan Played { get; private set; }

    /// <summary>Does what the executable does at its start.</summary>
    public void Start()
    {
        Log.Received += Watch;
        if (_options.ShowsLog) Log.Received += new ConsoleLog(_options.Progress).Print;
        if (_options.Locale is { } locale) Host.World.SetDevice(locale);
        Screen.Resize(_options.Size.Width, _options.Size.Height);
        _window?.Attach(Host.World);
        Recorder?.Attach(Host.World);
        Scenes.Load(App.Manifest.BuildOrder[0]);
    }

    /// <summary>Closes the game, and starts it with nothing left but its files.</summary>
    /// <param name="isKilled">Nothing that the game writes on its way out is kept.</param>
    public void Restart(bool isKilled = false)
    {
        var files = isKilled ? StoredFiles.Of(Host) : null;
        Host.Restart();
        files?.Restore(Host);
        ThrowIfErred();
        Start();
    }

    /// <summary>Closes the game; an error on the way out counts too.</summary>
    public void Close()
    {
        Host.World.Dispose();
        ThrowIfErred();
    }

    public void Step()
    {
        _window?.PumpEvents();
        FrameStarting?.Invoke();
        Host.Step();
        FrameEnded?.Invoke();
        Recorder?.RecordFrame();
        Played += TimeSpan.FromSeconds(HeadlessHost.FrameTime);
        if (ContentFaults.Found is [var fault, ..]) _error ??= fault.ToString();
        ThrowIfErred();
        if (_window is not { DrawsFrames: true }) return;

        // Someone is watching.
        if (TimeSpan.FromSeconds(HeadlessHost.FrameTime) - _sinceFrame.Elapsed is { Ticks: > 0 } spare) Thread.Sleep(spare);
        _sinceFrame.Restart();
    }

    /// <summary>Does nothing unless pictures are wanted.</summary>
    public void TakePicture(string name)
    {
        if (_options.ShotsDirectory is { } folder) _window?.SaveScreenshot(Path.Combine(folder, $"{++_pictures:000}-{name}.png"));
    }

    public void Dispose()
    {
        Host.Dispose();
        _window?.Dispose();
        Recorder?.Dispose();
    }

    private void Watch(LogEntry entry)
    {
        if (entry.Level is LogLevel.Log or LogLevel.Warning || (_options.ToleratesErrors && entry.Level is LogLevel.Error)) return;
        if (_expectedErrors.Any(expected => entry.Message.StartsWith(expected, StringComparison.Ordinal))) return;

        _error ??= entry.StackTrace is "" ? entry.Message : entry.StackTrace;
    }

    private void ThrowIfErred()
    {
        if (_error is not null) throw new WalkException($"the game logged an error: {_error}");
    }
}
