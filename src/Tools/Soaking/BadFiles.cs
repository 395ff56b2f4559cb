using System.IO;
using System.Text;
using System.Text.RegularExpressions;
using Zarn.Tarvel2.Core.Saves;
using Zarn.Tools.Walking;

namespace Zarn.Tools.Soaking;

/// <summary>What can happen to a stored file. The kinds after the first three befall the save, which then reads but is wrong.</summary>
public enum Damage { Truncated, Emptied, Garbled, NoGame, NoLastState, UnknownQuest, UnknownStage, UnknownPlace, UnknownCharacter }

/// <summary>The game on a data directory that is damaged, or that takes no writes.</summary>
public static class BadFiles
{
    /// <summary>The save still reads, but is wrong.</summary>
    public static bool Misleads(this Damage damage) => damage > Damage.Garbled;

    /// <summary>The game starts where it was, has said what is wrong, and still has whatever was in the other files.</summary>
    public static void Start(Checkpoint checkpoint, string file, Damage damage, WalkOptions options)
    {
        // As the files are once the backup has followed.
        var whole = checkpoint.Files.Contents;
        whole = whole.SetItem(GameSaveController.BackupSaveFileName, whole[GameSaveController.SaveFileName]);
        var files = checkpoint.Files with { Contents = whole.SetItem(file, Spoil(whole[file], damage)) };
        Story.Resume(options with { Files = files, ToleratesErrors = true }, (player, run) =>
        {
            player.WaitUntil(() => player.Game.Saves.LastSave is not null);
            player.Expect(Checkpoint.ProgressOf(player.Game.Saves.LastSave!) == checkpoint.Progress);
            if (ComplaintAbout(file) is { } complaint) ExpectLogged(player, run, complaint);
            player.WaitForInput();

            var now = StoredFiles.Of(run.Host).Contents;
            player.Expect(whole.Keys.All(now.ContainsKey));
            if (file == Preferences.FileName || IsTexts(file)) player.Expect(now[$"{file}.bad"].SequenceEqual(files.Contents[file]));
            if (IsTexts(file)) player.Expect(now[file].SequenceEqual(whole[file]), "the texts made again");
        });
    }

    /// <summary>
    /// Both files read, but hold no game, lack their last state, or name what the content lacks in their last state or in every
    /// one. The game complains and goes on from the soundest state that they hold: from the state before the last where the last
    /// is missing, and as a new game where there is none. The chapter that it stands in can still be finished.
    /// </summary>
    public static void FinishFromWrongSaves(Story story, Checkpoint checkpoint, Damage damage, bool isEveryState, WalkOptions options)
    {
        var save = Encoding.UTF8.GetString(checkpoint.Files.Contents[GameSaveController.SaveFileName]);
        var spoiled = Encoding.UTF8.GetBytes(Mislead(save, damage, isEveryState));
        var contents = checkpoint.Files.Contents
            .SetItem(GameSaveController.SaveFileName, spoiled)
            .SetItem(GameSaveController.BackupSaveFileName, spoiled);
        Story.Resume(options with { Files = checkpoint.Files with { Contents = contents }, ToleratesErrors = true }, (player, run) =>
        {
            var saves = player.Game.Saves;
            ExpectLogged(player, run, "Backup save also corrupted");
            if (damage == Damage.NoGame) player.Expect(saves.NoSaves, "a new game");
            if (damage == Damage.NoLastState)
            {
                // Read here, as the save's parsers belong to a running game.
                var before = saves.Unserialize(save.TrimStart('\uFEFF')) is [.., var state, _] ? Checkpoint.ProgressOf(state) : null;
                player.Expect(saves.LastSave is { } last && Checkpoint.ProgressOf(last) == before, "the state before the last");
            }
            story.FinishChapter(player);
        });
    }

    /// <summary>The preferences hold more than settings, such as who may be played; the story must go on without them.</summary>
    public static void FinishWithoutPreferences(Story story, Checkpoint checkpoint, WalkOptions options)
    {
        var files = checkpoint.Files with { Contents = checkpoint.Files.Contents.Remove(Preferences.FileName) };
        Story.Resume(options with { Files = files, ToleratesErrors = true }, (player, _) => story.FinishChapter(player));
    }

