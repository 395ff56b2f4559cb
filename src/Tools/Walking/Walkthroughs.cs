/*
 * Finds a walkthrough by name and plays it for the command line. Run checks the name, has Parse
 * turn the arguments into options, and calls Play, which opens a game run, picks the script and
 * hands it to a Player. A name stands for a fixed script or for a chapter of the story; a chapter
 * goes through Rehearse, which rewrites the initial data and restarts the game before the script
 * begins. Run turns the expected failures of play into exit code 1, while a UsageException reaches
 * the caller.
 */
using System.IO;
using Zarn.Desktop;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Core;
using Zarn.Tarvel2.PlayerPrefsKeys;
using Zarn.Tools.Walking.Scripts;

namespace Zarn.Tools.Walking;

/// <summary>The walkthroughs by name, and the command that plays one.</summary>
public static class Walkthroughs
{
    /// <summary>
    /// These names win over chapter names, because Play looks here first. Names joins both sets and
    /// lists a shared name once.
    /// </summary>
    private static readonly Dictionary<string, Action<Player>> _scripts = new()
    {
        ["boot"] = Boot.Play,
        ["glade"] = Glade.Play,
        ["story"] = player =>
        {
            player.PictureEachWindow();
            PlayStory(player);
            Evening.Play(player);
        },
    };

    public static IEnumerable<string> Names => _scripts.Keys.Union(Chapter.All.Select(chapter => chapter.Name));

    /// <summary>Plays a walkthrough, or rehearses one chapter of the story. Gives the game time that it took.</summary>
    /// <exception cref="WalkException">It could not be played to its end.</exception>
    public static TimeSpan Play(string name, WalkOptions options)
    {
        using var run = new GameRun(options);
        // The right side runs only for a name that is not a fixed script, so only chapters rewrite
        // and restart the game. Single throws unless exactly one chapter has the name, so check
        // Names first, as Run does.
        var script = _scripts.GetValueOrDefault(name) ?? Rehearse(Chapter.All.Single(chapter => chapter.Name == name), run);
        new Player(run, options).Play(script);
        if (run.Recorder is { } recorder) options.Progress.WriteLine($"The sound's peak is {recorder.Peak:0.00}; from 1 on it would clip.");
        return run.Played;
    }

    /// <summary>Runs the command, and gives its exit code.</summary>
    /// <exception cref="UsageException">The arguments are not understood; nothing has been played.</exception>
    public static int Run(string name, string[] arguments, TextWriter output)
    {
        if (!Names.Contains(name)) throw new UsageException($"unknown walkthrough \"{name}\"");

        // Parsed outside the try block, so that a wrong argument is not reported as a failed
        // walkthrough.
        var options = Parse(arguments, new() { Progress = output });

        // The glade's script cannot be taken up again after a restart.
        if (name == "glade" && options.Reloads) throw new UsageException("\"--reload\" does not go with \"glade\"");

        try
        {
            // Play runs while this string is being built, so an exception leaves the success line
            // unwritten.
            output.WriteLine($@"Played ""{name}"" to its end, in {Play(name, options):mm\:ss} of game time.");
            return 0;
        }
        catch (Exception exception) when (exception is WalkException or DisplayException || AtomicFile.IsFileFailure(exception))
        {
            output.WriteLine($"FAILED {exception.Message}");
            return 1;
        }
    }

    /// <summary>
    /// Takes one option off the front, adds it to a copy of the options and recurses on the rest,
    /// so of two sizes the later one wins. For "--window --4:3" it sets InWindow, then 1024 by 768,
    /// then reaches the empty case. The check on "--shots" sits there so that it may come before or
    /// after "--window". A last "--shots" without a folder misses the two-element pattern and ends
    /// in "needs a value".
    /// </summary>
    private static WalkOptions Parse(string[] arguments, WalkOptions options) => arguments switch
    {
        [] => options is { ShotsDirectory: not null, InWindow: false }
            ? throw new UsageException("\"--shots\" goes only with \"--window\"")
            : options,
        ["--window", .. var rest] => Parse(rest, options with { InWindow = true }),
        ["--shots", var folder, .. var rest] => Parse(rest, options with { ShotsDirectory = folder }),
        ["--reload", .. var rest] => Parse(rest, options with { Reloads = true }),
        ["--sound", var file, .. var rest] => Parse(rest, options with { SoundFile = file }),
        ["--log", .. var rest] => Parse(rest, options with { ShowsLog = true }),
        ["--4:3", .. var rest] => Parse(rest, options with { Size = new(1024, 768) }),
        ["--16:10", .. var rest] => Parse(rest, options with { Size = new(1280, 800) }),
        ["--21:9", .. var rest] => Parse(rest, options with { Size = new(1680, 720) }),
        ["--russian", .. var rest] => Parse(rest, options with { Locale = new("ru", "RU") }),
        [("--shots" or "--sound") and var option] => throw new UsageException($"\"{option}\" needs a value"),
        [var other, ..] => throw new UsageException($"unknown option \"{other}\""),
    };

    /// <summary>
    /// Moves to each chapter's place before playing it, since a script such as Tutorial starts its
    /// gestures without going there itself.
    /// </summary>
    internal static void PlayStory(Player player, Action? afterChapter = null)
    {
        foreach (var chapter in Chapter.All)
        {
            player.GoTo(chapter.Place, chapter.Character);
            chapter.Play(player);
            afterChapter?.Invoke();
        }
    }

    /// <summary>
    /// For a place's author: a new game whose first quest is the chapter's, put into that place without the way there. It proves
    /// nothing about the story.
    /// </summary>
    internal static Action<Player> Rehearse(Chapter chapter, GameRun run)
    {
        var initial = Assets.Load<InitialData>(InitialData.AssetPath)!;
        var start = initial.InitialPosition;
        // Invariant formatting keeps the decimal point in every culture: a comma in 1.5 would
        // split it into two numbers within the list. The location is the tutorial's whatever the
        // chapter; the script's GoTo makes the move later.
        run.Host.Write($"assets/{InitialData.AssetPath}.yaml", FormattableString.Invariant($$"""
            kind: InitialData
            initialPlayerState:
              currentLocation: {{SceneId.LOC_Tutorial}}
              currentCharacter: {{initial.InitialPlayerState.CurrentCharacter}}
              playerQuests: [{questId: {{chapter.FirstQuest}}, questState: InProgress, isRunnable: true}]
            initialPosition: [{{start.X}}, {{start.Y}}, {{start.Z}}]
            locationsDataFilePath: {{initial.LocationsDataFilePath}}
            """));
        // The restart has to follow the write, so that the new game begins from this data. The
        // script returned below runs after it.
        run.Host.Restart();

        return player =>
        {
            player.TakesShortcuts = true;
            // Done before GoTo, so that the preference is already saved when the player enters
            // either of these two places.
            if (chapter.Place is SceneId.LOC_Holmoles or SceneId.LOC_Cliffs) LetBixJoin();
            player.GoTo(chapter.Place, chapter.Character);
            chapter.Play(player);
        };
    }

    private static void LetBixJoin()
    {
        ZPlayerPrefs.SetInt(PlayerPrefKey.PurchaseBix, 1);
        ZPlayerPrefs.Save();
    }
}
