/*
 * Checks how the save controller writes, queues and reads saves, down to the files on disk. The
 * test framework makes a new instance for each test, so each starts with its own PlayerWorld,
 * already in LOC_Swamp, with saving switched off. Tests that need a finished write use SaveNow,
 * while those about timing call Save or Request and advance the host step by step. Names in
 * _called show which callbacks have run and in what order. Reading is tested by changing the files
 * and then calling Restart or Load.
 */
using System.IO;
using System.Text.RegularExpressions;
using Zarn.EntitySystem;
using Zarn.NodeQuestSystem;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Core.Saves;
using Zarn.Tarvel2.Models;

namespace Zarn.Tests.Game.Saves;

public sealed class GameSaveControllerTests : IDisposable
{
    private readonly PlayerWorld _world = new();
    private readonly List<string> _called = [];

    public GameSaveControllerTests() => _world.Enter(SceneId.LOC_Swamp);

    private HeadlessHost Host => _world.Host;

    private GameSaveController Saves => _world.Saves;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Three saves pass through a history of two: after a and b comes c, a drops out, and the files
    /// hold b, c. LastSave is therefore c.
    /// </summary>
    [Fact]
    public void BothFilesHoldTheLastTwoStatesOldestFirst()
    {
        foreach (var name in new[] { "a", "b", "c" })
        {
            // Marks the state about to be saved, so that the states can be told apart after
            // loading.
            _world.Cache.PlaylistLocationPairs = [new() { PlaylistName = name }];
            _world.SaveNow();
        }

        _world.Restart();

        Assert.Equal(["b", "c"], Saves.GameSaves.Select(state => state.PlaylistLocationPairs[0].PlaylistName));
        Assert.Equal(SceneId.LOC_Swamp, Saves.LastSave!.PlayerState.CurrentLocation);
        // These three bytes are the UTF-8 byte order mark. ReadAllText strips it, so the text
        // comparisons in the other tests don't see it.
        Assert.Equal([0xEF, 0xBB, 0xBF], File.ReadAllBytes(_world.MainFile)[..3]);
        Assert.Equal(File.ReadAllBytes(_world.MainFile), File.ReadAllBytes(_world.BackupFile));
    }

    [Fact]
    public void ARequestWaitsWhileSavingIsOffOrAQuestHoldsIt()
    {
        // The cast works because Boot registers an IdleQuests as the quest system.
        var quests = (IdleQuests)_world.Container.Resolve<IQuestSystem>();
        Request("while off");
        // Several steps pass so that a request that wrongly ignored the switch would have time to
        // run.
        Host.Step(3);
        (Saves.IsSaveEnabled, quests.HoldsSaves) = (true, true);
        Request("while held");
        Host.Step(3);
        Assert.True(Saves.NoSaves);

        // Releasing the hold is enough: no new request is made, and the two waiting ones share one
        // save, hence one state and callbacks in the order of asking.
        quests.HoldsSaves = false;
        Host.Step(2);

        Assert.Equal(["while off", "while held"], _called);
        Assert.Single(Saves.GameSaves);
    }

    [Fact]
    public void RequestsDuringASaveBecomeOneMoreThatStartsAtOnce()
    {
        var written = 0;
        Saves.SaveWritten += () => written++;
        Saves.IsSaveEnabled = true;
        // Saving is on, so this save starts at once, and the two requests below arrive while it
        // runs.
        Saves.Save(() => Request("from the callback"));
        Request("second");
        Request("third");

        Host.Step();
        // Within one step the first write ends, its callback makes another request, and the next
        // save is already running. None of the three named callbacks has run yet.
        Assert.Equal((1, true, 0), (written, Saves.IsCurrentlySaving, _called.Count));

        Host.Step(5);
        // Two writes serve four requests. The one made in the callback joined the second save,
        // behind those already waiting, which is why its name comes last.
        Assert.Equal((2, false), (written, Saves.IsCurrentlySaving));
        Assert.Equal(["second", "third", "from the callback"], _called);
    }

    [Fact]
    public void ACallbackThatThrowsStopsNeitherTheOthersNorLaterSaves()
    {
        // Lets the exception from the callback pass without the host failing the test.
        Host.ToleratesExceptions = true;
        // Saving is still off, so this callback and "next" wait together and are served once
        // SaveNow switches it on.
        Saves.Save(() => throw new InvalidOperationException());
        Request("next");
        _world.SaveNow();

        Assert.Equal(["next"], _called);
    }

