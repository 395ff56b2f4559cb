using System.IO;
using System.Text;
using Zarn.NodeQuestSystem;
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

    /// <summary>Reads the main file or, when that is damaged, the backup. Deleting the main file starts a new game.</summary>
    public void Load(Action? onComplete = null)
    {
        if (!File.Exists(_saveFilePath))
        {
            Log.Warning("[GameSaveController]: No save file");
        }
        else if (!TryRead(_saveFilePath))
        {
            Log.Info("[GameSaveController] Main save is corrupted. Try load backup");
            if (!TryRead(_backupSaveFilePath))
                Log.Info("[GameSaveController] Backup save also corrupted. Loading from initial data");
        }

        // The first checkpoint of a new game replaces both files, which someone may still want to rescue.
        if (NoSaves)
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

    private bool TryRead(string path)
    {
        try
        {
            var saves = Unserialize(File.ReadAllText(path, Encoding.UTF8));
            if (!saves.TrueForAll(IsWhole)) return false;

            GameSaves = saves;
            return true;
        }
        catch (Exception)
        {
            // Whatever is wrong with a file, the answer is the same: try the next.
            return false;
        }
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
