using System.IO;
using System.Text;
using Zarn.NodeQuestSystem;
using Zarn.NodeQuestSystem.Quests.Model;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.PlayerPrefsKeys;

namespace Zarn.Tarvel2.Core.Saves;

/// <summary>
/// Keeps the last two game states, in memory and in two files. Requests that cannot be served at once become one later save.
/// </summary>
public class GameSaveController : SceneObject, ISaveSystem, ISaveLoadSerializer<List<GameState>>
{
    public const int MaxCountOfSaves = 2;
    public const string SaveFileName = "GameSave.txt";
    public const string BackupSaveFileName = "BackupGameSave.txt";

    private Queue<Action> _saveCallbackQueue = [];
    private Coroutine? _deferredSave;
    private string _saveFilePath = "";
    private string _backupSaveFilePath = "";

    /// <summary>A save has reached the disk. Unlike a request's callback, it is not raised for one that failed.</summary>
    public event Action? SaveWritten;

    [Dependency]
    public Container Container { get; set; } = null!;

    [Dependency]
    public IQuestSystem QuestSystem { get; set; } = null!;

    [Dependency]
    public ICurrentCharacterController CurrentCharacterController { get; set; } = null!;

    [Dependency]
    public IGameCacheController GameCacheController { get; set; } = null!;

    /// <summary>Oldest first. A worker thread reads it while a save runs.</summary>
    [Runtime]
    public List<GameState> GameSaves { get; set; } = [];

    [Runtime]
    public bool IsSaveEnabled { get; set; }

    /// <summary>True from the start of a save until its callbacks have run.</summary>
    public bool IsCurrentlySaving { get; private set; }

    public bool NoSaves => GameSaves is null or [];

    public GameState? LastSave => GameSaves?.LastOrDefault();

    /// <summary>Nothing is stored under it: saves are files.</summary>
    public PlayerPrefKey SaveLoadKey => PlayerPrefKey.GameSaves;

    private bool CanSaveNow => IsSaveEnabled && !IsCurrentlySaving && !QuestSystem.HoldsSaves;

    public string Serialize() => SaveSerializator.CreateJson(GameSaves);

    public List<GameState> Unserialize(string json) => SaveSerializator.GetObject<List<GameState>>(json);

    public void RestoreCacheFromSave(GameState save) => GameCacheController.RestoreFromSave(save);

    public void RestoreCacheFromLastSave() =>
        RestoreCacheFromSave(LastSave ?? throw new InvalidOperationException("There is no save to restore."));

    /// <summary>
    /// Reads the main file or, when that is damaged or names what the content lacks, the backup. Where neither is sound, the
    /// game goes on from the soundest state that they still hold. Deleting the main file starts a new game.
    /// </summary>
    public void Load(Action? onComplete = null)
    {
        var isSound = true;
        if (!File.Exists(_saveFilePath))
        {
            Log.Warning("[GameSaveController]: No save file");
        }
        else if (Read(_saveFilePath, out var main) is { } mainFault)
        {
            Log.Warning($"[GameSaveController] Main save is corrupted, {mainFault}: {_saveFilePath}. Try load backup");
            if (Read(_backupSaveFilePath, out var backup) is { } backupFault)
            {
                var complaint = $"[GameSaveController] Backup save also corrupted, {backupFault}: {_backupSaveFilePath}.";
                GoOnFromSoundest(NewestFirst(main, backup), complaint);
                isSound = false;
            }
        }

        // The next checkpoint replaces both files, which someone may still want to rescue when the game has not gone on from them.
        if (NoSaves || !isSound)
        {
            AtomicFile.KeepBadCopy(_saveFilePath);
            AtomicFile.KeepBadCopy(_backupSaveFilePath);
        }

        onComplete?.Invoke();
    }

    /// <summary>A save that fails is logged and still calls back, so that quests go on.</summary>
    public void Save(Action? onComplete = null)
    {
        if (onComplete is not null) _saveCallbackQueue.Enqueue(onComplete);
        if (!CanSaveNow)
        {
            _deferredSave ??= StartRoutine(SaveWhenPossible());
            return;
        }

        IsCurrentlySaving = true;
        var callbacks = _saveCallbackQueue;
        _saveCallbackQueue = [];
        try
        {
            AddSave(CreateSaveFromCache());
        }
        catch (Exception exception)
        {
            MainThread.Post(() => Fail(exception, callbacks));
            return;
        }

        SaveAsync(callbacks);
    }

    public void AddSave(GameState newSave)
    {
        if (GameSaves is null)
        {
            Log.Error("[GameSaveController]: GameSaves list is null!");
            return;
        }

        if (GameSaves.Count == MaxCountOfSaves) GameSaves.RemoveAt(0);
        GameSaves.Add(newSave);
    }

