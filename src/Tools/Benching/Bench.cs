using System.Diagnostics;
using System.IO;
using Zarn.Desktop;
using Zarn.ScenesSystem;
using Zarn.Tools.Walking;

namespace Zarn.Tools.Benching;

/// <summary>Plays the story in a window, or rehearses one chapter, and holds what that costs against what it may.</summary>
public sealed class Bench
{
    private const int LeastWalkingFrames = 600;
    private const int PannedLogicFrames = 100;
    private const double WalkingFrameLimit = 25;

    private readonly Dictionary<SceneId, PlaceSamples> _places = [];
    private readonly TextWriter _output;
    private int _missed;

    private Bench(TextWriter output) => _output = output;

    /// <summary>Runs the command, and gives its exit code.</summary>
    /// <exception cref="UsageException">The arguments are not understood; nothing has been measured.</exception>
    public static int Run(string[] arguments, TextWriter output)
    {
        var only = arguments switch
        {
            [] => null,
            [var name] => Chapter.All.FirstOrDefault(chapter => chapter.Name == name)
                ?? throw new UsageException($"unknown chapter \"{name}\""),
            [_, var extra, ..] => throw new UsageException($"\"bench\" takes one chapter at most, not \"{extra}\" too"),
        };

        try
        {
            return new Bench(output).Measure(only) ? 0 : 1;
        }
        catch (Exception exception) when (exception is WalkException or DisplayException)
        {
            output.WriteLine($"FAILED {exception.Message}");
            return 1;
        }
    }

    /// <summary>Where the story has little walking, as in the hub, a finger sweeps to and fro. Then the player stands still.</summary>
    private static void Linger(Player player, FrameMeter meter)
    {
        player.WaitUntil(() => player.Game.Obstacle is null);
        meter.DrawsAll = true;
        for (var side = 1; meter.Here.WalkingFrames.Count < LeastWalkingFrames; side = -side)
        {
            // Panning is dearer logic than most play, and the logic figures should not rest on it more than on the story.
            meter.NotesLogic = meter.Here.WalkingFrames.Count < PannedLogicFrames;
            player.Pan(new(0.5f + 0.15f * side, 0.4f), new(0.5f - 0.15f * side, 0.4f));
        }

        meter.DrawsAll = false;
        meter.NotesLogic = true;
        player.Wait(3);
        player.WaitUntil(() => player.Game.Obstacle is null);
        meter.DrawsAll = true;
        player.Wait(0.1f);
        meter.IsIdle = true;
        player.Wait(2);
        meter.DrawsAll = meter.IsIdle = false;
    }

    private bool Measure(Chapter? only)
    {
        var starts = StartUp.Measure();
        Play(only);
        var peakMemory = Process.GetCurrentProcess().PeakWorkingSet64;

        foreach (var (place, samples) in _places.Where(entry => entry.Value.IdleBytes.Count > 0))
        {
            var walking = samples.WalkingFrames;
            var (odd, even) = Figure.Halves(walking, 95);
            Report(
                samples.Describe(place),
                new("Whole walking frame, 95th percentile", Figure.Percentile(walking, 95), WalkingFrameLimit, "ms",
                    $"odd and even frames: {Figure.List([odd, even])}"),
                new("Logic alone, median", Figure.Percentile(samples.Logic, 50), 0.5, "ms"),
                new("Logic alone, 99th percentile", Figure.Percentile(samples.Logic, 99), 3, "ms"),
                new("Allocation in an idle frame, mean", samples.IdleBytes.Average() / 1024, 1, "KiB"),
                new("Work of the slowest load", Figure.Percentile(samples.Loads, 100) / 1000, 0.8, "s",
                    $"loads: {Figure.List(samples.Loads.Select(load => load / 1000))}"),
                new("Logic with ten times the entities", Crowd.Measure(place), 12, "times"));
        }

        Report(
            "The whole program",
            new("Process start to first picture", Figure.Percentile(starts, 50), 1, "s", $"median of {Figure.List(starts)}"),
            new(only is null ? "Peak memory over the story" : "Peak memory over this chapter", peakMemory / 1e6, 320, "MB",
                FormattableString.Invariant(
                    $"{peakMemory / (double)(1 << 20):0.0} MiB; {GC.CollectionCount(0)} collections, {GC.CollectionCount(2)} of them full")));
        _output.WriteLine(_missed == 0 ? "Every figure is met." : $"Figures missed: {_missed}.");
        return _missed == 0;
    }

    private void Play(Chapter? only)
    {
        var options = new WalkOptions { InWindow = true, IsDevelopment = false };

        // Sound is made and mixed as on a machine that has a device for it.
        using var run = new GameRun(options) { Recorder = new(Stream.Null) };
        _output.WriteLine($"{run.Window!.DescribeSystem().GraphicsDeviceName}, {Environment.ProcessorCount} processors");

        // The real game has the seconds of its logos for this, which here pass in a moment.
        ReadAhead.Start(run.Host.World.Settings).Wait();
        var player = new Player(run, options);
        var meter = new FrameMeter(run, player, _places);
        var script = only is null ? PlayEverywhere : Walkthroughs.Rehearse(only, run) + (_ => Linger(player, meter));
        player.Play(script);

        void PlayEverywhere(Player _)
        {
            Walkthroughs.PlayStory(player, afterChapter: () => Linger(player, meter));

            // Places that no chapter leads to.
            player.TakesShortcuts = true;
            foreach (var name in Scenes.Names.Where(name => name.StartsWith("LOC_", StringComparison.Ordinal)))
            {
                if (Enum.Parse<SceneId>(name) is var place && _places.ContainsKey(place)) continue;

                player.GoTo(place);
                Linger(player, meter);
            }
        }
    }

    private void Report(string title, params Figure[] figures)
    {
        _output.WriteLine(title);
        foreach (var figure in figures) _output.WriteLine(figure);
        _missed += figures.Count(figure => !figure.IsMet);
    }
}
