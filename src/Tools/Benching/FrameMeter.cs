using System.Diagnostics;
using Zarn.ScenesSystem;
using Zarn.Tools.Walking;
using Zarn.UI;

namespace Zarn.Tools.Benching;

/// <summary>What was measured in one location. Times are in milliseconds.</summary>
public sealed class PlaceSamples
{
    /// <summary>Every frame of play here, drawn or not, timed or not.</summary>
    public int Frames { get; private set; }

    /// <summary>Of the frames of play, those whose logic was timed.</summary>
    public List<double> Logic { get; } = [];

    public List<double> WalkingFrames { get; } = [];

    public List<double> Loads { get; } = [];

    public List<double> IdleBytes { get; } = [];

    /// <summary>Counts a frame of play, and keeps the time of its logic where that is wanted.</summary>
    public void NotePlay(double logic, bool timesLogic)
    {
        Frames++;
        if (timesLogic) Logic.Add(logic);
    }

    /// <summary>The place, with what its figures rest on: all its frames of play, and the parts of them that were measured.</summary>
    public string Describe(SceneId place) =>
        $"{place} ({Frames} frames of play, {WalkingFrames.Count} of them drawn while walking, and the logic of {Logic.Count} timed)";
}

/// <summary>
/// Times every frame of a run in a window. Drawing them all would take as long as playing, so it draws every frame of walking, and
/// otherwise just often enough for the renderer to hold what it would in real play.
/// </summary>
internal sealed class FrameMeter
{
    public const double FrameBudget = 33;

    private const int RestingPeriod = 60;
    private const int LoadingPeriod = 10;

    private readonly GameRun _run;
    private readonly Player _player;
    private readonly Dictionary<SceneId, PlaceSamples> _places;
    private long _startedAt;
    private long _allocatedBefore;
    private int _drawnAt = -1;
    private double? _load;

    public FrameMeter(GameRun run, Player player, Dictionary<SceneId, PlaceSamples> places)
    {
        (_run, _player, _places) = (run, player, places);
        run.Window!.DrawsFrames = false;
        run.FrameStarting += Begin;
        run.FrameEnded += End;
    }

    /// <summary>While set, every frame is drawn.</summary>
    public bool DrawsAll { get; set; }

    /// <summary>While cleared, the logic of frames of play is not timed.</summary>
    public bool NotesLogic { get; set; } = true;

    /// <summary>While set, the frames count as idle ones.</summary>
    public bool IsIdle { get; set; }

    public PlaceSamples Here => _places.TryGetValue(_player.Game.Place, out var known) ? known : _places[_player.Game.Place] = new();

    private void Begin()
    {
        // The real game keeps no log, and does these jobs on another thread.
        _run.Host.ClearLog();
        ((IWorkerThread)_run.Host).Finish();
        (_allocatedBefore, _startedAt) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
    }

    private void End()
    {
        var logic = Stopwatch.GetElapsedTime(_startedAt).TotalMilliseconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - _allocatedBefore;
        if (_player.Game is not { } game) return;

        if (game.IsOpen(WindowId.LoaderScreen))
        {
            // The fades draw ordinary frames, so of the drawing only what overruns a frame is the load's work.
            _load = (_load ?? 0) + logic + (Clock.Frame % LoadingPeriod == 0 ? Math.Max(0, Draw().Time - FrameBudget) : 0);
        }
        else if (game.HasArrived)
        {
            if (_load is { } load) Here.Loads.Add(load);
            _load = null;
            NotePlay(logic, bytes, isWalking: InputQueue.Current.TouchCount > 0);
        }
        else if (Clock.Frame % RestingPeriod == 0)
        {
            Draw();
        }
    }

    private void NotePlay(double logic, long bytes, bool isWalking)
    {
        Here.NotePlay(logic, timesLogic: NotesLogic);
        if (!isWalking && !DrawsAll && Clock.Frame % RestingPeriod != 0) return;

        // The first frame drawn after undrawn ones also prepares all that came into sight meanwhile.
        var followsDrawnFrame = _drawnAt == Clock.Frame - 1;
        var drawing = Draw();
        if (IsIdle) Here.IdleBytes.Add(bytes + drawing.Bytes);
        if (isWalking && followsDrawnFrame) Here.WalkingFrames.Add(logic + drawing.Time);
    }

    private (double Time, long Bytes) Draw()
    {
        if (Screen.TargetSize != new Resolution(1280, 720) || QualitySettings.AntiAliasing == 0 || !QualitySettings.HasFineDetail)
            throw new WalkException("the picture is not of normal quality at 1280 x 720");

        var (allocated, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        _run.Window!.Present();
        _drawnAt = Clock.Frame;
        return (Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }
}
