/*
 * Checks when quest conditions are met, by running a quest that waits on one. A case is plain
 * text: a condition, the moves made before the quest starts and the moves made after it. Check
 * writes the condition into QUEST4, plays the moves one by one through Play and Act, and reads the
 * log marks to see when the wait ended. The cast and the services live in one ConditionWorld,
 * which the constructor fills anew for each case.
 */
using System.Globalization;
using Zarn.EntitySystem;
using Zarn.EntitySystem.Controllers;
using Zarn.EntitySystem.States;
using Zarn.NodeQuestSystem;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Controllers;
using Zarn.UI;

namespace Zarn.Tests.Quests.Conditions;

/// <summary>Each case plays a short story of moves, of which only the last may end the wait.</summary>
public sealed class ConditionKindTests : IDisposable
{
    private readonly ConditionWorld _world = new();

    public ConditionKindTests()
    {
        _world.Spawn(EntityIDs.Wolf, "grey");
        _world.Spawn(EntityIDs.Wolf, "brown");
        // The hero stands at 9 0 9 from the start, which lets "reach 9 0 9" be met with no move at
        // all.
        _world.Spawn(EntityIDs.Quom, "hero", new(9, 0, 9));
        _world.Spawn(EntityIDs.QuestTrigger, "glade");
        _world.Spawn(EntityIDs.QuestTrigger, "cave");
        _world.Spawn(EntityIDs.WaypointTest, "post", new(5, 0, 0));
        // QUEST2 is there to be watched by the "quest" conditions. Its waits hold it at known
        // points: a tap on brown carries it to Stage1, and a tap on grey then carries it to its
        // finish.
        _world.Write(QuestIDs.QUEST2, "- start\n- wait: tap brown\n- save: Stage1\n- wait: tap grey\n- finish");
        _world.Host.Step(3);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// An empty last column means that the condition must hold as soon as the quest starts. Several
    /// rows are near misses. For "reach WaypointTest 1" the target is 5 0 2: a wolf's arrival there
    /// does not count, the hero 0.3 off is refused, and the hero about 0.17 off (0.1 on each axis)
    /// is accepted. "state 2 Wolf Hide" counts reports, so one wolf hiding twice is enough, while
    /// "killed all Wolf" with no wolf left at the start still waits until the new cub dies.
    /// </summary>
    [Theory]
    [InlineData("tap grey", "", "brown Tap, grey Swipe, grey Tap")]
    [InlineData("tap 2 Wolf", "", "hero Tap, grey Tap, brown Tap")]
    [InlineData("tap grey 3 times", "", "grey Tap, grey Taps")]
    [InlineData("swipe grey", "", "grey Swipes, grey Swipe")]
    [InlineData("swipe grey 2 times", "", "grey Swipe, grey Swipes")]
    [InlineData("drag grey for 2", "", "grey TapHold, grey DragNonform")]
    [InlineData("hold grey for 2", "", "grey DragNonform, grey TapHold")]
    [InlineData("state grey Wolf_Hide", "", "brown hides, grey shows, grey hides")]
    [InlineData("state 2 Wolf Hide", "grey hides, brown hides", "")]
    [InlineData("state 2 Wolf Hide", "", "grey hides, grey hides")]
    [InlineData("finished 2 Wolf Hide", "grey hides, grey finishes, brown shows", "brown finishes, grey finishes, grey finishes")]
    [InlineData("killed grey", "", "brown dies, grey dies")]
    [InlineData("killed all Wolf", "", "hero dies, brown dies, grey dies")]
    [InlineData("killed all Wolf", "grey dies, brown dies", "cub appears, cub dies")]
    [InlineData("killed Wolf", "grey dies", "brown dies")]
    [InlineData("enter glade 2 times", "", "grey enters glade, hero enters cave, hero enters glade, hero leaves glade, hero enters glade")]
    [InlineData("enter QuestTrigger by grey", "", "brown enters cave, grey enters cave")]
    [InlineData("enter glade by anyone", "", "grey enters cave, grey enters glade")]
    [InlineData("leave glade", "hero enters glade", "hero leaves glade")]
    [InlineData("leave glade", "", "hero enters glade, grey enters glade, grey leaves glade, hero leaves glade")]
    [InlineData("leave glade by Wolf", "", "hero enters cave, grey enters cave, grey leaves cave, grey stays glade, grey leaves glade")]
    [InlineData("inside glade", "hero enters glade", "grey stays cave, hero stays glade")]
    [InlineData("inside glade by 2 Wolf", "", "grey stays glade, hero stays glade, brown stays glade")]
    [InlineData("inside glade by 2 anyone", "", "grey stays glade, hero stays glade")]
    [InlineData("[tap Wolf, inside glade by grey meanwhile]", "grey enters glade", "grey stays glade, brown Tap")]
    [InlineData("reach WaypointTest 1", "", "hero reaches 5 0 0, grey reaches 5 0 2, hero reaches 5 0.3 2, hero reaches 5.1 0.1 2.1")]
    [InlineData("reach 1 0 0 by grey within 0.5", "", "brown reaches 1 0 0, grey reaches 1.5 0 0")]
    [InlineData("reach 9 0 9", "", "")]
    [InlineData("reach WaypointTest 7", "", "hero reaches 5 0 0, hero reaches 0 0 0")]
    [InlineData("quest QUEST2 Stage1", "", "quest starts, brown Tap")]
    [InlineData("quest QUEST2 Finish", "quest starts, brown Tap, grey Tap", "")]
    [InlineData("quest QUEST2 Start anew", "quest starts", "quest repeats")]
    [InlineData("scene LOC_Swamp", "", "")]
    [InlineData("scene LOC_Swamp anew", "", "LOC_Hub loads, LOC_Swamp loads")]
    [InlineData("window SettingsWindow Open", "", "GameHUD opens, SettingsWindow opens")]
    [InlineData("window SettingsWindow Close", "SettingsWindow opens", "GameHUD opens, GameHUD closes, SettingsWindow closes")]
    [InlineData("window SettingsWindow Close", "", "")]
    [InlineData("always", "", "")]
    [InlineData("[always, tap grey]", "", "grey Tap")]
    [InlineData("[reach 9 0 9, tap grey, killed brown]", "", "brown dies, grey Tap")]
    public void AWaitEndsAtTheMoveThatMeetsIt(string condition, string before, string moves) => Check(condition, before, moves);

    /// <summary>
    /// A resume without a pause must not listen a second time: in the first row one tap would then
    /// count as two and end the wait before brown's tap. In the fourth row grey is hidden already,
    /// and two resumes must not count it again. What can be read from the world is caught up on
    /// resume, as with the window closed during the pause, but taps made meanwhile are lost.
    /// </summary>
    [Theory]
    [InlineData("tap 2 Wolf", "", "we resume, grey Tap, brown Tap")]
    [InlineData("killed 2 Wolf", "", "we resume, we resume, grey dies, brown dies")]
    [InlineData("tap grey", "", "we pause, grey Tap, we resume, grey Tap")]
    [InlineData("state 2 Wolf Hide", "grey hides", "we pause, we resume, we resume, brown hides")]
    [InlineData("state 2 Wolf Hide", "", "grey hides, we pause, we resume, we pause, brown hides, we resume")]
    [InlineData("enter glade", "", "we pause, hero enters glade, hero leaves glade, we resume, hero enters glade")]
    [InlineData("leave glade", "", "we pause, hero enters glade, we resume, hero leaves glade")]
    [InlineData("window SettingsWindow Close", "SettingsWindow opens", "we pause, SettingsWindow closes, we resume")]
    public void APausedWaitHearsNothingAndAResumeCountsNothingTwice(string condition, string before, string moves) =>
        Check(condition, before, moves);

    /// <summary>
    /// The hero's first stay in the cave is reported while grey is out of the glade, so it is not
    /// kept. Grey's return does not end the wait by itself either; the cave has to be reported
    /// again while grey is inside.
    /// </summary>
    [Fact]
    public void AFlaggedConditionMustHoldAtTheMomentOfTheReport() => Check(
        "[inside cave, inside glade by grey meanwhile]",
        "grey enters glade",
        "grey leaves glade, hero stays cave, grey enters glade, hero stays cave");

    private void Check(string condition, string before, string moves)
    {
        _world.Write(QuestIDs.QUEST4, $"- start\n- wait: {condition}\n- log: met");
        // These moves are over before QUEST4 starts, so the wait can know of them only through the
        // state they leave behind.
        foreach (var move in Split(before)) Play(move);
        _world.Runner.StartQuest(null, QuestIDs.QUEST4, QuestStages.None);
        foreach (var move in Split(moves))
        {
            // Looked at before each move, this shows that neither the start nor an earlier move
            // ended the wait. The message names the move that was about to be played.
            Assert.True(_world.Settle() is "", $"met before \"{move}\"");
            Play(move);
        }

        // Settle joins all marks, so the equality also fails if the log step ran twice. With no
        // moves the loop is skipped and this alone checks the start.
        Assert.Equal("met", _world.Settle());

        // Dropping empty entries turns "" into no moves; otherwise Act would get a single empty
        // word and throw.
        static string[] Split(string story) => story.Split(", ", StringSplitOptions.RemoveEmptyEntries);
    }

    private void Play(string move)
    {
        Act(move.Split(' '))();
        _world.Settle();
    }

    /// <summary>
    /// The arms are tried from top to bottom, so the fixed verbs stand above the last two-word arm,
    /// which reads any second word as a gesture. A misspelt verb of two words therefore fails in
    /// Enum.Parse, and other unknown shapes reach the ArgumentException. Names are looked up only
    /// when their move is played, which lets "cub dies" follow "cub appears".
    /// </summary>
    private Action Act(string[] move) => move switch
    {
        ["we", var verb] => () => _world.SetPaused(verb is "pause"),
        ["quest", "starts"] => () => _world.Runner.StartQuest(null, QuestIDs.QUEST2, QuestStages.None),
        ["quest", "repeats"] => () => _world.Runner.SetQuestStage(QuestIDs.QUEST2, QuestStages.QUEST2_Start),
        [var scene, "loads"] => () => _world.SceneService.OnLocationFullyLoaded(Enum.Parse<SceneId>(scene)),
        [var window, "opens"] => () => _world.Ui.OpenWindow(Enum.Parse<WindowId>(window)),
        [var window, "closes"] => () => _world.Ui.CloseWindow(Enum.Parse<WindowId>(window)),
        [var who, "appears"] => () => _world.Spawn(EntityIDs.Wolf, who),
        [var who, "hides"] => () => Find(who).SetStateScript(EntitiesStates.Wolf_Hide),
        [var who, "shows"] => () => Find(who).SetStateScript(EntitiesStates.Wolf_Show),
        [var who, "finishes"] => Find(who).FinishStateExecution,
        [var who, "dies"] => Find(who).Kill,
        [var who, "enters", var place] => () => Trigger(place).OnTriggerEnter(Find(who).InteractiveCollider!),
        [var who, "stays", var place] => () => Trigger(place).OnTriggerStay(Find(who).InteractiveCollider!),
        [var who, "leaves", var place] => () => Trigger(place).OnTriggerExit(Find(who).InteractiveCollider!),
        [var who, "reaches", .. var point] => () => _world.Entities.ReportEntityDestinationReached(
            Find(who), new(Array.ConvertAll(point, number => float.Parse(number, CultureInfo.InvariantCulture)))),
        [var who, var gesture] => () => Find(who).OnEntityInteracted(Enum.Parse<EntityInteractionType>(gesture)),
        _ => throw new ArgumentException(string.Join(' ', move)),
    };

    /// <summary>
    /// Derives the guid from the name just as ConditionWorld.Spawn does, so a name is found only
    /// after it has been spawned.
    /// </summary>
    private BaseEntityController Find(string name) => _world.Entities.GetEntityOnLocation(StableGuid.From(name))!;

    /// <summary>
    /// The cast holds for "glade" and "cave"; naming a wolf as a place throws.
    /// </summary>
    private TriggerController Trigger(string name) => (TriggerController)Find(name);
}
