/*
 * Keeps the live quests and their records through building, starting, pausing and finishing.
 * InitQuests takes the records of a save and builds the quests not yet finished; StartPlayerQuests
 * then starts the runnable ones through StartQuest and InvokeQuestExecution, each at the
 * checkpoint of its stage. FinishQuest takes a quest out of _quests, but its record stays in
 * _questPairs and, if its state is Finished, in _finished, which outranks the records of a save.
 * The three flags hold back the stepping while quests are built or started.
 */
using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem.Nodes;
using Zarn.NodeQuestSystem.QuestActions;
using Zarn.NodeQuestSystem.Quests.Model;

namespace Zarn.NodeQuestSystem;

/// <summary>Builds quests from their canvases, starts them at their checkpoints and moves each on by one action a frame.</summary>
public partial class QuestSystem : SceneObject, IQuestSystem
{
    /// <summary>The records of quests that finished in this run. A save may be older than they are.</summary>
    private readonly List<QuestData> _finished = [];

    private List<QuestSystemCanvasType>? _questsInResources;
    private List<Quest> _quests = [];
    private List<QuestData> _questPairs = [];
    private bool _questsIniting;
    /// <summary>
    /// Stays raised after StartPlayerQuests returns, until its posted callback has run.
    /// </summary>
    private bool _questsStarting;
    private bool _hasSingleQuestExecution;

    public event Action<Quest, QuestState>? QuestStateChanged;

    public event Action<Quest, QuestStages>? QuestStageChanged;

    public event Action<Quest, BaseQuestAction>? QuestCurrentActionChanged;

    public event Action<Quest, bool>? QuestSetPause;

    [Dependency]
    public Container Container { get; set; } = null!;

    [Dependency]
    public QuestModelKeeper QuestModelKeeper { get; set; } = null!;

    [Dependency]
    public ILocationController LocationController { get; set; } = null!;

    [Dependency]
    public ISaveSystem SaveSystem { get; set; } = null!;

    public List<Quest> Quests => _quests;

    // Read on first use as well: a save is checked against the quests as soon as it is read, which may be before the runner's creation.
    public List<QuestSystemCanvasType> QuestsCanvases =>
        _questsInResources ??= Assets.LoadAll<QuestSystemCanvasType>(QuestSystemCanvasType.Folder);

    /// <summary>
    /// Records of live quests first replace their older entries; those of other quests stay as they
    /// were. The caller gets the list itself, so a later PutRecord can change it.
    /// </summary>
    public List<QuestData> QuestPairs
    {
        get
        {
            UpdateQuestPairs();
            return _questPairs;
        }
    }

    /// <summary>
    /// Reaches live quests only: for one not yet built, or already dropped by FinishQuest, nothing
    /// is written and no event is raised. The value is stored before the event, so handlers read
    /// the new one.
    /// </summary>
    public void SetQuestState(QuestIDs questId, QuestState questState)
    {
        if (GetQuest(questId) is not { } quest) return;

        quest.QuestData.QuestState = questState;
        OnQuestStateChanged(quest, questState);
    }

    public void SetQuestStage(QuestIDs questId, QuestStages questStage)
    {
        if (GetQuest(questId) is not { } quest) return;

        quest.QuestData.QuestStage = questStage;
        OnQuestStageChanged(quest, questStage);
    }

    public void SetQuestCurrentAction(QuestIDs questId, BaseQuestAction? questAction)
    {
        if (GetQuest(questId) is { } quest) SetQuestCurrentAction(quest, questAction);
    }

    public void SetQuestCurrentAction(Quest? quest, BaseQuestAction? questAction)
    {
        if (quest is null)
        {
            Log.Error("[QuestSystem]: SetQuestCurrentAction - Quest is null!");
        }
        else if (questAction is null)
        {
            Log.Error($"[QuestSystem]: SetQuestCurrentAction - QuestAction is null! Quest ID: {quest.QuestData.QuestId}");
        }
        else
        {
            quest.CurrentAction = questAction;
            OnQuestCurrentActionChanged(quest, questAction);
        }
    }

    /// <summary>
    /// On a resume the flag must be down before StartExecution, because SequentialAction does its
    /// work only while IsPaused is false. An action that rested during the pause gets its work done
    /// through this second start.
    /// </summary>
    public void SetQuestPaused(QuestIDs questId, bool isPaused)
    {
        if (GetQuest(questId) is not { } quest) return;

        quest.IsPaused = isPaused;
        OnQuestSetPaused(quest, isPaused);

        // A met comparator has used up what it waited for, so it would wait for ever the second time.
        if (!isPaused && !IsMetComparator(quest.CurrentAction)) quest.CurrentAction?.StartExecution();
    }

