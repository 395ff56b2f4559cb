/*
 * Checks how the quest runner moves quests through their steps: one step a frame, checkpoints,
 * loads, pauses, and quests that start others. A test has its own QuestWorld, writes quests as
 * short YAML step lists and moves time by hand through Host. The outcome is read back from the
 * world: Marks for the log steps that ran, Calls for the reports to the game, Saves for the
 * records at a save. Quests other than QUEST4 are written before Start or Load, because these
 * first touch Runner and so spawn it.
 */
using Zarn.NodeQuestSystem;
using Zarn.NodeQuestSystem.QuestActions;
using static Zarn.NodeQuestSystem.QuestIDs;
using static Zarn.NodeQuestSystem.QuestStages;
using Record = Zarn.NodeQuestSystem.Quests.Model.QuestData;

namespace Zarn.Tests.Quests;

public sealed class QuestRunnerTests : IDisposable
{
    private const string Story = "[start, log: a, log: b, save: Stage1, log: c, finish]";

    private readonly QuestWorld _world = new();

    private HeadlessHost Host => _world.Host;

    private QuestSystem Runner => _world.Runner;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AQuestTakesOneStepAFrameAndSavesAtEachCheckpoint()
    {
        // Starting runs no log step yet; "a" needs the first frame.
        _world.Start(Story);
        Assert.Empty(_world.Marks);
        Host.Step();
        Assert.Equal(["a"], _world.Marks);
        Host.Step();
        Assert.Equal(["a", "b"], _world.Marks);
        Host.Step(3);

        // The start alone accounts for two reports and two saves. The first save has the record
        // not yet runnable, the second has it runnable.
        Assert.Equal(["started QUEST4", "started QUEST4", "saved QUEST4", "finished QUEST4"], _world.Calls);
        Assert.Equal(
            [
                "QUEST4_Start InProgress False", "QUEST4_Start InProgress True",
                "QUEST4_Stage1 InProgress True", "QUEST4_Finish Finished True",
            ],
            _world.Saves.Select(save => save.Single()).Select(record => $"{record.QuestStage} {record.QuestState} {record.IsRunnable}"));
        Assert.Empty(Runner.Quests);
        Assert.Contains("[SaveStateAction] Saving\nQuestStage: QUEST4_Stage1\nSaveHere: True", Host.Logged());
    }

    /// <summary>
    /// Five files, five fates. QUEST1 is finished and is not built, QUEST2 is unknown to the save
    /// and waits, QUEST4 goes on from Stage1 and logs just "c". QUEST5 asks for Stage2, which Story
    /// lacks, so it stays idle with an error. QUEST10 has a file but no row in the world's quest
    /// model, and is left out.
    /// </summary>
    [Fact]
    public void ALoadBuildsWhatIsUnfinishedAndStartsWhatWasRunningAtItsCheckpoint()
    {
        foreach (var quest in new[] { QUEST1, QUEST2, QUEST4, QUEST5, QUEST10 }) _world.Write(quest, Story);
        // QUEST9 has a row in the model but no file here. Its record must outlive the load as the
        // same object, so that the next save still holds it.
        var orphan = Running(QUEST9, QUEST9_Stage1);
        List<Record> save =
        [
            Running(QUEST4, QUEST4_Stage1), Running(QUEST5, QUEST5_Stage2), orphan,
            new() { QuestId = QUEST1, QuestState = QuestState.Finished, IsRunnable = true },
        ];

        Load(save);
        Host.Step();

        Assert.Equal(["c"], _world.Marks);
        Assert.Equal(
            [(QUEST2, false), (QUEST5, false)],
            Runner.Quests.Select(quest => (quest.QuestData.QuestId, quest.IsCurrentlyRunning)));
        Assert.Contains("Quest System: Can not find start action for quest: QUEST5", Host.Logged(LogLevel.Error));
        Assert.Equal([QUEST9, QUEST1, QUEST4, QUEST2, QUEST5], Runner.QuestPairs.Select(record => record.QuestId));
        Assert.Same(orphan, Runner.QuestPairs[0]);
    }

    [Fact]
    public void AQuestThatFinishedUnsavedStaysFinishedUntilItIsStartedOnPurpose()
    {
        _world.Start("[start, log: a, finish: unsaved]");
        // Taken before the finish, so this save still has the quest in progress.
        var olderSave = _world.Saves[^1];
        Host.Step(2);

        // The same runner loads again. Its own Finished record wins over the older one in the
        // save, so "a" is not logged twice.
        Load(olderSave);
        Host.Step(3);
        Assert.Equal(["a"], _world.Marks);
        Assert.Empty(Runner.Quests);
        Assert.Equal(QuestState.Finished, Runner.QuestPairs.Single().QuestState);

        Runner.StartQuest(null, QUEST4, QuestStages.None);
        Assert.Equal(QuestState.InProgress, Runner.QuestPairs.Single().QuestState);
        Host.Step();
        Assert.Equal(["a", "a"], _world.Marks);
    }

