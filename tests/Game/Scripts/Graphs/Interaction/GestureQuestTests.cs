/*
 * Plays taps, holds, drags and swipes on a bush and checks that the waiting quest goes on after
 * exactly one report of the right type. WaitFor builds the bush with the script under test and
 * starts the quest, so it comes before any gesture. Progress reads the hint's slider between
 * gestures, and ExpectDoneBy closes the test by comparing the whole list of reports.
 */
using Zarn.EntitySystem;
using Zarn.Tests.Quests.Conditions;

namespace Zarn.Tests.Scripts.Graphs.Interaction;

/// <summary>Pointer input on an entity with a gesture script, for which a running quest waits.</summary>
public sealed class GestureQuestTests : ConditionWorld
{
    private static readonly Vector2 _rightward = new(100, 0);

    private readonly List<EntityInteractionType> _reports = [];
    private SceneNode _bush = null!;

    public GestureQuestTests()
    {
        // The bush's hint refers to this template by name, so it has to be written before WaitFor
        // spawns the bush.
        Host.Write("assets/Bubble.yaml", """
            HintController: {}
            BasicHintView: {hintIcon: Hand, hintSlider: Bar, cavasGroup: Bar, hintRenderers: [Hand]}
            children: [{name: Hand, SpriteRenderer: {}}, {name: Bar, Slider: {}, CanvasGroup: {}}]
            """);
        Host.Spawn("{tag: MainCamera, at: [0, 0, -8], Camera: }");
        Entities.EntityInteraction += (_, type) => _reports.Add(type);
    }

    private Vector2 OnBush => InjectedInput.ScreenPointOf(_bush);

    /// <summary>
    /// Counts taps or swipes in some tests and seconds in others, depending on the gesture script.
    /// </summary>
    private float Progress => _bush.GetInChildren<Slider>()!.Value;

    [Fact]
    public void ATapCountsOnlyOnItsOwnerAndOnlyOnce()
    {
        WaitFor("tap bush", "ActionTap_Component: {}");

        Host.Tap(OnBush + new Vector2(400, 0));
        Assert.Empty(Settle());
        Host.Tap(_bush);
        // Keeps the collider on for the second tap, so that the missing second report cannot be
        // due to a tap that hit nothing.
        _bush.Require<Collider>().Enabled = true;
        Host.Tap(_bush);

        ExpectDoneBy(EntityInteractionType.Tap);
    }

    [Theory]
    [InlineData("ActionTapCollect_Component")]
    [InlineData("BerryStateTap_Component")]
    public void ATapMakesAnItemCollectableBeforeItIsReported(string script)
    {
        WaitFor("tap bush", $"{script}: {{}}");
        EntityStatus? status = null;
        // Reads the status inside the event, because a check after the tap could not tell whether
        // the change came before the report.
        Entities.EntityInteraction += (model, _) => status = model.CurrentStatus;

        Host.Tap(_bush);

        ExpectDoneBy(EntityInteractionType.Tap);
        Assert.Equal(EntityStatus.Collectable, status);
    }

    [Fact]
    public void TapsRunBackDownInAPauseAndAFinishedSeriesIsNotReportedAgain()
    {
        WaitFor("tap bush 3 times", "ActionTaps_Component: {}");

        Tap(2);
        Assert.Equal(2, Progress);
        Host.Run(3);
        Assert.Equal(0, Progress);
        // The first two taps have run down to 0, so these two make 2 of 3. Had the old ones been
        // kept, the series would be complete here and reported.
        Tap(2);
        Assert.Empty(_reports);
        Tap(1);

        ExpectDoneBy(EntityInteractionType.Taps);

        void Tap(int times)
        {
            for (var i = 0; i < times; i++) Host.Tap(_bush);
        }
    }

    /// <summary>
    /// Pressing for 1.5 s gives a progress of about 1, since the first half second is not counted.
    /// The last hold of 3 s gives 2.5, enough for the 2 required.
    /// </summary>
    [Fact]
    public void AHoldCountsFromHalfASecondOnAndIsLostWhenTheFingerLifts()
    {
        WaitFor("hold bush for 2", "ActionTapHold_Component: {}");

        Host.Press(_bush);
        Host.Run(1.5f);
        Assert.InRange(Progress, 0.9f, 1.1f);
        Host.Release();
        Host.Run(2.2f);
        Assert.InRange(Progress, 0, 0.05f);
        Host.Hold(OnBush, 3);

        ExpectDoneBy(EntityInteractionType.TapHold);
    }

    [Fact]
    public void ADragCountsOnlyWhileTheFingerMoves()
    {
        WaitFor("drag bush for 1", "ActionDragNonform_Component: {}");

        Host.Press(_bush);
        Rub(frames: 15);
        // The finger rests on the bush for two seconds without adding to the half second gathered
        // by rubbing.
        Host.Run(2);
        Assert.InRange(Progress, 0.4f, 0.55f);
        Rub(frames: 30);
        Host.Release();

        ExpectDoneBy(EntityInteractionType.DragNonform);

        void Rub(int frames)
        {
            // Alternates between 30 pixels right and left, so the pointer moves in each frame yet
            // stays near the bush.
            for (var i = 0; i < frames; i++) Host.MoveTo(OnBush + new Vector2(i % 2 == 0 ? 30 : -30, 0));
        }
    }

    /// <summary>
    /// Of the first four swipes only the diagonal counts, being 45 degrees off the rightward way.
    /// The others are too short at 63 pixels, straight up, or begun 300 pixels beside the bush.
    /// </summary>
    [Fact]
    public void OnlyLongSwipesThatStartOnTheOwnerAndGoRoughlyItsWayCount()
    {
        WaitFor("swipe bush 2 times", "ActionSwipes_Component: {swipeDir: 3}");

        Host.Swipe(OnBush, OnBush + new Vector2(80, 80));
        Host.Swipe(OnBush, OnBush + new Vector2(63, 0));
        Host.Swipe(OnBush, OnBush + new Vector2(0, 100));
        Host.Swipe(OnBush + 3 * _rightward, OnBush + 4 * _rightward);
        Assert.Equal(1, Progress);
        Host.Swipe(OnBush, OnBush + _rightward);

        ExpectDoneBy(EntityInteractionType.Swipes);
    }

    /// <summary>
    /// The collider starts switched off, so gestures reach the bush only once the running setup has
    /// turned it on. The step lets the bush start before the quest begins to wait.
    /// </summary>
    private void WaitFor(string condition, string script)
    {
        Define("{entityId: Bush}", $$"""
            SphereCollider: {radius: 1, enabled: false}
            Highlighter: {}
            HintComponentController: {hintPrefab: {template: Bubble}, hintVisibilityRadius: 3}
            {{script}}
            """);
        _bush = Spawn(EntityIDs.Bush, "bush").Node;
        Host.Step();
        Play($"- wait: {condition}\n- log: done\n- finish");
    }

    private void ExpectDoneBy(EntityInteractionType type)
    {
        // Waits first, so that a late second report would still get into the list.
        Host.Run(4);
        Assert.Equal("done", Settle());
        Assert.Equal([type], _reports);
    }
}
