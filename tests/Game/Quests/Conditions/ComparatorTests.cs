/*
 * Tests how a quest waits: which of several branches wins, when entities listen for taps, what a
 * pause or another location does to a quest, and which faulty steps are reported. A test writes
 * its steps as text and plays them in a ConditionWorld with two wolves. Tap triggers an
 * interaction and returns the whole log so far, so the expected strings grow from tap to tap.
 * IsArmed tells whether an entity is currently open to taps.
 */
using Zarn.EntitySystem;
using Zarn.EntitySystem.Controllers;
using Zarn.EntitySystem.States;
using Zarn.NodeQuestSystem;
using Zarn.NodeQuestSystem.QuestActions.States;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Controllers;
using Zarn.Tarvel2.Models;
using Zarn.Tarvel2.Wrappers;

namespace Zarn.Tests.Quests.Conditions;

public sealed class ComparatorTests : IDisposable
{
    private readonly ConditionWorld _world = new();
    /// <summary>
    /// Both wolves share one entity id, so a step with tap Wolf matches either of them, while tap
    /// grey matches one by its name.
    /// </summary>
    private readonly BaseEntityController _grey;
    private readonly BaseEntityController _brown;

    public ComparatorTests() => (_grey, _brown) = (_world.Spawn(EntityIDs.Wolf, "grey"), _world.Spawn(EntityIDs.Wolf, "brown"));

    public void Dispose() => _world.Dispose();

    [Fact]
    public void OfTwoBranchesMetByOneEventTheFirstWinsAndTheOtherStopsListening()
    {
        _world.Play("""
            - either:
                - {when: tap grey, then: [log: first]}
                - {when: tap Wolf, then: [log: second]}
            - log: joined
            """);

        // The grey wolf meets both conditions with a single tap, yet the second branch leaves no
        // trace in the log.
        Assert.Equal("first joined", Tap(_grey));
        Assert.False(IsArmed(_brown));
        Assert.Equal("first joined", Tap(_brown));
    }

    /// <summary>
    /// The third row shows that an always branch beats an earlier one whose scene condition also
    /// holds. Between two of the same sort the earlier branch wins.
    /// </summary>
    [Theory]
    [InlineData("always", "always", "first")]
    [InlineData("scene LOC_Swamp", "scene LOC_Swamp", "first")]
    [InlineData("scene LOC_Swamp", "always", "second")]
    public void TheSetUpStopsAtTheFirstBranchThatIsMet(string first, string second, string winner)
    {
        _world.Play($$"""
            - either:
                - {when: {{first}}, then: [log: first]}
                - {when: {{second}}, then: [log: second]}
                - {when: tap grey, then: [log: third]}
            """);

        Assert.False(IsArmed(_grey));
        // Tap calls the entity directly, even when it is not armed, so this shows that the third
        // branch no longer listens at all.
        Assert.Equal(winner, Tap(_grey));
    }

    [Fact]
    public void EveryRoundOfALoopWaitsForAllItsConditionsAgain()
    {
        _world.Play("""
            - label: again
            - either:
                - {when: [tap grey, tap brown], then: [log: round, goto: again]}
                - when: state grey Wolf_Hide
            - log: out
            """);

        // The first two taps complete round one. The third, on brown, adds nothing, since round
        // two needs both wolves again; the tap on grey then completes it, in the opposite order.
        Assert.Equal(["", "round", "round", "round round"], [Tap(_grey), Tap(_brown), Tap(_brown), Tap(_grey)]);
        _grey.SetStateScript(EntitiesStates.Wolf_Hide);
        Assert.Equal("round round out", _world.Settle());
    }

    [Fact]
    public void ALoopThroughAWaitThatIsMetAtOnceKeepsTurning()
    {
        _world.Play("- label: again\n- wait: always\n- log: round\n- wait: tap grey\n- goto: again");

        // One round is logged before any tap, so the first tap makes two.
        Assert.Equal(["round round", "round round round"], [Tap(_grey), Tap(_grey)]);
    }

    [Theory]
    [InlineData("5 > 3", "yes")]
    [InlineData("5 < 3", "no")]
    [InlineData("3 < 5", "yes")]
    [InlineData("0 = 0", "yes")]
    [InlineData("3 > 3", "no")]
    public void AComparisonOfConstantsPicksItsBranch(string comparison, string taken)
    {
        _world.Play($"- {{if: {comparison}, then: [log: yes], else: [log: no]}}");

        Assert.Equal(taken, _world.Settle());
    }

    [Fact]
    public void LinkingStopsAtTheFirstBranchThatLeadsNowhere()
    {
        _world.Play("- either: [{when: tap grey}, {when: tap brown, then: [log: lost]}]");

        // The first branch has no steps and nothing follows the block, so it has nowhere to lead.
        // Linking ends there, and the second branch is not connected either, although it has a
        // step.
        Assert.Contains("Can't get next node in Comparator", _world.Host.Logged(LogLevel.Warning));
        Assert.Equal("", Tap(_brown));
    }

