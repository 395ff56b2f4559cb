/*
 * Checks what the save controller does with files that parse but name quests or stages the content
 * doesn't have. Each test gets a sound text of two states from SaveTwice, damages copies of it
 * through Spoiled, writes them as main and backup, and calls Start. The expected result is built
 * from the sound text by the same Spoiled and compared with Saves.Serialize as text, so the order
 * of records counts. The end of the warning tells which way of recovery was taken.
 */
using System.IO;
using Zarn.NodeQuestSystem;
using Zarn.NodeQuestSystem.Quests.Model;
using Zarn.Tarvel2.Core.Saves;

namespace Zarn.Tests.Game.Saves;

/// <summary>Saves that read whole but name quests or stages that the shipped quests lack.</summary>
public sealed class SaveContentTests : BootedGame
{
    private string MainFile => Path.Combine(Host.DataDirectory, GameSaveController.SaveFileName);

    private string BackupFile => Path.Combine(Host.DataDirectory, GameSaveController.BackupSaveFileName);

    /// <summary>
    /// A stage can be wrong in two ways: 9999 is no defined stage at all, while QUEST24_Start is
    /// defined but isn't one of QUEST9. In the third case the quest itself is unknown.
    /// </summary>
    [Theory]
    [InlineData(QuestIDs.QUEST9, (QuestStages)9999, "it names the quest QUEST9 at the stage 9999")]
    [InlineData(QuestIDs.QUEST9, QuestStages.QUEST24_Start, "it names the quest QUEST9 at the stage QUEST24_Start")]
    [InlineData((QuestIDs)9999, QuestStages.None, "it names the quest 9999 at the stage None")]
    public void AMainThatNamesAQuestOrStageTheContentLacksGivesWayToTheBackup(QuestIDs quest, QuestStages stage, string fault)
    {
        var whole = SaveTwice();
        // Both Tutorial calls run before either value is assigned. As two statements with the id
        // first, the second lookup would find no QUEST9 and return null.
        File.WriteAllText(MainFile, Spoiled(whole, states =>
            (Tutorial(states[^1]).QuestId, Tutorial(states[^1]).QuestStage) = (quest, stage)));

        Start();

        Assert.Equal(whole, Saves.Serialize());
        Assert.Contains($"[GameSaveController] Main save is corrupted, {fault}: {MainFile}. Try load backup", Warnings);
    }

