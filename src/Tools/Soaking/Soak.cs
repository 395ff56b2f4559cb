/*
 * Turns the arguments into one kind of trial, plays the whole story once to record its
 * checkpoints, then runs the trial against them and gives 0 for a pass or 1 for a failure. Parsing
 * comes before the recording, so a refused argument costs no playing. Seeds, kills, resumes and
 * spoiled files become lists that TryAll plays in parallel, with the one recorded story shared
 * between them. The round trips run alone, since they measure the heap of the whole process.
 */
using System.Collections.Concurrent;
using System.IO;
using System.Threading;
using System.Threading.Tasks;
using Zarn.Desktop;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Core.Saves;
using Zarn.Tools.Walking;

namespace Zarn.Tools.Soaking;

/// <summary>The command that tries to lose progress or get stuck.</summary>
public static class Soak
{
    private const int DefaultSeeds = 20;

    /// <summary>The heap's size is not exact; one location that is kept costs far more.</summary>
    private const long HeapSlack = 2_000_000;

    /// <summary>Each option, whether a number follows it, and the one word that may follow that.</summary>
    private static readonly Dictionary<string, (bool TakesNumber, string? Flag)> _options = new()
    {
        ["--seeds"] = (true, null),
        ["--seed"] = (true, "--log"),
        ["--kills"] = (true, null),
        ["--resumes"] = (false, null),
        ["--resume"] = (true, "--log"),
        ["--files"] = (false, null),
        ["--trips"] = (true, "--window"),
    };

    /// <summary>Runs the command, and gives its exit code.</summary>
    /// <exception cref="UsageException">The arguments are not understood; nothing has been tried.</exception>
    public static int Run(string[] arguments, TextWriter output)
    {
        // Trials on several threads report through this writer, and the told options pass the same
        // one on as their progress.
        output = TextWriter.Synchronized(output);
        var (option, number, isFlagged) = Parse(arguments);
        var quiet = new WalkOptions();
        var told = new WalkOptions { Progress = output, ShowsLog = isFlagged };
        // Only chosen here and called once the story is recorded. The last arm serves the empty
        // option that Parse gives for no arguments, as Parse has refused unknown ones.
        Func<Story, bool> trial = option switch
        {
            "--seeds" => story => PlaySeeds(story, 1, number, quiet, output),
            "--seed" => story => PlaySeeds(story, number, 1, told, output),
            "--kills" => story => Kill(story, number, output),
            "--resumes" => story => Resume(story, Enumerable.Range(1, story.Checkpoints.Count), quiet, output),
            "--resume" => story => Resume(story, [number], told, output),
            "--files" => story => SpoilFiles(story, output),
            "--trips" => story => Travel(story, number, isFlagged, output),
            _ => story => PlaySeeds(story, 1, DefaultSeeds, quiet, output),
        };

        try
        {
            // A story that cannot be played ends the command with 1, before any trial.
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

    /// <summary>
    /// The option, its number where it takes one, and whether the one word that may follow it does; none is the default
    /// seeds. A refusal names the argument that is not understood.
    /// </summary>
    private static (string Option, int Number, bool IsFlagged) Parse(string[] arguments)
    {
        if (arguments is []) return ("", 0, false);

        var (option, rest, number) = (arguments[0], arguments[1..], 0);
        if (!_options.TryGetValue(option, out var form)) throw new UsageException($"unknown option \"{option}\"");

        if (form.TakesNumber)
        {
            // Zero, negative numbers, overflow and text are refused alike: "--seeds 0" needs a
            // number above 0, not "0".
            if (rest is not [var text, ..] || !int.TryParse(text, out number) || number <= 0)
                throw new UsageException($"\"{option}\" needs a number above 0" + (rest is [var given, ..] ? $", not \"{given}\"" : ""));

            rest = rest[1..];
        }

        // Where the form has no flag, its null equals no argument, so a further word is left over
        // and refused below. "--seed 7 --log" gives 7 and true, while "--resumes 3" is refused for
        // "3".
        var isFlagged = rest is [var word, ..] && word == form.Flag;
        if (isFlagged) rest = rest[1..];
        return rest is [var extra, ..] ? throw new UsageException($"\"{option}\" does not go with \"{extra}\"") : (option, number, isFlagged);
    }

    /// <summary>
    /// Seeds run from first, count of them: 1 and 20 give 1 to 20, 7 and 1 only seed 7. Each trial
    /// is named by the option that plays it again alone.
    /// </summary>
    private static bool PlaySeeds(Story story, int first, int count, WalkOptions options, TextWriter output) =>
        TryAll(Enumerable.Range(first, count), seed => $"--seed {seed}", seed => RandomPlay.Play(story, seed, options), output);

    /// <summary>
    /// Numbers count from 1. One past the last checkpoint throws inside its trial and is reported
    /// as failed; the name is made without the indexer because TryAll builds it while handling that
    /// exception.
    /// </summary>
    private static bool Resume(Story story, IEnumerable<int> numbers, WalkOptions options, TextWriter output) => TryAll(
        numbers,
        number => $"--resume {number} ({story.Checkpoints.ElementAtOrDefault(number - 1)})",
        number => Resumes.Play(story, story.Checkpoints[number - 1], options),
        output);

    private static bool Kill(Story story, int count, TextWriter output)
    {
        // One instance serves all the seeds, so its count of half-written files is read only after
        // TryAll has returned.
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
            // Damage that misleads is tried here on the main save file alone; other files get only
            // the rest.
            var damages = Enum.GetValues<Damage>().Where(damage => !damage.Misleads() || file == GameSaveController.SaveFileName);
            foreach (var damage in damages)
                trials.Add(($"{file}, {damage}", () => BadFiles.Start(checkpoint, file, damage, new())));
        }

        foreach (var damage in Enum.GetValues<Damage>().Where(damage => damage.Misleads()))
        {
            // These two kinds are tried once, with false; the other misleading kinds once for the
            // last state and once for every state.
            foreach (var isEveryState in damage is Damage.NoGame or Damage.NoLastState ? [false] : (bool[])[false, true])
            {
                var name = $"both saves, {damage}" + (damage == Damage.NoGame ? "" : $" in {(isEveryState ? "every state" : "the last state")}");
                trials.Add((name, () => BadFiles.FinishFromWrongSaves(story, checkpoint, damage, isEveryState, new())));
            }
        }

        // DistinctBy keeps the first checkpoint of each chapter, so this adds one trial per
        // chapter.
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
            // Growth of exactly 2,000,000 bytes passes; 2,500,000 throws with "2.5 MB", which Run
            // reports as a failure.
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
        // Without buffering a thread takes one trial at a time, so none waits in a batch behind a
        // long one while other threads are idle.
        var oneByOne = Partitioner.Create(trials, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneByOne, new() { MaxDegreeOfParallelism = Environment.ProcessorCount }, trial =>
        {
            // An exception that left the body would keep the loop from starting further trials, so
            // each is caught and counted here. A WalkException is told by its message alone,
            // anything else in full with its stack trace.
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
        // An empty list of trials counts as passed.
        return failed == 0;
    }
}