    [Fact]
    public void NoQuestMovesWhileASaveIsWrittenAndAFinishedOneIsDroppedOnlyAfterIt()
    {
        _world.Write(QUEST5, "[start: unsaved, log: a, log: b, finish: unsaved]");
        _world.Start("[start: unsaved, finish]");
        Runner.StartQuest(null, QUEST5, QuestStages.None);
        // Set after both starts, so that the first save to hang is the one asked for by QUEST4's
        // finish.
        _world.SavesSlowly = true;

        Host.Step(5);
        // QUEST5 still logs "a" in the frame in which that save begins, then stands still for the
        // other four.
        Assert.Equal(["a"], _world.Marks);
        Assert.Equal(2, Runner.Quests.Count);

        _world.FinishSaves();
        Host.Step();
        Assert.Equal(["a", "b"], _world.Marks);
        Assert.Single(Runner.Quests);
    }

    [Fact]
    public void ACheckpointWaitsForTheLocationAndSaysSoEveryFrame()
    {
        var quest = _world.Start("[start: unsaved, {save: Stage1, comment: gate}, log: a, finish]");
        _world.IsLoaded = false;
        Host.Step(4);

        // The record already names the new stage while the save is held back, so the stage alone
        // does not prove that a checkpoint was written.
        Assert.Equal(QUEST4_Stage1, quest.QuestData.QuestStage);
        Assert.Empty(_world.Saves);
        // Four frames give three messages, and the step's own comment from the file is repeated in
        // them.
        Assert.Equal(3, Host.Logged().Count(line => line.StartsWith("[QuestSystem] SaveStateAction is stuck\nComment: gate\n")));

        _world.IsLoaded = true;
        Host.Step(2);
        Assert.Single(_world.Saves);
        Assert.Equal(["a"], _world.Marks);
    }

    [Fact]
    public void AFinishReachedInAPauseWaitsForTheResume()
    {
        var quest = _world.Start("[start: unsaved, finish]");
        _world.IsLoaded = false;
        Host.Step();
        Runner.SetQuestPaused(QUEST4, true);
        _world.IsLoaded = true;
        Host.Step(2);
        Assert.Equal(QuestState.InProgress, quest.QuestData.QuestState);

        // The resume itself finishes and saves the quest; no frame is stepped before the check.
        Runner.SetQuestPaused(QUEST4, false);
        Assert.Equal(QuestState.Finished, _world.Saves.Single().Single().QuestState);
    }

    [Fact]
    public void AResumeStartsTheCurrentActionAgainEvenIfItEndedDuringThePause()
    {
        var quest = _world.Start("[start: unsaved, delay: 1, log: a, finish]");
        var pauses = new List<bool>();
        Runner.QuestSetPause += (_, isPaused) => pauses.Add(isPaused);
        Host.Run(0.5f);

        Runner.SetQuestPaused(QUEST4, true);
        Assert.All(quest.QuestActions.Skip(1), action => Assert.True(action.IsPaused));
        // Long enough for the delay of 1 to run out while paused.
        Host.Run(2);
        Runner.SetQuestPaused(QUEST4, false);
        // The delay counts from zero again: 0.9 is too short and 1.1 is enough. Had the 0.5 from
        // before the pause counted, "a" would be logged by now.
        Host.Run(0.9f);
        Assert.Empty(_world.Marks);

        Host.Run(0.2f);
        Assert.Equal(["a"], _world.Marks);
        Assert.Equal([true, false], pauses);
    }

    [Fact]
    public void ActivatingStartsAnotherQuestOnceAndAlwaysGoesOn()
    {
        // The delays of 9 keep both quests running, so the second activation of QUEST1 meets a
        // running quest and must not log "one" again.
        _world.Write(QUEST1, "[start: unsaved, log: one, delay: 9, finish]");
        _world.Write(QUEST5, "[start, log: skipped, save: Stage2 unsaved, log: five, delay: 9, finish]");
        _world.Start("[start, activate: QUEST1, activate: QUEST5 Stage2, activate: QUEST1, activate: QUEST9, log: done, finish]");

        // Four activations and the log step take one frame each. QUEST9 has no file, and its
        // activation still lets the quest go on.
        Host.Step(5);

        Assert.Equal(["one", "five", "done"], _world.Marks);
    }

    [Fact]
    public void ANodeWhoseActionCannotBeMadeIsLeftOutAndTheQuestRestsBeforeIt()
    {
        // Registered before Start, which spawns the runner, so that the "nothing" step meets the
        // throwing factory.
        _world.Container.RegisterSingleton<SimpleAction>(() => throw new InvalidOperationException());
        var quest = _world.Start("[start: unsaved, log: a, nothing, log: b]");
        Host.Step(5);

        Assert.Equal(["a"], _world.Marks);
        Assert.IsType<DebugAction>(quest.CurrentAction);
        Assert.Contains(Host.Logged(LogLevel.Error), line => line.StartsWith("Can't resolve action for: Simple Action \nerror: "));
        // The warning comes once, though the quest rests on its last good step for several frames.
        Assert.Equal(["Can't get next node in Debug Action"], Host.Logged(LogLevel.Warning));
    }

    private static Record Running(QuestIDs quest, QuestStages stage) =>
        new() { QuestId = quest, QuestStage = stage, QuestState = QuestState.InProgress, IsRunnable = true };

    /// <summary>
    /// Loads as the game does: the quests are built first, and the running ones are started from
    /// the callback. The start is reported a frame later, never within the call, so callers begin
    /// their checks one frame in.
    /// </summary>
    private void Load(List<Record> save)
    {
        var hasStarted = false;
        Runner.InitQuests(save, () => Runner.StartPlayerQuests(() => hasStarted = true, save));
        Assert.False(hasStarted);
        Host.Step();
        Assert.True(hasStarted);
    }
}