    /// <summary>A state that shares nothing with the running game but the entities' definitions.</summary>
    public GameState CreateSaveFromCache()
    {
        var location = Container.Resolve<ILocationController>();
        foreach (var entity in location.EntitiesOnLocation)
        {
            if (entity.IsAlive()) entity.UpdatePositionInfo();
            else Log.Error("[GameSaveController] entityController is null");
        }

        var cache = GameCacheController;
        cache.Quests = QuestSystem.QuestPairs;
        return new()
        {
            PlayerState = new()
            {
                CurrentCharacter = CurrentCharacterController.CurrentCharacterId,
                CurrentLocation = location.CurrentSceneId,
                DialogLocationPairs = cache.DialogLocationPairs.ConvertAll(pair => pair.Clone()),
                PlayerQuests = cache.Quests.ConvertAll(quest => quest.Clone()),
            },
            CurrentInventory = cache.Inventory.Clone(),
            LocationsState = cache.GetLocationEntitiesPairs().ConvertAll(pair => pair.Clone()),
            PlaylistLocationPairs = cache.PlaylistLocationPairs.ConvertAll(pair => pair.Clone()),
        };
    }

    /// <summary>
    /// Both files are made safe on the disk by the worker thread, which takes as long as a frame or two. The backup is touched only
    /// once the main file is safe, so one of them is always whole.
    /// </summary>
    public void SaveAsync(Queue<Action> callbacks) => Worker.Run(WriteFiles, backupFailure =>
    {
        Log.Guard(SaveWritten);
        if (backupFailure is not null) Log.Error(backupFailure.ToString());
        Complete(callbacks);
    }, exception => Fail(exception, callbacks));

    /// <summary>Throws when the main file could not be written; a failure of the backup is only given back.</summary>
    private Exception? WriteFiles()
    {
        var text = Serialize();
        AtomicFile.WriteText(_saveFilePath, text, Encoding.UTF8);
        try
        {
            AtomicFile.WriteText(_backupSaveFilePath, text, Encoding.UTF8);
            return null;
        }
        catch (Exception exception)
        {
            return exception;
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        GameSaves ??= [];
        IsSaveEnabled = false;
        _saveFilePath = $"{App.DataDirectory}/{SaveFileName}";
        _backupSaveFilePath = $"{App.DataDirectory}/{BackupSaveFileName}";

        // Nothing is being written yet, so a temporary file is what a kill amid an earlier write left.
        AtomicFile.DeleteLeftovers(_saveFilePath);
        AtomicFile.DeleteLeftovers(_backupSaveFilePath);
        Load();
    }

    /// <summary>The format allows null in place of any record, but no game can be restored from a state with such a gap.</summary>
    private static bool IsWhole(GameState? state)
    {
        return state is { PlayerState: { } player, CurrentInventory: { } inventory }
            && HasNoGap(player.PlayerQuests) && HasNoGap(player.DialogLocationPairs)
            && HasNoGap(inventory.Items) && HasNoGap(state.PlaylistLocationPairs)
            && state.LocationsState.TrueForAll(location => location is not null && HasNoGap(location.EntitiesOnLocation));

        static bool HasNoGap<T>(List<T> records) => records.TrueForAll(record => record is not null);
    }

    /// <summary>
    /// Takes a file's states when they are sound, and gives what is wrong with them otherwise. The states that read whole are
    /// handed out even so, as the last resort of a game whose files are both unsound.
    /// </summary>
    private string? Read(string path, out List<GameState> whole)
    {
        whole = [];
        List<GameState> saves;
        try
        {
            saves = Unserialize(File.ReadAllText(path, Encoding.UTF8));
        }
        catch (Exception)
        {
            // Whatever is wrong with a file, the answer is the same: try the next.
            return "it does not read";
        }

        whole = saves.FindAll(IsWhole);
        if (saves is []) return "it holds no game";
        if (whole.Count < saves.Count) return "a record is missing";
        if (saves.Select(FaultOf).FirstOrDefault(fault => fault is not null) is { } fault) return fault;

        GameSaves = saves;
        return null;
    }

    /// <summary>
    /// The states of both files, newest first, each once. The backup is written only once the main file is safe, so it holds
    /// nothing newer than the main file; where its last write failed, it holds the state before the main file's.
    /// </summary>
    private static List<GameState> NewestFirst(List<GameState> main, List<GameState> backup)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        return [.. Enumerable.Reverse(main).Concat(Enumerable.Reverse(backup)).Where(state => seen.Add(SaveSerializator.CreateJson(state)))];
    }

    /// <summary>What a whole state names that the content lacks, or null.</summary>
    private string? FaultOf(GameState state) =>
        QuestFaultOf(state)
        ?? (Container.Resolve<ScenesModelKeeper>().GetSceneModel(state.PlayerState.CurrentLocation) is null
            ? $"it names the place {state.PlayerState.CurrentLocation}"
            : null)
        ?? (state.PlayerState.CurrentCharacter is var character && character != EntityIDs.None
            && !EntitySystemTools.GetEntitiesIDsByType(EntityType.PlaybleCharacter).Contains(character)
            ? $"it names the character {character}"
            : null);

