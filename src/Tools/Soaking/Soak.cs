using System.Collections.Concurrent;
using System.IO;
using System.Threading;
using System.Threading.Tasks;
using Zarn.Desktop;
using Zarn.ScenesSystem;
using Zarn.Tools.Walking;

namespace Zarn.Tools.Soaking;

/// <summary>The command that tries to lose progress or get stuck.</summary>
public static class Soak
{
    private const int DefaultSeeds = 20;

    /// <summary>The heap's size is not exact; one location that is kept costs far more.</summary>
    private const long HeapSlack = 2_000_000;

    /// <summary>Runs the command, and gives its exit code.</summary>
    /// <exception cref="UsageException">The arguments are not understood; nothing has been tried.</exception>
    public static int Run(string[] arguments, TextWriter output)
    {
        output = TextWriter.Synchronized(output);
        var quiet = new WalkOptions();
        var told = new WalkOptions { Progress = output, ShowsLog = arguments.Contains("--log") };
        var number = arguments is [_, var text, ..] && int.TryParse(text, out var parsed) ? parsed : 0;
        Func<Story, bool>? trial = (arguments, number) switch
        {
            ([], _) => story => PlaySeeds(story, 1, DefaultSeeds, quiet, output),
            (["--seeds", _], > 0) => story => PlaySeeds(story, 1, number, quiet, output),
            (["--seed", _] or ["--seed", _, "--log"], > 0) => story => PlaySeeds(story, number, 1, told, output),
            (["--kills", _], > 0) => story => Kill(story, number, output),
            (["--resumes"], _) => story => Resume(story, Enumerable.Range(1, story.Checkpoints.Count), quiet, output),
            (["--resume", _] or ["--resume", _, "--log"], > 0) => story => Resume(story, [number], told, output),
            (["--files"], _) => story => SpoilFiles(story, output),
            (["--trips", _] or ["--trips", _, "--window"], > 0) => story => Travel(story, number, arguments.Length > 2, output),
            _ => throw Refusal(arguments),
        };

        try
        {
            var story = Story.Record();
            output.WriteLine($"The story has {story.Checkpoints.Count} checkpoints in {Chapter.All.Count} chapters.");
            return trial(story) ? 0 : 1;
        }
        catch (Exception exception) when (exception is WalkException or DisplayException)
        {
            output.WriteLine($"FAILED {exception.Message}");
            return 1;
        }
    }

    /// <summary>Names the argument that is not understood, of arguments that are not none.</summary>
    private static UsageException Refusal(string[] arguments)
    {
        var (option, rest) = (arguments[0], arguments[1..]);
        if (option is "--seeds" or "--seed" or "--kills" or "--resume" or "--trips")
        {
            if (rest is not [var text, ..] || !int.TryParse(text, out var number) || number <= 0)
                return new($"\"{option}\" needs a number above 0" + (rest is [var given, ..] ? $", not \"{given}\"" : ""));

            rest = rest[1..];
            if (rest is ["--log", ..] && option is "--seed" or "--resume" || rest is ["--window", ..] && option is "--trips") rest = rest[1..];
        }
        else if (option is not ("--resumes" or "--files"))
        {
            return new($"unknown option \"{option}\"");
        }

        return new($"\"{option}\" does not go with \"{rest[0]}\"");
    }

    private static bool PlaySeeds(Story story, int first, int count, WalkOptions options, TextWriter output) =>
        TryAll(Enumerable.Range(first, count), seed => $"--seed {seed}", seed => RandomPlay.Play(story, seed, options), output);

    private static bool Resume(Story story, IEnumerable<int> numbers, WalkOptions options, TextWriter output) => TryAll(
        numbers,
        number => $"--resume {number} ({story.Checkpoints.ElementAtOrDefault(number - 1)})",
        number => Resumes.Play(story, story.Checkpoints[number - 1], options),
        output);

    private static bool Kill(Story story, int count, TextWriter output)
    {
        using var kills = new Kills(story);
        var hasPassed = TryAll(Enumerable.Range(1, count), seed => $"kill {seed}", seed => kills.Play(seed, new()), output);
        output.WriteLine($"{kills.HalfWritten} of the kills left a half-written temporary file.");
        return hasPassed;
    }

    private static bool SpoilFiles(Story story, TextWriter output)
    {
        var checkpoint = story.Checkpoints.First(each => each.Save.PlayerState.CurrentLocation == SceneId.LOC_Hub);
        List<(string Name, Action Play)> trials =
        [
            ("a full disk", () => BadFiles.PlayWithoutWrites(story, checkpoint, isReadOnly: false, new())),
            ("a read-only disk", () => BadFiles.PlayWithoutWrites(story, checkpoint, isReadOnly: true, new())),
        ];
        foreach (var file in checkpoint.Files.Contents.Keys)
        {
            foreach (var damage in Enum.GetValues<Damage>())
                trials.Add(($"{file}, {damage}", () => BadFiles.Start(checkpoint, file, damage, new())));
        }

        foreach (var first in story.Checkpoints.DistinctBy(each => each.Chapter))
            trials.Add(($"no preferences in {first}", () => BadFiles.FinishWithoutPreferences(story, first, new())));

        return TryAll(trials, trial => trial.Name, trial => trial.Play(), output);
    }

    private static bool Travel(Story story, int trips, bool inWindow, TextWriter output)
    {
        // Taking pictures is the way to draw each place without drawing every frame.
        var shots = Directory.CreateTempSubdirectory("trips-");
        try
        {
            var (report, heapGrowth) = RoundTrips.Play(story, trips, new() { InWindow = inWindow, ShotsDirectory = shots.FullName });
            output.WriteLine(report);
            return heapGrowth <= HeapSlack ? true : throw new WalkException($"the heap has grown by {heapGrowth / 1e6:F1} MB");
        }
        finally
        {
            shots.Delete(recursive: true);
        }
    }

    /// <summary>Plays trials side by side, each in a world of its own, and reports those that fail.</summary>
    private static bool TryAll<T>(IEnumerable<T> trials, Func<T, string> nameOf, Action<T> play, TextWriter output)
    {
        var (passed, failed) = (0, 0);
        var oneByOne = Partitioner.Create(trials, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneByOne, new() { MaxDegreeOfParallelism = Environment.ProcessorCount }, trial =>
        {
            try
            {
                play(trial);
                Interlocked.Increment(ref passed);
            }
            catch (Exception exception)
            {
                output.WriteLine($"FAILED {nameOf(trial)}: {(exception is WalkException ? exception.Message : exception)}");
                Interlocked.Increment(ref failed);
            }
        });
        output.WriteLine($"{passed} passed, {failed} failed");
        return failed == 0;
    }
}