    [Fact]
    public void AwaitedEntitiesAreArmedUntilUsedAndNeverWhilePaused()
    {
        _world.Host.Write("assets/Bubble.yaml", "HintController: {}");
        _world.Define("{entityId: Bush}", "SphereCollider: {}\nHighlighter: {}\nHintComponentController: {hintPrefab: {template: Bubble}}");
        var hint = _world.Spawn(EntityIDs.Bush).Node.Require<HintComponentController>();
        // No entity is called nobody, so the wait stays open and the arming can be watched after
        // each tap.
        _world.Play("- wait: [tap 2 Wolf, swipe Bush 4 times, tap nobody]");
        Assert.Equal((EntityInteractionType.Swipes, 4), (hint.InteractionType, hint.MaxTapCount));

        _world.SetPaused(true);
        Assert.Equal([false, false], [IsArmed(_grey), IsArmed(_brown)]);

        _world.SetPaused(false);
        var newcomer = _world.Spawn(EntityIDs.Wolf);
        // Resuming again, now with the newcomer present, must leave it armed like the others.
        _world.SetPaused(false);
        Tap(_grey);
        Assert.Equal([false, true, true], [IsArmed(_grey), IsArmed(_brown), IsArmed(newcomer)]);

        // This is the second of the two taps wanted, so the untouched newcomer is switched off as
        // well.
        Tap(_brown);
        Assert.False(IsArmed(newcomer));
    }

    [Fact]
    public void AQuestRunsOnlyOnItsOwnLocationUnlessItHasNone()
    {
        var database = _world.Container.Resolve<QuestModelKeeper>();
        database.Find(QuestIDs.QUEST2)!.SceneId = SceneId.LOC_Hub;
        database.Find(QuestIDs.QUEST3)!.SceneId = SceneId.None;
        QuestIDs[] quests = [QuestIDs.QUEST1, QuestIDs.QUEST2, QuestIDs.QUEST3];
        foreach (var quest in quests) _world.Write(quest, $"- start\n- wait: tap grey\n- log: {quest}");
        var runner = (TarvelQuestSystem)_world.Runner;

        foreach (var quest in quests) runner.StartQuest(null, quest, QuestStages.None);
        // The player is on LOC_Swamp, so only the quest tied to LOC_Hub starts paused. After the
        // move QUEST1 no longer reacts to the tap, while QUEST3 has no location and runs in both
        // places.
        Assert.Equal([false, true, false], runner.Quests.Select(quest => quest.IsPaused));

        _world.Settle();
        runner.OnLocationFullyLoaded(SceneId.LOC_Hub);
        _world.Settle();
        Assert.Equal("QUEST2 QUEST3", Tap(_grey));
    }

    [Fact]
    public void AFinishedQuestRetiresOnlyItsOwnRepeatableLine()
    {
        DialogLocationPair Offer(QuestIDs quest) => new() { QuestId = quest, RepeatableDialog = new(), HidenByDefault = true };
        var (ours, theirs) = (Offer(QuestIDs.QUEST4), Offer(QuestIDs.QUEST5));
        // The other quest's offer comes first, so clearing by position instead of by quest would
        // be noticed.
        var dialogs = new ShowDialogWrapper { DialogLocationPairs = [theirs, ours], UiController = _world.Ui, LocationController = _world };
        _world.Container.RegisterInstance<IStateWrapper>(new QuestStateWrapper { ShowDialogWrapper = dialogs });
        _world.Play("- save: Stage1\n- wait: tap grey\n- finish");
        Assert.NotNull(ours.RepeatableDialog);

        Tap(_grey);
        Assert.Equal((null, false), (ours.RepeatableDialog, ours.HidenByDefault));
        Assert.NotNull(theirs.RepeatableDialog);
    }

    [Theory]
    [InlineData("wait: poke grey", "unknown condition \"poke\"")]
    [InlineData("wait", "expected a condition")]
    [InlineData("wait: tap 2 grey", "one entity cannot count as 2")]
    [InlineData("wait: collect 0 Pebble", "an amount is at least 1")]
    [InlineData("wait: hold grey for 2 seconds", "unexpected \"seconds\"")]
    [InlineData("wait: inside glade by grey meanwhile", "only when another condition")]
    [InlineData("wait: [tap grey, inside glade meanwhile]", "needs a kind or an entity")]
    [InlineData("wait: [collect Pebble save Stage1, collect Bush save Stage2]", "one stage only")]
    [InlineData("either: [{when: always, than: finish}]", "a branch has")]
    public void AWaitThatCouldNotWorkIsAFaultOfItsLine(string step, string problem)
    {
        _world.Write(QuestIDs.QUEST4, $"- start\n- {step}");
        Assets.LoadAll<QuestSystemCanvasType>(QuestSystemCanvasType.Folder);

        var fault = Assert.Single(ContentFaults.Found);
        // The faulty step is the second line of the text passed to Write, which puts three lines
        // in front of it.
        Assert.Equal(5, fault.Line);
        Assert.Contains(problem, fault.Problem);
    }

    private static bool IsArmed(BaseEntityController entity)
    {
        // Collider and highlight must agree, so each call also checks that an entity looks
        // tappable exactly when it is.
        Assert.Equal(entity.InteractiveCollider!.Enabled, entity.Get<Highlighter>()!.Constant);
        return entity.InteractiveCollider.Enabled;
    }

    private string Tap(BaseEntityController entity)
    {
        entity.OnEntityInteracted(EntityInteractionType.Tap);
        return _world.Settle();
    }
}