    /// <summary>The content has the quest, and it can go on from the stage that its record names.</summary>
    private bool CanResume(QuestData quest) => QuestSystem.CanResume(quest.QuestId, quest.QuestStage);

    /// <summary>A quest that the content lacks, or a stage at which it cannot go on, would stop the story.</summary>
    private string? QuestFaultOf(GameState state) =>
        state.PlayerState.PlayerQuests.Find(quest => !CanResume(quest)) is { } wrong
            ? $"it names the quest {wrong.QuestId} at the stage {wrong.QuestStage}"
            : null;

    /// <summary>
    /// Neither file is sound. A place or a character that the content lacks the game copes with as it loads; a quest that it
    /// lacks it cannot. So, of the states of both files, the newest whose quests can go on is taken whole, or else the newest
    /// whose only wrong quests can be told by their stages. Failing both, the last state is taken with each quest at a stage that
    /// the content lacks as the newest other state can resume it; only where none can is that quest taken back to its start, and
    /// that may be too far back for a quest that had come a long way.
    /// </summary>
    private void GoOnFromSoundest(List<GameState> newestFirst, string complaint)
    {
        if (newestFirst is [])
        {
            Log.Warning($"{complaint} Loading from initial data");
            return;
        }

        if (newestFirst.FindIndex(CanGoOn) is var sound and >= 0)
        {
            GameSaves = sound == 0 ? [.. newestFirst.Take(MaxCountOfSaves).Reverse()] : [newestFirst[sound]];
            Log.Warning($"{complaint} Going on from {Which(sound)}, as its quests can go on");
            return;
        }

        var found = newestFirst.ConvertAll(WithQuestsFoundByStage);
        if (found.FindIndex(CanGoOn) is var told and >= 0)
        {
            GameSaves = [found[told]];
            Log.Warning($"{complaint} Going on from {Which(told)}, with each quest that the content lacks found by its stage or dropped");
        }
        else
        {
            var quests = found[0].PlayerState.PlayerQuests;
            for (var at = 0; at < quests.Count; at++)
            {
                var id = quests[at].QuestId;
                if (CanResume(quests[at])) continue;

                var earlier = found.Skip(1).Select(state => state.PlayerState.PlayerQuests.Find(quest => quest.QuestId == id));
                if (earlier.FirstOrDefault(quest => quest is not null && CanResume(quest)) is { } resumable) quests[at] = resumable;
                else quests[at].QuestStage = QuestStages.None;
            }

            GameSaves = [found[0]];
            Log.Warning($"{complaint} Going on from the last state, with each quest that the content lacks found by its stage or "
                + "dropped, and each quest at a stage that it lacks resumed as an earlier state holds it or else taken back to its start");
        }

        bool CanGoOn(GameState state) => QuestFaultOf(state) is null;
        static string Which(int age) => age switch { 0 => "the last state", 1 => "the state before the last", _ => "an older state" };
    }

    /// <summary>
    /// A copy in which each record of a quest that is unknown is given to the quest whose stage it names, where that quest has no
    /// record of its own, or else dropped. A stage belongs to one quest; without the record, a quest that was running would never
    /// start again.
    /// </summary>
    private GameState WithQuestsFoundByStage(GameState state)
    {
        var copy = state.Clone();
        var quests = copy.PlayerState.PlayerQuests;
        foreach (var unknown in quests.FindAll(quest => !QuestSystem.CanResume(quest.QuestId, QuestStages.None)))
        {
            var owner = unknown.QuestStage == QuestStages.None ? null : QuestSystem.QuestsCanvases.Find(canvas =>
                QuestSystem.CanResume(canvas.QuestId, unknown.QuestStage) && !quests.Exists(quest => quest.QuestId == canvas.QuestId));
            if (owner is null) quests.Remove(unknown);
            else unknown.QuestId = owner.QuestId;
        }

        return copy;
    }

    private IEnumerable<Wait> SaveWhenPossible()
    {
        while (!CanSaveNow) yield return Wait.NextFrame;

        _deferredSave = null;
        Log.Info("StartScheduledSave");
        Save();
    }

    private void Fail(Exception exception, Queue<Action> callbacks)
    {
        Log.Error(exception.ToString());
        Complete(callbacks);
    }

    private void Complete(Queue<Action> callbacks)
    {
        Log.Info("[GameSaveController]: Invoke callbacks");
        while (callbacks.TryDequeue(out var callback)) Log.Guard(callback);

        IsCurrentlySaving = false;
        if (_deferredSave is null) return;

        _deferredSave.Stop();
        _deferredSave = null;
        Save();
    }
}
