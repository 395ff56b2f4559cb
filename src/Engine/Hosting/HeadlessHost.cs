using System.IO;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Threading;

namespace Diorama;

/// <summary>How a <see cref="HeadlessHost"/> differs from its defaults.</summary>
public sealed record HeadlessOptions
{
    /// <summary>The assemblies whose classes content may name.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    /// <summary>Lays the game's own content under the files that <see cref="HeadlessHost.Write"/> adds.</summary>
    public bool WithShippedContent { get; init; }

    /// <summary>A data directory that the caller owns, in place of a temporary one.</summary>
    public string? DataDirectory { get; init; }

    public bool IsDevelopment { get; init; } = true;

    public int Seed { get; init; } = 1;
}

/// <summary>The real engine without a window: a manual clock, seeded chance, a temporary data directory and a captured log.</summary>
public sealed class HeadlessHost : IDisposable, IWallClock, IWorkerThread
{
    public const float FrameTime = 1 / 30f;

    private readonly string _scratch = Directory.CreateTempSubdirectory("diorama-").FullName;
    private readonly List<LogEntry> _log = [];
    private readonly Queue<Action> _jobs = [];
    private readonly HeadlessOptions _options;
    private LogEntry? _unreportedException;
    private int _runs;

    /// <summary>Content may name the classes of the assemblies of these types.</summary>
    public HeadlessHost(params Type[] typesOfAssemblies)
        : this(new HeadlessOptions { Assemblies = [.. typesOfAssemblies.Select(type => type.Assembly)] }) { }

    public HeadlessHost(HeadlessOptions options)
    {
        _options = options;
        DataDirectory = Directory.CreateDirectory(options.DataDirectory ?? Path.Combine(_scratch, "data")).FullName;
        World = Boot();
    }

    public World World { get; private set; }

    public string DataDirectory { get; }

    /// <summary>The date, which moves on with the frames.</summary>
    public DateTime UtcNow { get; set; } = new(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>While set, the worker thread's jobs wait; otherwise they run before the next frame.</summary>
    public bool HoldsWorker { get; set; }

    /// <summary>Unless set, an exception that the engine caught and logged fails the step, or the close if no step followed it.</summary>
    public bool ToleratesExceptions { get; set; }

    private string OwnContent => Path.Combine(_scratch, "content");

    /// <summary>The messages logged so far, of one level or of all.</summary>
    public List<string> Logged(LogLevel? level = null)
    {
        lock (_log) return [.. _log.Where(entry => level is null || entry.Level == level).Select(entry => entry.Message)];
    }

    public void ClearLog()
    {
        lock (_log) _log.Clear();
    }

    /// <summary>Adds a content file, such as "assets/Thing.yaml" or "scenes/Start.yaml".</summary>
    public void Write(string path, string text)
    {
        var file = new FileInfo(Path.Combine(OwnContent, path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }

    /// <summary>Puts a node, described as in a template file, into the scene. Faults in it throw.</summary>
    public SceneNode Spawn(string yaml, SceneNode? parent = null)
    {
        var knownFaults = ContentFaults.Found.Count;
        var template = ContentParser.Parse(yaml, "inline") is { } value ? Scenes.ReadTree(value, "Node") : null;
        return template is null || ContentFaults.Found.Count > knownFaults
            ? throw new InvalidDataException(string.Join('\n', ContentFaults.Found))
            : template.Instantiate(parent);
    }

    public void Step(int frames = 1, float frameTime = FrameTime)
    {
        for (var i = 0; i < frames; i++)
        {
            if (!HoldsWorker) ((IWorkerThread)this).Finish();
            UtcNow += TimeSpan.FromSeconds(frameTime);
            World.Step(frameTime);
            ThrowIfAnExceptionWasLogged("An exception was logged");
        }
    }

    /// <summary>Steps the frames of so much real time.</summary>
    public void Run(float seconds) => Step((int)MathF.Round(seconds / FrameTime));

    /// <summary>Steps until a condition holds, and gives the frames that it took. Running out of time throws.</summary>
    public int StepUntil(
        Func<bool> condition,
        float maxSeconds = 30,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var frames = 0;
        for (; !condition(); frames++)
        {
            if (frames * FrameTime > maxSeconds) throw new TimeoutException($"Still not true after {maxSeconds} s: {what}");
            Step();
        }

        return frames;
    }

    /// <summary>Steps frames that take no time until a condition holds, so that no time-out overtakes a real server.</summary>
    public void AwaitNetwork(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var hasHappened = SpinWait.SpinUntil(
            () =>
            {
                Step(frameTime: 0);
                return condition();
            },
            TimeSpan.FromMinutes(1));
        if (!hasHappened) throw new TimeoutException($"The network never made it true: {what}");
    }

    /// <summary>Closes the game and starts a fresh world on the same data directory and content.</summary>
    public void Restart()
    {
        World.Dispose();
        World = Boot();
    }

    /// <summary>Closes the game and deletes the temporary files, and only then fails on an exception that no step reported.</summary>
    public void Dispose()
    {
        try
        {
            World.Dispose();
        }
        finally
        {
            if (Directory.Exists(_scratch)) Directory.Delete(_scratch, recursive: true);
        }

        ThrowIfAnExceptionWasLogged("An exception was logged after the last step");
    }

    void IWorkerThread.Enqueue(Action job) => _jobs.Enqueue(job);

    void IWorkerThread.Finish()
    {
        while (_jobs.TryDequeue(out var job)) job();
    }

    private World Boot()
    {
        var world = new World(new WorldSettings
        {
            DataDirectory = DataDirectory,
            ContentRoots = _options.WithShippedContent && ContentFiles.FindShippedRoot() is { } shipped
                ? [OwnContent, shipped]
                : [OwnContent],
            Assemblies = _options.Assemblies,
            IsDevelopment = _options.IsDevelopment,

            // Each run draws its own numbers, or it would make the last run's GUIDs again.
            Seed = _options.Seed + 7919 * _runs++,
        });
        world.SetDevice<IWallClock>(this);
        world.SetDevice<IWorkerThread>(this);
        Log.Received += Record;
        return world;
    }

    private void ThrowIfAnExceptionWasLogged(string what)
    {
        if (_unreportedException is not { } entry) return;

        _unreportedException = null;
        throw new InvalidOperationException($"{what}: {entry.StackTrace}");
    }

    private void Record(LogEntry entry)
    {
        // Some diagnostics come every frame, and a long run must not grow without bound.
        const int MaxEntries = 20_000;
        lock (_log)
        {
            if (_log.Count >= MaxEntries) _log.RemoveRange(0, MaxEntries / 2);
            _log.Add(entry);
        }

        if (entry.Level == LogLevel.Exception && !ToleratesExceptions) _unreportedException ??= entry;
    }
}
