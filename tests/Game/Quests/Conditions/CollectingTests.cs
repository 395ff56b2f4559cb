/*
 * Plays collect quests in a CollectingWorld and follows each pickup into the inventory, the saves
 * and the panel. The constructor spawns three collectable pebbles and then opens the panel; a test
 * starts its steps, picks pebbles up through PickUp or real taps, and reads the log that Settle
 * returns. The shared Steps need two pebbles, which leaves a third to show what happens once the
 * task is met. Hold puts a pebble straight into the inventory, as if an earlier session had
 * collected it.
 */
using Zarn.EntitySystem;
using Zarn.EntitySystem.Controllers;
using Zarn.Graphs;
using Zarn.NodeQuestSystem;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.UI;
using Zarn.Tarvel2.Wrappers;

namespace Zarn.Tests.Quests.Conditions;

/// <summary>Collect tasks from the quest file to the real panel.</summary>
public sealed class CollectingTests : IDisposable
{
    private const string Steps = "- start\n- wait: collect 2 Pebble save Stage1\n- save: Stage2\n- log: done";

    private readonly CollectingWorld _world = new();
    private readonly CollectItemsWrapper _adapter;
    private readonly BaseEntityController[] _pebbles;
    private readonly CollectingItemPanel _panel;

    public CollectingTests()
    {
        _pebbles = [.. "abc".Select(name => _world.Spawn(EntityIDs.Pebble, $"{name}"))];
        foreach (var pebble in _pebbles) pebble.SetStatus(EntityStatus.Collectable);

        (_adapter, _panel) = _world.OpenPanel();
    }

    /// <summary>
    /// Throws when there are no saves yet, or when the last save does not hold exactly one quest.
    /// </summary>
    private QuestStages SavedStage => _world.Saves[^1].Single().QuestStage;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void EveryItemIsACheckpointAndTheLastOneUsesThemAllUp()
    {
        _world.Start(Steps);
        _world.Settle();
        Assert.All(_pebbles, pebble => Assert.True(pebble.InteractiveCollider!.Enabled));

        // Drops what was saved while the quest started, because the next check counts saves.
        _world.Saves.Clear();
        PickUp(0);
        Assert.Equal((1, 1, QuestStages.QUEST4_Stage1), (_world.Inventory.Count, _world.Saves.Count, SavedStage));

        PickUp(1);
        Assert.Equal(("done", QuestStages.QUEST4_Stage2), (_world.Settle(), SavedStage));
        Assert.Empty(_world.Inventory);
        Assert.False(_pebbles[2].InteractiveCollider!.Enabled || _panel.IsPanelVisible);

        // The quest moves on without waiting for the last item's animation, which ends within the
        // next 1.5 seconds.
        Assert.True(_adapter.CollectionAnimationIsPlaying);
        _world.Host.Run(1.5f);
        Assert.False(_adapter.CollectionAnimationIsPlaying);
    }

    [Fact]
    public void TappedItemsFillThePanelAndMoveTheQuestOnOnce()
    {
        var host = _world.Host;
        // Real taps need a camera to turn places into screen points. The pebbles go to x -2, 0 and
        // 2, so that each has a point of its own.
        host.Spawn("{tag: MainCamera, at: [0, 0, -8], Camera: }");
        for (var i = 0; i < _pebbles.Length; i++)
        {
            _pebbles[i].SetStatus(EntityStatus.Active);
            _pebbles[i].Node.Position = new(2 * i - 2, 0, 0);
            _pebbles[i].Node.Add<ActionTapCollect_Component>();
        }

        _world.Start(Steps);
        _world.Settle();

        TapTwice(0);
        Assert.Equal(("", 1, true), (_world.Settle(), _world.Inventory.Count, _panel.IsPanelVisible));
        TapTwice(1);
        // The third pebble is tapped after the task is met: the log still holds a single done,
        // nothing enters the inventory and the pebble stays alive.
        TapTwice(2);
        Assert.Equal(("done", 0), (_world.Settle(), _world.Inventory.Count));
        Assert.Equal([false, false, true], _pebbles.Select(pebble => pebble.IsAlive()));

        void TapTwice(int pebble)
        {
            var point = InjectedInput.ScreenPointOf(_pebbles[pebble].Node);
            host.Tap(point);
            host.Tap(point);
            host.Run(1.7f);
        }
    }

    [Fact]
    public void ATaskWithoutACheckpointNeverSavesAndTakesOnlyTheNamedItem()
    {
        _world.Play("- wait: collect Pebble named b\n- log: done");
        _world.Saves.Clear();

        PickUp(0);
        Assert.Equal("", _world.Settle());
        PickUp(1);
        Assert.Equal("done", _world.Settle());
        Assert.Empty(_world.Saves);
    }

    [Fact]
    public void ARestartCountsWhatWasPickedUpOnThisLocation()
    {
        Hold(0, SceneId.LOC_Swamp);
        Hold(1, SceneId.LOC_Hub);
        _world.Start(Steps, QuestStages.QUEST4_Stage1);
        // Only the pebble found on LOC_Swamp counts, so one of two is still missing. The one from
        // LOC_Hub is also left alone when the task uses up its items.
        Assert.Equal("", _world.Settle());

        PickUp(2);
        Assert.Equal("done", _world.Settle());
        Assert.Equal(SceneId.LOC_Hub, Assert.Single(_world.Inventory).LocationId);
    }

    [Fact]
    public void ARestartAtTheLastItemMovesOnAndHoldsSavesUntilItHas()
    {
        Hold(0, SceneId.LOC_Swamp);
        Hold(1, SceneId.LOC_Swamp);
        _world.Start(Steps, QuestStages.QUEST4_Stage1);
        _world.SetPaused(false);
        // Both pebbles have left the inventory, but the next stage is not saved yet. A save made
        // now would hold the old stage without its pebbles, so saves are held until the quest has
        // moved on.
        Assert.Equal((0, 1, true), (_world.Inventory.Count, _world.Saves.Count, _world.Runner.HoldsSaves));

        Assert.Equal(("done", QuestStages.QUEST4_Stage2), (_world.Settle(), SavedStage));
        Assert.False(_world.Runner.HoldsSaves || _panel.IsCollectingActive);
    }

    [Fact]
    public void TheTaskWaitsOnItsLocationWhileThePlayerIsAway()
    {
        _world.Start(Steps);
        _world.Settle();
        _world.SceneService.LocationFullyLoaded += ((TarvelQuestSystem)_world.Runner).OnLocationFullyLoaded;
        PickUp(0);

        _world.SceneService.OnLocationFullyLoaded(SceneId.LOC_Hub);
        Assert.False(_panel.IsPanelVisible);

        _world.SceneService.OnLocationFullyLoaded(SceneId.LOC_Swamp);
        // The pebble picked up before the trip still counts, so one more is enough.
        PickUp(1);
        Assert.Equal("done", _world.Settle());

        _world.SceneService.OnLocationFullyLoaded(SceneId.LOC_Swamp);
        Assert.False(_panel.IsPanelVisible);
    }

    private void PickUp(int pebble)
    {
        _pebbles[pebble].OnEntityInteracted(EntityInteractionType.Tap);
        _world.Host.Run(1.7f);
    }

    private void Hold(int pebble, SceneId foundOn)
    {
        // Copied before Kill, so the inventory gets a model apart from the one whose entity is
        // removed.
        var model = _pebbles[pebble].BaseModel.Clone();
        _pebbles[pebble].Kill();
        model.LocationId = foundOn;
        _world.Inventory.Add(model);
    }
}