    public void InitQuests(List<QuestData> questStates, Action onCompleted)
    {
        _questsIniting = true;
        // A copy, so that PutRecord doesn't alter the caller's list.
        _questPairs = [.. questStates];
        // If the save has a quest in progress that has finished since, its record now reads
        // Finished and IsNeeded leaves the quest unbuilt.
        foreach (var record in _finished) PutRecord(record);
        foreach (var canvas in QuestsCanvases.FindAll(IsNeeded)) InitQuestSync(canvas);
        _questsIniting = false;
        onCompleted();

        // A saved record decides by its state; without one, a quest is built if the database has
        // its model.
        bool IsNeeded(QuestSystemCanvasType canvas) =>
            canvas.QuestId != QuestIDs.None && (_questPairs.Find(record => record.QuestId == canvas.QuestId) is { } saved
                ? saved.QuestState != QuestState.Finished
                : QuestModelKeeper.Find(canvas.QuestId) is not null);
    }

    public void StartPlayerQuests(Action? onComplete, List<QuestData> questStates)
    {
        _questsStarting = true;
        var notFinished = questStates.FindAll(record =>
            record is { QuestState: not QuestState.Finished, IsRunnable: true } && !HasFinished(record.QuestId));
        // Quests are built at once but started in the posted callback, which asks HasFinished
        // again because a quest may finish in between.
        foreach (var record in notFinished) GetOrBuildQuest(record.QuestId);

        MainThread.Post(() =>
        {
            foreach (var record in notFinished.Where(record => !HasFinished(record.QuestId)))
                Log.Guard(() => StartQuest(null, record.QuestId, record.QuestStage));

            _questsStarting = false;
            onComplete?.Invoke();
        });
    }

    /// <summary>
    /// Applies to the canvas's nodes the same IsEntry test that InvokeQuestExecution applies to a
    /// quest's actions. For QuestStages.None the canvas must have a start node.
    /// </summary>
    public bool CanResume(QuestIDs questId, QuestStages stage)
    {
        BuildUp();
        return QuestModelKeeper.Find(questId) is not null
            && QuestsCanvases.Find(canvas => canvas.QuestId == questId) is { } canvas
            && canvas.Nodes.Exists(node => IsEntry(node, stage));
    }

    /// <summary>
    /// Calls onComplete once the entry has been started, not when the quest ends, and also when the
    /// quest can't be built.
    /// </summary>
    public void StartQuest(Action? onComplete, QuestIDs questId, QuestStages stage)
    {
        if (GetOrBuildQuest(questId) is { } quest)
        {
            // Lets a finished quest be played again. It must come before the start: a quest that
            // finishes within that call adds its record anew, and a later removal would erase it.
            _finished.RemoveAll(record => record.QuestId == questId);
            InvokeQuestExecution(quest, stage);
        }

        onComplete?.Invoke();
    }

    public void FinishQuest(QuestIDs questId)
    {
        if (GetQuest(questId) is not { } quest) return;

        _quests.Remove(quest);
        // UpdateQuestPairs covers live quests only, so the last record has to be put in here to
        // show up in QuestPairs.
        PutRecord(quest.QuestData);
        // FinishAction sets the state to Finished before it gets here. A quest dropped in another
        // state isn't remembered, so a save may bring it back.
        if (quest.QuestData.QuestState == QuestState.Finished) _finished.Add(quest.QuestData);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.KeepAcrossScenes();
        _quests = [];
        // Read only to load the canvases now.
        _ = QuestsCanvases;
    }

    protected virtual void OnQuestStateChanged(Quest quest, QuestState state) => QuestStateChanged?.Invoke(quest, state);

    protected virtual void OnQuestStageChanged(Quest quest, QuestStages stage) => QuestStageChanged?.Invoke(quest, stage);

    protected virtual void OnQuestCurrentActionChanged(Quest quest, BaseQuestAction action) =>
        QuestCurrentActionChanged?.Invoke(quest, action);

    protected virtual void OnQuestSetPaused(Quest? quest, bool isPaused)
    {
        if (quest is null)
        {
            Log.Error("[QuestSystem]: OnQuestSetPaused - Quest is null!");
            return;
        }

        // Every executable action hears of the pause, not just the current one. A current action
        // missing from them is added after the error, so that it is paused as well.
        var executableActions = quest.QuestActions.FindAll(action => action.IsExecutable);
        if (quest.CurrentAction is { } current && !executableActions.Contains(current))
        {
            Log.Error("[QuestSystem]: CurrentAction isn't in executableActions!");
            executableActions.Add(current);
        }

        foreach (var action in executableActions) action.SetActionPaused(isPaused);
        QuestSetPause?.Invoke(quest, isPaused);
    }