    /// <summary>The game starts and can be played on, says that it cannot save, and leaves every file as it was.</summary>
    /// <param name="story">How to play on.</param>
    /// <param name="checkpoint">What is on the disk.</param>
    /// <param name="isReadOnly">Not even an empty file can be made, as it can on a full disk.</param>
    /// <param name="options">Where the progress goes.</param>
    public static void PlayWithoutWrites(Story story, Checkpoint checkpoint, bool isReadOnly, WalkOptions options)
    {
        options = options with { Files = checkpoint.Files, ToleratesErrors = true };
        using var run = new GameRun(options);

        // Permissions do not stop an administrator, but a folder in the place of each temporary file stops everyone.
        var stored = checkpoint.Files.Contents;
        foreach (var name in stored.Keys.Select(file => $"{file}.tmp").Concat(isReadOnly ? [".probe"] : []))
            Directory.CreateDirectory(Path.Combine(run.Host.DataDirectory, name));

        new Player(run, options) { Improvises = true }.Play(player =>
        {
            player.WaitForInput();
            ExpectLogged(player, run, GameSaveController.SaveFileName);
            ExpectLogged(player, run, "The preferences can't be written");
            story.PlayOn(player, isOver: HasMovedOn);
            player.WaitUntil(HasMovedOn);

            bool HasMovedOn() => Checkpoint.ProgressOf(player.Game.Saves.LastSave!) != checkpoint.Progress;
        });

        var now = StoredFiles.Of(run.Host).Contents;
        if (stored.Keys.FirstOrDefault(file => now.GetValueOrDefault(file)?.SequenceEqual(stored[file]) != true) is { } changed)
            throw new WalkException($"{changed} has changed");
    }

    private static void ExpectLogged(Player player, GameRun run, string words) =>
        player.Expect(run.Host.Logged().Exists(line => line.Contains(words)), $"\"{words}\" in the log");

    private static bool IsTexts(string file) => Path.GetFileName(file) == "Localization.txt";

    /// <summary>Null where no reader can tell: the backup is not read beside a whole save.</summary>
    private static string? ComplaintAbout(string file) => Path.GetFileName(file) switch
    {
        GameSaveController.SaveFileName => "Main save is corrupted",
        Preferences.FileName => "The preferences are unreadable",
        "BundlesConfig.txt" => "it will be rebuilt",
        "Localization.txt" => "made again from the shipped one",
        _ => null,
    };

    private static byte[] Spoil(byte[] bytes, Damage damage)
    {
        if (damage.Misleads()) return Encoding.UTF8.GetBytes(Mislead(Encoding.UTF8.GetString(bytes), damage, isEveryState: false));
        if (damage != Damage.Garbled) return bytes[..(damage == Damage.Truncated ? bytes.Length / 2 : 0)];

        var (garbled, random) = (bytes.ToArray(), new Random(bytes.Length));
        for (var at = 0; at < garbled.Length; at += random.Next(1, 20)) garbled[at] = (byte)random.Next(256);
        return garbled;
    }

    /// <summary>A save that still reads, changed in its last state or in all of them. Quests change where they are running.</summary>
    private static string Mislead(string save, Damage damage, bool isEveryState)
    {
        var from = isEveryState ? 0 : save.LastIndexOf("{\"StateDateTime\"", StringComparison.Ordinal);
        var (kept, changed) = (save[..from], save[from..]);
        var running = new Regex("\"QuestId\":(?<id>[0-9]+),\"QuestStage\":(?<stage>[0-9]+),(?=\"QuestState\":1,\"IsRunnable\":true)");
        return damage switch
        {
            Damage.NoGame => "[]",
            Damage.NoLastState when !isEveryState => $"{kept}null]",
            Damage.UnknownQuest => kept + Change(running, match => $"\"QuestId\":9999,\"QuestStage\":{match.Groups["stage"]},"),
            Damage.UnknownStage => kept + Change(running, match => $"\"QuestId\":{match.Groups["id"]},\"QuestStage\":9999,"),
            Damage.UnknownPlace => kept + Change(new("\"CurrentLocation\":[0-9]+"), _ => "\"CurrentLocation\":9999"),
            Damage.UnknownCharacter => kept + Change(new("\"CurrentCharacter\":[0-9]+"), _ => "\"CurrentCharacter\":9999"),
            _ => throw new ArgumentOutOfRangeException(nameof(damage), damage, "no way to make a save wrong"),
        };

        string Change(Regex what, MatchEvaluator into) => what.IsMatch(changed)
            ? what.Replace(changed, into, isEveryState ? -1 : 1)
            : throw new WalkException($"the save has nothing to make {damage}");
    }
}
