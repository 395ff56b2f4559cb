/*
 * Tests how quest files are read and judged. Steps are written as YAML into a QuestWorld, then
 * either run, to compare the logged marks, or loaded, to compare the faults in ContentFaults with
 * their lines. Other tests hand a quest to QuestSystemChecker, which returns a verdict and one
 * message for each check it ran, with the failed one last.
 */
using Zarn.NodeQuestSystem;
using static Zarn.NodeQuestSystem.QuestIDs;
using static Zarn.NodeQuestSystem.QuestStages;

namespace Zarn.Tests.Quests;

public sealed class QuestFileTests : IDisposable
{
    private readonly QuestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AQuestOwnsOnlyTheStagesOfItsOwnName()
    {
        var canvas = new QuestSystemCanvasType { QuestId = QUEST1 };
        Assert.Equal((QUEST1_Start, QUEST1_Finish), (canvas.StartQuestStage, canvas.FinishQuestStage));
        // Stages belong to a quest by name, and QUEST1 is also the beginning of names such as
        // QUEST12, whose stages must stay out. Start and finish are not save stages.
        Assert.Equal([QUEST1_Stage1, QUEST1_Stage2], canvas.SaveStages);

        canvas.QuestId = QuestIDs.None;
        // Without a quest the list is null, not empty.
        Assert.Equal((QuestStages.None, null), (canvas.StartQuestStage, canvas.SaveStages));
    }

    [Theory]
    [InlineData("label")]
    [InlineData("adder")]
    public void JumpsLeadForwardAndBackAndANoteIsNoStep(string label)
    {
        // The first goto jumps ahead to log a, the second goes back to log b, and the path runs
        // through the note into a again. The loop has no end, so the number of host steps decides
        // how many marks there are.
        _world.Start($"[start, goto: on, label: back, log: b, note: Round again, {label}: on, log: a, goto: back]");
        _world.Host.Step(8);

        Assert.Equal(["a", "b", "a", "b"], _world.Marks);
        Assert.True(QuestSystemChecker.CheckQuest(QUEST4, out var messages));
        // A sound quest passes four checks, and the last message gives the verdict.
        Assert.Equal("<color=green>QUEST4 [ПРОЙДЕНО] Все ноды имеют соединения</color>", messages[3]);
    }

    [Theory]
    [InlineData("1 = 1", "yes")]
    [InlineData("1 = 0", "no")]
    public void BranchesThatEndMeetAgainAtTheNextStep(string test, string taken)
    {
        // Neither branch says where to go next; both must run on into the step after the "if".
        _world.Start($"[start, {{if: {test}, then: [log: yes], else: [log: no]}}, log: after, finish]");
        _world.Host.Step(5);

        Assert.Equal([taken, "after"], _world.Marks);
        Assert.True(QuestSystemChecker.CheckQuest(QUEST4, out _));
    }

    [Theory]
    [InlineData("dance", "unknown step \"dance\"")]
    [InlineData("delay: soon", "\"soon\" is no Single")]
    [InlineData("{delay: 1, twice: true}", "\"delay\" has no such option")]
    [InlineData("kill: Wolf quickly", "unexpected \"quickly\"")]
    [InlineData("state: Wolf Sing", "EntitiesStates has no member \"Wolf_Sing\"")]
    [InlineData("save: Stage3", "QuestStages has no member \"QUEST4_Stage3\"")]
    [InlineData("save: Finish", "QUEST4_Finish belongs to \"start\" or \"finish\"")]
    [InlineData("walk: Wolf to 1 2", "expected a number")]
    [InlineData("say: Wolf", "expected a text key")]
    [InlineData("goto: nowhere", "no label \"nowhere\"")]
    [InlineData("label: top", "\"top\" is a label already")]
    public void AWrongStepIsReportedWithItsLine(string step, string problem)
    {
        _world.Write(QUEST4, $"- start\n- label: top\n- {step}\n- finish");
        Assets.LoadAll<QuestSystemCanvasType>("Quests");

        // Exactly one fault: a wrong step may not cause further complaints about the steps around
        // it.
        var fault = Assert.Single(ContentFaults.Found);
        Assert.Equal(6, fault.Line);
        Assert.EndsWith(problem, fault.Problem);
    }

    [Theory]
    [InlineData("quest: QUEST99", 2, "quest: QuestIDs has no member \"QUEST99\"")]
    [InlineData("quest: None", 2, "quest: say which quest this is")]
    [InlineData("", 1, "say under \"quest\" which quest this is")]
    public void AFileThatNamesNoQuestSaysSoOnceAndNotAtEachStage(string heading, int line, string problem)
    {
        _world.Host.Write("assets/Quests/Lost.yaml", $$"""
            kind: QuestSystemCanvasType
            {{heading}}
            steps: [start, save: Stage1, {wait: collect 2 Wolf save Stage2}, wait: quest QUEST99 Stage1, finish]
            """);
        Assets.LoadAll<QuestSystemCanvasType>("Quests");

        // Stage1 and Stage2 cannot be looked up without a quest, but they add no faults of their
        // own. The unknown quest in the wait is a separate mistake and is still reported.
        string[] expected = [$"{line}: {problem}", "3: wait: QuestIDs has no member \"QUEST99\""];
        Assert.Equal(expected.Select(fault => $"content/assets/Quests/Lost.yaml:{fault}"), ContentFaults.Found.Select(fault => $"{fault}"));
    }

    [Theory]
    [InlineData("[nothing, finish]", 3, "Стартовый стейдж не найден")]
    [InlineData("[start, finish, start, finish]", 3, "Стартовый стейдж используется больше 1-го раза")]
    [InlineData("[start, save: Stage1, save: Stage1, finish]", 3, "QUEST4_Stage1 используется 2 раз")]
    [InlineData("[{save: ~, comment: x}]", 3, "Сейвовая нода с комментарием x не имеет стейджа")]
    [InlineData("[start, finish, finish, {delay: 1, comment: x}]", 4, "Нода Delay Action с комментарием | x | не имеет всех соединений ")]
    public void TheCheckerStopsAtTheFirstRuleThatAQuestBreaks(string steps, int checksRun, string problem)
    {
        _world.Write(QUEST4, steps);

        Assert.False(QuestSystemChecker.CheckQuest(QUEST4, out var messages));
        // The count shows where the checker stopped: 3 means that the third check failed, and 4
        // that the stages were in order but a node lacked a connection, here the delay with
        // nothing after it.
        Assert.Equal(checksRun, messages.Count);
        Assert.Equal($"<color=red>QUEST4 [ПРОВАЛЕНО] {problem}</color>", messages[^1]);
    }

    [Theory]
    [InlineData(QUEST1, "не существует квеста с этим ID")]
    [InlineData(QUEST4, "существут несколько квестов с этим ID")]
    [InlineData(QUEST10, "не существует записи БД для такого квеста")]
    public void AQuestNeedsOneFileAndOneRow(QuestIDs quest, string problem)
    {
        _world.Write(QUEST4, "[start, finish]");
        _world.Write(QUEST10, "[start, finish]");
        // The twin gives QUEST4 a second file. QUEST1 is left without a file, and QUEST10 has a
        // file but no database row, so each case breaks one requirement.
        _world.Host.Write("assets/Quests/Twin.yaml", "kind: QuestSystemCanvasType\nquest: QUEST4");

        Assert.False(QuestSystemChecker.CheckQuest(quest, out var messages));
        Assert.EndsWith($" - {problem}</color>", messages[^1]);
    }
}