    /// <summary>Decides whether a quest that has just been built is paused.</summary>
    protected virtual void SetInitPauseFlag(Quest quest) => quest.IsPaused = false;

    /// <summary>Decides whether a quest that has just been started is paused.</summary>
    protected virtual bool IsQuestPaused(Quest quest) => false;

    /// <summary>Where a quest goes on from a stage: its start for none, or else a node that saves at that stage.</summary>
    private static bool IsEntry(CanvasNode node, QuestStages stage) => stage == QuestStages.None
        ? node is StartQuestNode
        : node is BaseQuestNode quest && QuestSystemChecker.StageOf(quest) == stage;

    private Quest? GetQuest(QuestIDs questId) => _quests.Find(quest => quest.QuestData.QuestId == questId);

    private bool HasFinished(QuestIDs questId) => _finished.Exists(record => record.QuestId == questId);

    private void UpdateQuestPairs()
    {
        foreach (var quest in _quests) PutRecord(quest.QuestData);
    }

    /// <summary>Moves a quest's record to the end of the list, in place of an older one.</summary>
    private void PutRecord(QuestData record)
    {
        for (var i = 0; i < _questPairs.Count; i++)
        {
            if (_questPairs[i].QuestId != record.QuestId) continue;

            // With records A, B, C, a new record of B gives A, C, B.
            _questPairs.RemoveAt(i);
            break;
        }

        _questPairs.Add(record);
    }

    /// <summary>
    /// Gives null if no canvas has the id or the database has no model for it.
    /// </summary>
    private Quest? GetOrBuildQuest(QuestIDs questId) =>
        GetQuest(questId) ?? (QuestsCanvases.Find(canvas => canvas.QuestId == questId) is { } found ? InitQuestSync(found) : null);

    private Quest? InitQuestSync(QuestSystemCanvasType canvas)
    {
        if (GetQuest(canvas.QuestId) is { } live)
        {
            Log.Warning($"Quest {canvas.QuestId} already initiated!");
            return live;
        }

        if (QuestModelKeeper.Find(canvas.QuestId) is not { } model)
        {
            Log.Error("[QuestSystem] InitQuestSync - QuestData or QuestModel is null");
            return null;
        }

        // The nested initializer writes into the QuestData that Quest made for itself. Nothing is
        // carried over from a saved record: the stage is set when a checkpoint starts.
        var quest = new Quest { QuestModel = model, QuestData = { QuestId = canvas.QuestId, QuestState = QuestState.InProgress } };
        _quests.Add(quest);
        foreach (var node in canvas.Nodes) AddAction(quest, node);
        // A separate loop, since a node may lead to one that comes later in the canvas, and that
        // one's action must already be in the list to be found.
        foreach (var action in quest.QuestActions) action.SetActionConnection(quest.QuestActions);
        SetInitPauseFlag(quest);
        return quest;
    }

    private void AddAction(Quest quest, CanvasNode node)
    {
        if (node is not IGetActionType executable) return;

        try
        {
            var type = executable.GetActionType();
            if (Container.Resolve(type) is not BaseQuestAction action)
            {
                Log.Error($"[QuestSystem]: Action is null! Type {type.FullName}");
                return;
            }

            // The id goes onto the canvas's node before Init hands that node to the action.
            if (node is BaseQuestNode questNode) questNode.QuestId = quest.QuestData.QuestId;
            action.Init(node);
            // Reached only if Init didn't throw. A node whose action fails is logged and left out,
            // and the rest of the quest is still built.
            quest.QuestActions.Add(action);
        }
        catch (Exception exception)
        {
            Log.Error($"Can't resolve action for: {node.Title} \nerror: {exception}");
        }
    }

    private void InvokeQuestExecution(Quest quest, QuestStages stage)
    {
        var record = quest.QuestData;
        // A second start of a running quest does nothing, whatever stage it asks for.
        if (quest.IsCurrentlyRunning && record.IsRunnable) return;

        var entry = quest.QuestActions.Find(action => IsEntry(action.BaseNode, stage));
        if (entry is null || record.IsRunnable)
        {
            Log.Error($"Quest System: Can not find start action for quest: {record.QuestId}");
            return;
        }

        _hasSingleQuestExecution = true;
        try
        {
            // The marks follow the entry's start, so if it throws, IsRunnable stays false and the
            // quest can be started again. The flag is lowered even then, as IsBusy would otherwise
            // stop all quests.
            entry.StartExecution();
            record.IsRunnable = true;
            quest.IsCurrentlyRunning = true;

            // A resume starts the entry once more, and only that second save holds the quest as runnable.
            SetQuestPaused(record.QuestId, IsQuestPaused(quest));
        }
        finally
        {
            _hasSingleQuestExecution = false;
        }
    }
}