    [Fact]
    public void WhereBothFilesNameAStageTheContentLacksTheStateBeforeGoesOn()
    {
        var whole = SaveTwice();
        var spoiled = Spoiled(whole, states => Tutorial(states[^1]).QuestStage = (QuestStages)9999);
        File.WriteAllText(MainFile, spoiled);
        File.WriteAllText(BackupFile, spoiled);

        Start();

        // The last state is bad in both files, so of the states 0 and 1 only state 0 is left.
        Assert.Equal(Spoiled(whole, states => states.RemoveAt(1)), Saves.Serialize());
        Assert.Equal(spoiled, File.ReadAllText(MainFile + ".bad"));
        Assert.Contains(Warnings, line => line.EndsWith("Going on from the state before the last, as its quests can go on", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("the last state is missing from both", "the last state")]
    [InlineData("only the backup holds a sound state", "an older state")]
    public void WhereBothFilesAreWrongTheNewestSoundStateOfEitherGoesOn(string how, string which)
    {
        var whole = SaveTwice();
        // In the first case the text is cut where the last state begins and closed with null,
        // giving a list of one state and a null. The missing backup then means that both files get
        // the same text.
        var (main, backup) = how switch
        {
            "the last state is missing from both" => (whole[..whole.LastIndexOf("{\"StateDateTime\"", StringComparison.Ordinal)] + "null]", null),
            _ => (Spoiled(whole, states => states.ForEach(state => Tutorial(state).QuestStage = (QuestStages)9999)), Spoiled(whole, states =>
            {
                // As when the last write of the backup failed: it lags one state behind the main file.
                states[1] = states[0].Clone();
                // The copy is made before the first state gets its new time, and only the copy
                // gets the bad stage. The time "earlier" then proves that the state that goes on
                // came from the backup.
                Tutorial(states[1]).QuestStage = (QuestStages)9999;
                states[0].StateDateTime = "earlier";
            })),
        };
        File.WriteAllText(MainFile, main);
        File.WriteAllText(BackupFile, backup ?? main);

        Start();

        Assert.Equal(Spoiled(backup ?? whole, states => states.RemoveAt(1)), Saves.Serialize());
        Assert.Contains(Warnings, line => line.EndsWith($"Going on from {which}, as its quests can go on", StringComparison.Ordinal));
    }

    [Fact]
    public void WhereEveryStateNamesWhatTheContentLacksAQuestIsFoundByItsStageOrDroppedOrResumedAsAnEarlierStateHoldsIt()
    {
        var whole = Spoiled(SaveTwice(), states =>
        {
            // Gives the earlier state a stage of QUEST10 that can be taken over. QUEST11 is bad in
            // both states, so no state can help it.
            Replace(states[0], Running(QuestIDs.QUEST10, QuestStages.QUEST10_Stage3));
            states.ForEach(state => Replace(state, Running(QuestIDs.QUEST11, (QuestStages)9999)));
        });
        var spoiled = Spoiled(whole, states =>
        {
            // Changes the id but leaves the stage at QUEST9_Start, by which the quest can still be
            // found. The record 9998 added below has the stage None, so nothing points to its
            // quest and it is dropped.
            Tutorial(states[1]).QuestId = (QuestIDs)9999;
            Replace(states[1], Running(QuestIDs.QUEST10, (QuestStages)9999));
            states[1].PlayerState.PlayerQuests.Add(Running((QuestIDs)9998, QuestStages.None));
        });
        File.WriteAllText(MainFile, spoiled);
        File.WriteAllText(BackupFile, spoiled);

        Start();

        // The last state, with the stage of the earlier one where that can go on, and the start where no state can.
        Assert.Equal(Spoiled(whole, states =>
        {
            // After this the former last state has the index 0. It still names QUEST9, because the
            // id was changed in the spoiled text and not in this one.
            states.RemoveAt(0);
            Replace(states[0], Running(QuestIDs.QUEST10, QuestStages.QUEST10_Stage3));
            Replace(states[0], Running(QuestIDs.QUEST11, QuestStages.None));
        }), Saves.Serialize());
        Assert.Contains(Warnings, line => line.EndsWith("taken back to its start", StringComparison.Ordinal));
    }

    private List<string> Warnings => Host.Logged(LogLevel.Warning);

    /// <summary>
    /// Finds the record by its id, so it returns null once a test has changed that id.
    /// </summary>
    private static QuestData Tutorial(GameState state) =>
        state.PlayerState.PlayerQuests.Find(quest => quest.QuestId == QuestIDs.QUEST9)!;

    /// <summary>Puts the record in the place of the quest's own, or after the others where it has none.</summary>
    private static void Replace(GameState state, QuestData record)
    {
        var quests = state.PlayerState.PlayerQuests;
        // FindIndex gives -1 where the quest has no record, which sends it to the else branch.
        // Keeping the place of an existing record matters, as the results are compared as text.
        if (quests.FindIndex(quest => quest.QuestId == record.QuestId) is var at and >= 0) quests[at] = record;
        else quests.Add(record);
    }

    private static QuestData Running(QuestIDs quest, QuestStages stage) =>
        new() { QuestId = quest, QuestStage = stage, QuestState = QuestState.InProgress, IsRunnable = true };

    /// <summary>Two states in both files, with the tutorial's quest running in each, at its start.</summary>
    private string SaveTwice()
    {
        StartAndArrive();
        SaveNow();
        // Removing and adding leaves exactly one record of QUEST9, at the end of the list,
        // whatever the game had saved for it.
        var whole = Spoiled(File.ReadAllText(MainFile), states => states.ForEach(state =>
        {
            state.PlayerState.PlayerQuests.RemoveAll(quest => quest.QuestId == QuestIDs.QUEST9);
            state.PlayerState.PlayerQuests.Add(Running(QuestIDs.QUEST9, QuestStages.QUEST9_Start));
        }));
        File.WriteAllText(MainFile, whole);
        File.WriteAllText(BackupFile, whole);
        return whole;
    }

    private static string Spoiled(string text, Action<List<GameState>> spoil)
    {
        // Parses a new list at every call, so the text passed in stays usable for the expected
        // result.
        var states = SaveSerializator.GetObject<List<GameState>>(text);
        spoil(states);
        return SaveSerializator.CreateJson(states);
    }
}