    [Fact]
    public void AFailedWriteCompletesAndLeavesBothFilesAlone()
    {
        _world.SaveNow();
        var before = File.ReadAllText(_world.MainFile);
        // A directory under the name of the temporary file makes writing that file fail, while the
        // save files themselves stay readable.
        Directory.CreateDirectory(_world.MainFile + ".tmp");
        // Added after the good save, so "written" could come only from the failing one. The list
        // below has just "done": the request completes, but SaveWritten isn't raised.
        Saves.SaveWritten += () => _called.Add("written");
        // Drops earlier lines so that the single error counted below is the one of the failed
        // write.
        Host.ClearLog();

        Request("done");
        Host.Step(2);

        Assert.Equal(["done"], _called);
        Assert.False(Saves.IsCurrentlySaving);
        Assert.Single(Host.Logged(LogLevel.Error));
        Assert.Equal((before, before), (File.ReadAllText(_world.MainFile), File.ReadAllText(_world.BackupFile)));
    }

    [Fact]
    public void TheStartDeletesWhatAKillAmidAWriteLeftAndNothingElse()
    {
        _world.SaveNow();
        var data = Host.DataDirectory;
        // The names the start may delete: a known file's name with .tmp after it. GameSave.tmp
        // lacks the .txt and notes.tmp belongs to no known file, so both must survive.
        string[] leftovers = ["GameSave.txt.tmp", "BackupGameSave.txt.tmp", "GameSave.txt.bad.tmp", $"{Preferences.FileName}.tmp"];
        foreach (var file in (string[])[.. leftovers, "GameSave.tmp", "notes.tmp"]) File.WriteAllText(Path.Combine(data, file), "{");

        _world.Restart();

        // GetFiles promises no order, so the names are sorted; in ordinal order the capital G
        // comes before the small n.
        Assert.Equal(["GameSave.tmp", "notes.tmp"], Directory.GetFiles(data, "*.tmp").Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal(SceneId.LOC_Swamp, Saves.LastSave!.PlayerState.CurrentLocation);
    }

    [Fact]
    public void WhatHappensWhileTheWorkerRunsIsNotInTheSave()
    {
        // The spawner holds an item inside its own list, so a copy that stops at the outer entity
        // would be found out.
        var spawner = new SpawnerModel { EntitiyGuid = "s", EntitiesOnSpawner = [new ItemModel { EntitiyGuid = "before" }] };
        Saves.RestoreCacheFromSave(new() { LocationsState = [new(SceneId.LOC_Cliffs, [spawner])] });
        // Taken from the cache and not from the spawner above, since these are the objects the
        // running game would change.
        var live = ((SpawnerModel)_world.Cache.GetEntity("s")!).EntitiesOnSpawner;
        Saves.IsSaveEnabled = true;
        Saves.Save();

        // Renaming shows up if the save shares the items, and adding shows up if it shares the
        // list. Both come after Save returns and before the host steps.
        live[0].EntitiyGuid = "after";
        live.Add(new ItemModel { EntitiyGuid = "after" });
        Host.Step(2);

        Assert.DoesNotContain("after", File.ReadAllText(_world.MainFile));
        // The state passed to RestoreCacheFromSave has to stay as it was too, so the cache must
        // work on copies of it.
        Assert.Equal("before", Assert.Single(spawner.EntitiesOnSpawner).EntitiyGuid);
    }

    [Fact]
    public void EveryRefusedFileFallsBackToTheBackupAndThenToANewGame()
    {
        // The fixed seed gives the same positions in every run, so a failing round can be
        // repeated.
        var (generator, random) = (new StateGenerator(1), new Random(1));
        for (var round = 0; round < 40; round++)
        {
            var text = SaveSerializator.CreateJson(generator.Next());
            var at = random.Next(text.Length);
            // Even rounds cut the text off at the position, and odd ones put a quotation mark in
            // place of one character.
            var damaged = round % 2 == 0 ? text[..at] : text.Remove(at, 1).Insert(at, "\"");
            // Some damage still reads, for example where a quotation mark replaces a quotation
            // mark and the text stays the same. Such rounds are skipped.
            if (Record.Exception(() => Saves.Unserialize(damaged)) is null) continue;

            Load(damaged, backup: text);
            Assert.Equal(text, Saves.Serialize());

            // The added mark makes the two damaged texts differ, which shows that each file is put
            // aside under its own name.
            Load(damaged, backup: damaged + "!");
            Assert.True(Saves.NoSaves);
            Assert.Equal(damaged, File.ReadAllText(_world.MainFile + ".bad"));
            Assert.Equal(damaged + "!", File.ReadAllText(_world.BackupFile + ".bad"));
        }

        Assert.Contains(
            $"[GameSaveController] Backup save also corrupted, it does not read: {_world.BackupFile}. Loading from initial data",
            Host.Logged(LogLevel.Warning));

        void Load(string main, string backup)
        {
            File.WriteAllText(_world.MainFile, main);
            File.WriteAllText(_world.BackupFile, backup);
            // Clears the states of the call before, so that they can't pass for loaded ones.
            Saves.GameSaves = [];
            Saves.Load();
        }
    }

    /// <summary>
    /// Each case is still valid JSON, but has null where a state, a list's holder or an entity is
    /// expected, so parsing alone doesn't refuse it.
    /// </summary>
    [Theory]
    [InlineData("[{\"StateDateTime", "[null,{\"StateDateTime")]
    [InlineData("{\"Items\":[]}", "null")]
    [InlineData("\"EntitiesOnLocation\":[", "\"EntitiesOnLocation\":[null,")]
    public void AFileThatReadsButLacksARecordFallsBackToTheBackup(string part, string changed)
    {
        _world.SaveNow();
        var text = File.ReadAllText(_world.MainFile);
        // Without this check a part that isn't in the text would leave the file unchanged, and the
        // test would pass without testing anything.
        Assert.Contains(part, text);
        File.WriteAllText(_world.MainFile, text.Replace(part, changed));

        _world.Restart();

        Assert.Equal(text, Saves.Serialize());
    }

    /// <summary>
    /// The first pattern takes the whole text as long as it has no line break. The others swap a
    /// number for 9999, with an optional minus sign, as enum values are saved as numbers.
    /// </summary>
    [Theory]
    [InlineData("^.*$", "[]", "it holds no game")]
    [InlineData("\"CurrentLocation\":-?[0-9]+", "\"CurrentLocation\":9999", "it names the place 9999")]
    [InlineData("\"CurrentCharacter\":-?[0-9]+", "\"CurrentCharacter\":9999", "it names the character 9999")]
    public void AMainThatReadsButHoldsNoGameOrNamesWhatTheContentLacksGivesWayToTheBackup(string part, string changed, string fault)
    {
        _world.SaveNow();
        var text = File.ReadAllText(_world.MainFile);
        File.WriteAllText(_world.MainFile, Regex.Replace(text, part, changed));

        _world.Restart();

        Assert.Equal(text, Saves.Serialize());
        Assert.Contains(
            $"[GameSaveController] Main save is corrupted, {fault}: {_world.MainFile}. Try load backup", Host.Logged(LogLevel.Warning));
    }

    /// <summary>
    /// A missing main file is treated unlike a damaged one: the backup isn't loaded, but copied to
    /// a .bad file, and the game starts anew.
    /// </summary>
    [Fact]
    public void WithoutTheMainFileANewGameStartsAndTheBackupIsPutAside()
    {
        _world.SaveNow();
        File.Delete(_world.MainFile);

        _world.Restart();

        Assert.True(Saves.NoSaves);
        Assert.Contains("[GameSaveController]: No save file", Host.Logged(LogLevel.Warning));
        Assert.Equal(File.ReadAllText(_world.BackupFile), File.ReadAllText(_world.BackupFile + ".bad"));
    }

    [Fact]
    public void TheInventoryHoldsAnItemOnceAndOutlivesTheGame()
    {
        var item = _world.Entities.GetEntityOnLocation(EntityIDs.Frog)!.BaseModel;
        Host.ClearLog();
        // The item isn't in the inventory yet, so this logs the first error; the second of the two
        // additions below logs the other.
        _world.Cache.RemoveItemFromInventory(item);
        _world.Cache.AddItemToInventory(item);
        _world.Cache.AddItemToInventory(item);
        Assert.Equal(
            ["[GameCacheController] Item not exist in inventory", "[GameCacheController] Item already exist in inventory"],
            Host.Logged(LogLevel.Error));

        _world.SaveNow();
        _world.Restart();

        // Compared by guid, because the restarted game builds its own object for the item.
        Assert.Equal(item.EntitiyGuid, Assert.Single(_world.Cache.GetInventoryItems()).EntitiyGuid);
    }

    /// <summary>
    /// Adds the name when the save that serves the request completes, not when it is asked for.
    /// </summary>
    private void Request(string name) => Saves.Save(() => _called.Add(name));
}
