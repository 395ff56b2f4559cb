/*
 * Gives quest tests a real QuestSystem and stands in for the game services around it. The
 * constructor writes the quest model and registers this object as those services; the runner is
 * spawned later, on first use, and is then registered too. What the runner asks for is recorded in
 * Calls and Saves, while tests steer it through IsLoaded, SavesSlowly, EndDialog and FinishSaves.
 * Save puts its callback in a queue, and a queue that is not empty is what the runner sees as a
 * save in progress.
 */
using Zarn.EntitySystem;
using Zarn.EntitySystem.Controllers;
using Zarn.NodeQuestSystem;
using Zarn.NodeQuestSystem.Data;
using Zarn.NodeQuestSystem.QuestActions.Actions;
using Zarn.NodeQuestSystem.QuestActions.States;
using Zarn.ScenesSystem;
using Zarn.Tests.Entities;
using Record = Zarn.NodeQuestSystem.Quests.Model.QuestData;

namespace Zarn.Tests.Quests;

/// <summary>
/// An entity world with the real runner, in which the test plays the game's side of the quest services.
/// <see cref="Write"/> the quests before <see cref="Runner"/> is first used, or <see cref="Start"/> a single one.
/// </summary>
public class QuestWorld
    : EntityWorld, ISaveSystem, IStateWrapper, ILocationLoadedChecker, IShowDialogWrapper, IChangePlaylist, ICurrentCharacterController
{
    /// <summary>
    /// Callbacks of saves not yet finished, oldest first. A save without a callback is queued as
    /// null, so that it still counts as being written.
    /// </summary>
    private readonly Queue<Action?> _saveCallbacks = [];
    private QuestSystem? _runner;

    public QuestWorld()
    {
        // Rows exist for QUEST1 to QUEST9. A test can write a file for another quest, such as
        // QUEST10, to have one that the model does not know.
        var rows = Enumerable.Range(1, 9).Select(n => $"{{questId: QUEST{n}, sceneId: LOC_Swamp}}");
        Host.Write($"assets/{QuestModelKeeper.AssetPath}.yaml", $"kind: QuestModelKeeper\nquestModels: [{string.Join(", ", rows)}]");
        QuestSystemRegistrator.Registrate(Container);
        Container.RegisterInstance<ISaveSystem>(this);
        Container.RegisterInstance<IStateWrapper>(this);
        Container.RegisterInstance<ILocationLoadedChecker>(this);
        Container.RegisterInstance<IShowDialogWrapper>(this);
        Container.RegisterInstance<IChangePlaylist>(this);
        Container.RegisterInstance<ICurrentCharacterController>(this);
    }

    public event Action? DialogSeqEnds;

    public event Action<EntityIDs>? CurrentCharacterChanged;

    /// <summary>
    /// Spawned on first use and kept, so that a test can add quest files and registrations
    /// beforehand.
    /// </summary>
    public QuestSystem Runner => _runner ??= CreateRunner();

    /// <summary>What the quests asked of the game, in order.</summary>
    public List<string> Calls { get; } = [];

    /// <summary>The records as they stood at each request for a save.</summary>
    public List<List<Record>> Saves { get; } = [];

    /// <summary>While set, a save is being written until <see cref="FinishSaves"/>.</summary>
    public bool SavesSlowly { get; set; }

    public bool IsCurrentlySaving => _saveCallbacks.Count > 0;

    /// <summary>
    /// True from the start; a test clears it to hold back the steps that wait for the location.
    /// </summary>
    public bool IsLoaded { get; set; } = true;

    public EntityIDs CurrentCharacterId { get; set; } = EntityIDs.Quom;

    public EntityIDs PreviousCharacterId => EntityIDs.None;

    /// <summary>The messages of the "log" steps that have run.</summary>
    public List<string> Marks =>
        [.. Host.Logged().Where(line => line.StartsWith("[DebugAction]: ")).Select(line => line["[DebugAction]: ".Length..])];

    /// <summary>
    /// Name of the component to spawn. An override must name one that can be found as a
    /// QuestSystem, or CreateRunner fails.
    /// </summary>
    protected virtual string RunnerClass => nameof(QuestSystem);

    /// <summary>Adds a quest file. Its steps, a YAML list, begin on line 4.</summary>
    public void Write(QuestIDs quest, string steps) =>
        Host.Write($"assets/Quests/{quest}.yaml", $"kind: QuestSystemCanvasType\nquest: {quest}\nsteps:\n  {steps.Replace("\n", "\n  ")}");

    /// <summary>Writes QUEST4 and starts it.</summary>
    public Quest Start(string steps, QuestStages stage = QuestStages.None)
    {
        // The file comes first, since the next line may be what spawns the runner.
        Write(QuestIDs.QUEST4, steps);
        Runner.StartQuest(null, QuestIDs.QUEST4, stage);
        // Throws if the quest was not started, so a broken quest fails here and not in a later
        // check.
        return Runner.Quests.Single(quest => quest.QuestData.QuestId == QuestIDs.QUEST4);
    }

    /// <summary>
    /// An entry leaves the queue before its callback runs, so the last callback no longer sees a
    /// save in progress. If a callback asks for another save, the loop finishes that one too.
    /// </summary>
    public void FinishSaves()
    {
        while (_saveCallbacks.TryDequeue(out var callback)) callback?.Invoke();
    }

    public void EndDialog() => DialogSeqEnds?.Invoke();

    public void Save(Action? onComplete = null)
    {
        // The records are cloned because the runner goes on changing its own. Without this, the
        // earlier saves would show later stages.
        Saves.Add(Runner.QuestPairs.ConvertAll(record => record.Clone()));
        _saveCallbacks.Enqueue(onComplete);
        // Unless saves are slow, the callback has run before Save returns.
        if (!SavesSlowly) FinishSaves();
    }

    public void Load(Action? onComplete = null) => throw new NotSupportedException();

    public bool IsLocationLoaded() => IsLoaded;

    public void ReportStartQuestState(QuestIDs questId) => Calls.Add($"started {questId}");

    public void ReportSaveQuestState(QuestIDs questId) => Calls.Add($"saved {questId}");

    public void ReportFinishQuestState(QuestIDs questId) => Calls.Add($"finished {questId}");

    /// <summary>
    /// A line reads like "QUEST4 Wolf: Hello*": the star marks a repeatable line, and quotes mark
    /// text given in the file instead of a key.
    /// </summary>
    public void ShowDialogs(List<DialogData> dialogs, QuestIDs questIDs) => Calls.AddRange(dialogs.Select(line =>
        $"{questIDs} {line.CharacterId}: {(line.Manual ? $"'{line.ManualText}'" : line.LocalizationKey)}{(line.IsRepeatable ? "*" : "")}"));

    public void ShowDialog(DialogData dialog, QuestIDs questIDs) => throw new NotSupportedException();

    public void ShowDialog(EntityIDs characterId, string localizationKey, bool manualMode, bool isRepeatable, QuestIDs questIDs) =>
        throw new NotSupportedException();

    public void SetDialogDefaultPosition(bool hiden, QuestIDs questId) => Calls.Add($"{questId} hidden {hiden}");

    public void ChangePlaylist(SceneId sceneId, string playlistName, bool checkCurrentScene) =>
        Calls.Add($"{sceneId} plays {playlistName} {checkCurrentScene}");

    public void SetCurrentCharacter(EntityIDs characterId, bool withFader, Vector3 localPosition, Quaternion localRotation)
    {
        // Set before the event, so that a listener that reads the property gets the new character.
        // Fader, position and rotation are ignored.
        CurrentCharacterId = characterId;
        CurrentCharacterChanged?.Invoke(characterId);
    }

    private QuestSystem CreateRunner()
    {
        var runner = Host.Spawn($"name: QuestSystem\n{RunnerClass}: {{}}").Require<QuestSystem>();
        // Stops the test at once if the content has faults, before a half-built runner can mislead
        // the checks.
        Assert.Empty(ContentFaults.Found);
        Container.RegisterInstance<IQuestSystem>(runner);
        return runner;
    }
}
