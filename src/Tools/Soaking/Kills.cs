using System.Diagnostics;
using System.IO;
using System.Threading;
using EngineUi.Localization;
using Zarn.NodeQuestSystem;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Core.Saves;
using Zarn.Tarvel2.Core.Settings;
using Zarn.Tools.Walking;

namespace Zarn.Tools.Soaking;

/// <summary>Kills the real program amid the writes with which it resumes a checkpoint, and starts again on what is left.</summary>
public sealed class Kills : IDisposable
{
    private const string Program = "BixAndQuom";
    private const string Language = "Russian";

    private readonly string _folder = Directory.CreateTempSubdirectory("kills-").FullName;
    private readonly Story _story;
    private readonly string? _display;
    private int _halfWritten;

    /// <summary>Installs a copy of the program, whose content differs only in that it skips the logos.</summary>
    public Kills(Story story, string? display = null)
    {
        (_story, _display) = (story, display);
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory)) File.Copy(file, Path.Combine(_folder, Path.GetFileName(file)));
        StoredFiles.In(ContentFiles.FindShippedRoot()!, default).WriteTo(Path.Combine(_folder, "content"));
        var start = Path.Combine(_folder, "content/scenes/_Start.yaml");
        File.WriteAllText(start, File.ReadAllText(start).Replace("LogoShow: {", "LogoShow: {skipLogos: true, "));
    }

    /// <summary>The kills so far that left a temporary file, and so certainly came in the middle of a write.</summary>
    public int HalfWritten => _halfWritten;

    /// <summary>The seed decides the checkpoint and the write; the instant is up to the system.</summary>
    /// <exception cref="WalkException">Progress or the settings were lost.</exception>
    public void Play(int seed, WalkOptions options)
    {
        var random = new Random(seed);
        var saving = _story.Checkpoints.Where(SavesAtStart).ToList();
        var index = random.Next(saving.Count);
        var checkpoint = saving[index];
        var home = Path.Combine(_folder, $"home-{seed}");
        var data = Path.Combine(home, Program);
        checkpoint.Files.WriteTo(data);
        ChangeSettings(data);

        var hasSaved = RunUntilKilled(home, data, random).Contains("[GameSaveController]: Invoke callbacks");

        var left = StoredFiles.In(data, checkpoint.Files.UtcNow);
        Directory.Delete(home, recursive: true);
        if (left.Contents.Keys.Any(file => file.EndsWith(".tmp", StringComparison.Ordinal))) Interlocked.Increment(ref _halfWritten);
        Story.Resume(options with { Files = left }, (player, run) =>
        {
            player.Expect(!run.Host.Logged().Exists(line => line.Contains("corrupted") || line.Contains("No save file")));
            var save = player.Game.Saves.LastSave!;
            var position = saving.FindLastIndex(each => each.Progress == Checkpoint.ProgressOf(save));
            player.Expect(new Milestone(checkpoint.Save.PlayerState.PlayerQuests).IsReachedBy(save.PlayerState.PlayerQuests));
            player.Expect(position < 0 || position >= index);
            player.Expect(!hasSaved || save.StateDateTime != checkpoint.Save.StateDateTime);
            player.Expect(Localization.TextLanguage == Language && Sound.IsMusicMuted);
            player.WaitForInput();
        });
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>A quest saves again when it is resumed in its own place, and the game starts only in these two.</summary>
    private static bool SavesAtStart(Checkpoint checkpoint) =>
        checkpoint.Chapter.Place is SceneId.LOC_Tutorial or SceneId.LOC_Hub
        && checkpoint.Save.PlayerState.CurrentLocation == checkpoint.Chapter.Place
        && checkpoint.Save.PlayerState.PlayerQuests.Exists(quest =>
            quest.QuestId == checkpoint.Chapter.FirstQuest && quest is { IsRunnable: true, QuestState: not QuestState.Finished });

    private static void ChangeSettings(string data)
    {
        using var host = new HeadlessHost(GameHosts.Options with { DataDirectory = data });
        new GameSettingsController { GameSettings = new() { IsMusicAvailable = false, TextLocalization = Language } }.Save();
    }

    /// <summary>Gives what the program has logged.</summary>
    private string RunUntilKilled(string home, string data, Random random)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(_folder, $"{Program}.dll")]) { RedirectStandardOutput = true };
        start.Environment["XDG_DATA_HOME"] = home;
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";

        // Software drawing would otherwise take every core, for each of the programs that run side by side.
        start.Environment["LP_NUM_THREADS"] = "1";
        if (_display is not null) start.Environment["DISPLAY"] = _display;

        // A write is three events: its temporary file is made, filled and renamed. A save is two writes, and a resume two saves.
        var (firstFile, eventsLeft) = random.Next(4) == 0
            ? (Preferences.FileName, random.Next(3))
            : (GameSaveController.SaveFileName, random.Next(12));
        using var hasBegun = new ManualResetEventSlim();
        using var game = new Process { StartInfo = start };
        using var watcher = new FileSystemWatcher(data) { EnableRaisingEvents = true };
        watcher.Created += Count;
        watcher.Changed += Count;
        watcher.Renamed += Count;
        game.Start();
        var log = game.StandardOutput.ReadToEndAsync();

        var hasWritten = SpinWait.SpinUntil(() => hasBegun.Wait(100) || game.HasExited, TimeSpan.FromMinutes(1)) && hasBegun.IsSet;
        if (!hasWritten || !game.WaitForExit(TimeSpan.FromSeconds(1))) game.Kill();
        game.WaitForExit();
        lock (game) eventsLeft = -1;
        return hasWritten ? log.Result : throw new WalkException($"the program never wrote {firstFile}:\n{log.Result}");

        void Count(object sender, FileSystemEventArgs change)
        {
            lock (game)
            {
                if (eventsLeft < 0) return;
                if (change.Name!.StartsWith(firstFile, StringComparison.Ordinal)) hasBegun.Set();
                if (hasBegun.IsSet && eventsLeft-- == 0) game.Kill();
            }
        }
    }
}
