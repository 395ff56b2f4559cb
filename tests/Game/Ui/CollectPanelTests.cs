/*
 * Tests the panel that fills slots as items are collected, and the flight of each item to its
 * slot. The constructor defines two kinds, of which only Cone has an outline, and counts the
 * panel's events. Each test arms the panel with a number of slots, touches spawned items, and
 * moves time forward between the expected stages. The last one checks the flight path alone, as
 * plain geometry.
 */
using Zarn.EntitySystem;
using Zarn.EntitySystem.Controllers;
using Zarn.EntitySystem.Models;
using Zarn.Tarvel2.UI;
using Zarn.Tests.Entities;

namespace Zarn.Tests.Ui;

public sealed class CollectPanelTests : EntityWorld
{
    private readonly CollectingItemPanel _panel;
    private readonly List<string> _collected = [];
    private int _completions;

    public CollectPanelTests()
    {
        Host.Write("assets/Cone.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1 1"/>""");
        Host.Write(
            "assets/Slot.yaml", "{UiRect: {size: 80}, Image: {}, CanvasGroup: {}, CollectItemSlot: {outline: ., icon: ., iconCanvas: .}}");
        Host.Write("assets/Flying.yaml", "{UiRect: {size: 80}, Image: {}, CanvasGroup: {}, CollectingDummy: {}}");
        Define("{entityId: Cone, icon: Cone, components: [{kind: OutlineComponent, outlineSprite: Cone}]}");
        Define("{entityId: Pebble}");
        Host.Spawn("{tag: MainCamera, at: [0, 0, -10], Camera: {}}");
        _panel = Host.Spawn("""
            Canvas: {}
            children:
              - UiRect: {anchor: Top}
                UiLayout: {}
                CollectingItemPanel: {slotTemplate: {template: Slot}, dummySlot: {template: Flying}}
            """).GetInChildren<CollectingItemPanel>()!;
        _panel.ItemCollected += model => _collected.Add(model.EntitiyGuid);
        _panel.AllItemsCollected += () => _completions++;
    }

    [Fact]
    public void TwoQuickTapsForTheLastSlotTakeOneItem()
    {
        // Two of three slots start filled, so there is room for one item only.
        Arm(count: 3, held: 2);

        // No frame passes between the taps, so the slot must be taken at the first tap and not
        // when its item lands.
        var (first, second) = (Touch(), Touch());
        // Completion waits for the animation: it has not come at 1.4 s but has at 1.7 s.
        Host.Run(1.4f);
        Assert.Equal(0, _completions);
        Host.Run(0.3f);

        Assert.Equal((false, true), (first.IsAlive(), second.IsAlive()));
        Assert.Equal((1, 1), (_collected.Count, _completions));
    }

    [Fact]
    public void FlightsOverlapEachToItsOwnSlotAndTheAnimationEndsASecondAfterTheLast()
    {
        Arm(count: 3);
        Touch();
        Touch();

        Host.Run(0.96f);
        var flying = _panel.Node.GetAllInChildren<CollectingDummy>();
        // The dummies are children of their target slots, so a short local position means that a
        // flight is nearly over.
        Assert.Equal(_panel.Node.Children.Take(2), flying.Select(dummy => dummy.Node.Parent));
        Assert.All(flying, dummy => Assert.InRange(dummy.Node.LocalPosition.Length(), 0, 20));

        // The flights land at about 1 s, and the animation lasts a second longer: still on at 1.86
        // s, off at 2.16 s.
        Host.Run(0.9f);
        Assert.True(_panel.IsCollectingAnimationActive);
        Host.Run(0.3f);
        Assert.False(_panel.IsCollectingAnimationActive);
        Assert.Same(_panel.Node.Children[2], _panel.CurrentSlot!.Node);
    }

    [Fact]
    public void OnlyACollectableItemOfTheTaskIsTaken()
    {
        Arm(count: 2);
        // Neither touch counts: a Pebble is the wrong kind, and the Cone after it has a status
        // that is not collectable.
        Touch(EntityIDs.Pebble);
        Touch(status: default);

        var wanted = Spawn(EntityIDs.Cone);
        var guid = wanted.BaseModel.EntitiyGuid;
        // The task now wants one particular Cone, so the fresh one touched next is ignored
        // although its kind fits. A swipe takes the right one as a tap would.
        _panel.InitSlots(EntityIDs.Cone, 1, guid, useGuid: true, []);
        Touch();
        wanted.SetStatus(EntityStatus.Collectable);
        wanted.OnEntityInteracted(EntityInteractionType.Swipe);

        Assert.Equal([guid], _collected);
    }

    [Fact]
    public void ATaskWhoseItemsAreAllHeldCompletesOnce()
    {
        // More items are held than there are slots, and nothing is touched, yet completion must
        // still come exactly once.
        Arm(count: 2, held: 3);
        Host.Run(2);

        Assert.Equal(1, _completions);
    }

    [Fact]
    public void ArmingAgainDuringAFlightDoesNotLeaveTheAnimationOn()
    {
        Arm(count: 3);
        Touch();

        Arm(count: 3, held: 1);
        // An undisturbed flight would keep the animation on until about 2 s, so being off at 1.2 s
        // shows that arming again ended it.
        Host.Run(1.2f);

        Assert.False(_panel.IsCollectingAnimationActive);
    }

    [Fact]
    public void AKindWithoutAnOutlineLeavesTheOldSlots()
    {
        Arm(count: 3);

        // The failure is noticed before the old slots are cleared, so all three are still there a
        // frame later.
        _panel.InitSlots(EntityIDs.Pebble, 1, "", useGuid: false, []);
        Host.Step();

        Assert.Equal(3, _panel.Node.Children.Count);
        Assert.Equal(["Entity Pebbledon't have outline!"], Host.Logged(LogLevel.Error));
    }

    /// <summary>
    /// The path bows 10 units to the left of its direction. For (-60, 80), of length 100, left is
    /// (-0.8, -0.6), so the middle is (-30, 40) + (-8, -6) = (-38, 34).
    /// </summary>
    [Theory]
    [InlineData(100, 0, 50, 10)]
    [InlineData(0, 100, -10, 50)]
    [InlineData(0, -100, 10, -50)]
    [InlineData(-60, 80, -38, 34)]
    public void APathBowsByItsCurveAndEndsAtItsTarget(float x, float y, float middleX, float middleY)
    {
        var start = new Vector3(5, 7, 0);
        var bow = new AnimationCurve(new CurveKey(0, 0), new CurveKey(0.5f, 1), new CurveKey(1, 0));

        var path = CollectingItemPanel.CreatePath(start.AsVector2(), start.AsVector2() + new Vector2(x, y), bow, 10, 10);

        // Ten steps need eleven points, which puts the curve's peak at index 5 and the target at
        // index 10.
        Assert.Equal(11, path.Count);
        Assert.InRange(Vector3.Distance(start + new Vector3(middleX, middleY, 0), path[5]), 0, 0.01f);
        Assert.InRange(Vector3.Distance(start + new Vector3(x, y, 0), path[10]), 0, 0.01f);
    }

    /// <summary>
    /// Arms the panel for Cones of whatever guid. The held models are one object repeated, since
    /// only their number matters here.
    /// </summary>
    private void Arm(int count, int held = 0) =>
        _panel.InitSlots(EntityIDs.Cone, count, "", useGuid: false, [.. Enumerable.Repeat(new EntityFullModel(), held)]);

    /// <summary>
    /// Sets the status before the interaction, because the panel judges the item at that moment. No
    /// frame is run, so calls in a row fall into the same one, and the item is returned to check
    /// whether it was taken.
    /// </summary>
    private BaseEntityController Touch(EntityIDs kind = EntityIDs.Cone, EntityStatus status = EntityStatus.Collectable)
    {
        var item = Spawn(kind);
        item.SetStatus(status);
        item.OnEntityInteracted(EntityInteractionType.Tap);
        return item;
    }
}
