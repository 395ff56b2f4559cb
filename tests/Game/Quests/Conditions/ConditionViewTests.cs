/*
 * Tests how conditions are edited inside a ComparatorNode, without opening a window. Presses and
 * new values are given to a WindowlessGui by caption, and take effect when Draw runs the node's
 * own drawing code against it. The tests then compare the node's data with the controls that were
 * drawn. The constructor leaves one empty container behind, which Add relies on, and the canvas
 * and node are reached through the shared CanvasEditor.Current.
 */
using Zarn.Engine.Editor;
using Zarn.EntitySystem;
using Zarn.EntitySystem.States;
using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem;
using Zarn.NodeQuestSystem.Nodes;
using Zarn.NodeQuestSystem.Nodes.Conditions;

namespace Zarn.Tests.Quests.Conditions;

public sealed class ConditionViewTests : IDisposable
{
    private readonly ConditionWorld _world = new();
    private readonly WindowlessGui _gui = new();
    private readonly ComparatorNode _node;

    public ConditionViewTests()
    {
        // The canvas has to exist before the node is added to it, and its QuestId is what the
        // checkpoint test later finds in the node's data.
        CanvasEditor.Current.New<QuestSystemCanvasType>().QuestId = QuestIDs.QUEST4;
        _node = CanvasEditor.Current.Add(new ComparatorNode());
        Draw(_gui.Press("Add container"));
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void EveryKindOfTheMenuCanBeAddedDrawnAndDeleted()
    {
        // Walks the menu itself, so a kind added there is covered without a change here. An
        // entry's UserData must be the very type that choosing it creates.
        foreach (var entry in new ConditionsContextMenu().ConditionsMenu.Items)
        {
            var condition = Add<Condition>(entry.Text);
            Assert.IsType((Type)entry.UserData, condition);
            Assert.Same(condition, _node.GetConditionByGuid(condition.ConditionGuid));

            // Occurrences count from zero. The condition's comment is the third field with this
            // caption, and its DEL the second button, because the controls around it use the same
            // captions.
            Draw(_gui.Set("Comment:", "why", occurrence: 2));
            Draw(_gui.Press("DEL", occurrence: 1));
            Assert.Equal(("why", true), (condition.Comment, condition.IsDestroyed));
            // A deleted condition may not linger as a nested asset of the node; this also gives
            // the next kind an empty container to start from.
            Assert.Empty(_node.GetNestedAssets());
        }
    }

    [Fact]
    public void AContainerKeepsItsConnectionWhenItIsMovedOrAnotherIsDeleted()
    {
        Draw(_gui.Press("Add container"));
        Draw(_gui.Press("Add container"));
        var containers = _node.QuestData.ConditionContainers;
        var (a, b, c) = (containers[0], containers[1], containers[2]);
        var target = CanvasEditor.Current.Add(new SimpleComparatorNode());
        c.OutputKnob!.Connect(target.InputKnob);

        // UP on the first container and DOWN on the last must change nothing, so the order is
        // still a, b, c. The next press, UP on the third, gives a, c, b.
        Draw(_gui.Press("UP").Press("DOWN", occurrence: 2));
        Assert.Equal([(true, false), (false, false), (false, true)], containers.Select(container => (container.IsFirst, container.IsLast)));
        Draw(_gui.Press("UP", occurrence: 2));
        Assert.Equal([a, c, b], containers);

        Draw(_gui.Press("DEL"));
        Assert.Equal([c, b], containers);
        // Deleting a shifts the ports, so ContainerCount must now lead to c's new place. An index
        // left from before would find another port or none.
        Assert.Same(target, _node.GetConnectedNode(_node.DynamicPorts[c.ContainerCount]));
        var knobs = Draw().Where(control => control.Kind == ControlKind.Knob).Select(knob => knob.Value);
        // Knobs are drawn in the order of the containers, after the node's input.
        Assert.Equal([_node.InputKnob, c.OutputKnob, b.OutputKnob], knobs);
    }

    [Fact]
    public void ADuplicateSharesNeitherConditionsNorOutputs()
    {
        var original = Add<KillEntityCondition>("KillEntityCondition");
        original.Amount = 3;
        var copy = CanvasEditor.Current.Duplicate(_node);
        // Deleting the original destroys its conditions. If the copy shared them, its own would be
        // destroyed too.
        CanvasEditor.Current.Delete(_node);

        var container = Assert.Single(copy.QuestData.ConditionContainers);
        var condition = Assert.IsType<KillEntityCondition>(Assert.Single(container.Conditions));
        Assert.Equal((3, false, true), (condition.Amount, condition.IsDestroyed, original.IsDestroyed));
        Assert.NotEqual(original.ConditionGuid, condition.ConditionGuid);
        // A knob still owned by the original would tie the copy's connections to a deleted node.
        Assert.Same(copy, container.OutputKnob!.Owner);
    }

    [Fact]
    public void AStorableConditionMakesTheNodeACheckpointOfItsQuest()
    {
        var collect = Add<CollectItemsCondition>("CollectingItemCondition");
        var data = _node.QuestData;
        collect.ItemId = EntityIDs.Wolf;
        Assert.Contains("No items in DB!", Texts(_gui.Set("Quest Stage: ", QuestStages.QUEST4_Stage2)));
        Assert.Equal((true, QuestIDs.QUEST4, QuestStages.QUEST4_Stage2), (data.HasStorableData, data.QuestId, data.QuestStage));
        // With no items to choose from, the view leaves the stored ItemId alone. Once Pebble is
        // defined there is a list, Wolf is not on it, and the value falls back to None.
        Assert.Equal(EntityIDs.Wolf, collect.ItemId);

        _world.Define("{entityId: Pebble}", type: EntityType.Item);
        _node.Refresh();
        Draw(_gui.Set("Is Storable", false));
        Draw();
        // A node without storable data gives up its quest as well, so it no longer counts as a
        // checkpoint.
        Assert.Equal((false, QuestIDs.None, EntityIDs.None), (data.HasStorableData, data.QuestId, collect.ItemId));
    }

    [Fact]
    public void PickingOneEntityFixesTheAmountAndOffersItsStates()
    {
        var state = Add<EntityChangeStateCondition>("EntityChangeStateCondition");
        Assert.Contains("Can't get state for entity None", Texts(_gui.Set("Amount: ", 4)));

        var grey = _world.Spawn(EntityIDs.Wolf, "grey");
        // One entity picked by guid can only be one, so the 4 entered above becomes 1.
        Assert.Contains("Amount: 1", Texts(_gui.Set("Use GUID", true).Set("Entity", grey).Set("State ID:", EntitiesStates.Wolf_Hide)));
        Assert.Equal((grey.BaseModel.EntitiyGuid, EntitiesStates.Wolf_Hide, 1), (state.Guid, state.EntityState, state.Amount));

        Draw(_gui.Set("Use GUID", false));
        // Going back from guid to kind keeps the kind of the picked entity and clears what named
        // that one entity.
        Assert.Equal((EntityIDs.Wolf, "", ""), (state.EntityId, state.Guid, state.GameObjectName));
    }

    [Fact]
    public void CountsAreForcedAndRaisedAsEachKindDemands()
    {
        var kill = Add<KillEntityCondition>("KillEntityCondition");
        Draw(_gui.Set("Amount: ", 5));
        Draw(_gui.Set("Is All", true));
        Assert.DoesNotContain("Use GUID", Texts());
        // "Is All" is stored as an amount of 0 and takes away the choice of a single entity.
        Assert.Equal(0, kill.Amount);

        var gesture = Add<EntityInteractedCondition>("EntityInteractedCondition");
        Draw(_gui.Set("Amount:", 0).Set("Interaction:", EntityInteractionType.Tap));
        Draw(_gui.Set("Interaction:", EntityInteractionType.TapHold).Set("Time: ", 2f));
        Assert.Equal((1, 1, 2f), (gesture.InteractionAmount, gesture.TapAmount, gesture.DragTime));

        var crossing = Add<EntityEnterTriggerCountCondition>("EntityEnterTriggerCount");
        Draw(_gui.Set("Enter trigger", true).Set("Exit trigger", true).Set("Count: ", 0));
        // Enter and exit exclude each other, and the later choice wins. A count of 0 is raised to
        // 1 here, but stays 0 once any entity may cross.
        Assert.Equal((false, 1), (crossing.Enter, crossing.TriggeringAmount));
        Assert.DoesNotContain("Enter trigger", Texts(_gui.Set("Use ANY entity", true).Set("Count: ", 0)));
        Assert.Equal(0, crossing.TriggeringAmount);

        var stay = Add<TriggerStayCondition>("TriggerStayCondition");
        // The trigger and waypoint kinds are defined too, yet only the two character kinds are
        // offered.
        Assert.Equal(["Wolf", "Quom"], Options("Entity ID "));
        Assert.Contains("Entity count: 1", Texts(_gui.Set("Use Entity GUID", true)));
        Assert.Equal(1, stay.EntityCount);
    }

    [Fact]
    public void AnchorsAndStagesFollowTheChoiceAboveThem()
    {
        var arrival = Add<GoToPointCondition>("GoToPointCondition");
        // The waypoint has two anchors, numbered 0 and 1, so 2 is out of range and must drop to 0
        // when the view is drawn.
        arrival.WaypointNumber = 2;
        Draw(_gui.Set("Waypoint ID:", EntityIDs.WaypointTest));
        Assert.Equal(["0 - (0.0, 0.0, 0.0)", "1 - (0.0, 0.0, 2.0)"], Options("Anchor:"));
        Assert.Equal(0, arrival.WaypointNumber);

        var stage = Add<QuestChangeStageCondition>("QuestChangeStageCondition");
        Draw(_gui.Set("Quest ID: ", QuestIDs.QUEST1).Set("Quest stage", QuestStages.QUEST12_Start));
        Draw(_gui.Set("Quest ID: ", QuestIDs.QUEST17));
        Assert.Equal(["QUEST17_Start", "QUEST17_Finish"], Options("Quest stage"));
        // QUEST12_Start is no stage of QUEST17, so changing the quest clears it.
        Assert.Equal(QuestStages.None, stage.QuestStage);
    }

    /// <summary>
    /// The button is drawn first so that its menu is open when the entry is chosen. New conditions
    /// go to the end of the first container, hence the last element; the cast throws if the entry
    /// made another kind.
    /// </summary>
    private T Add<T>(string entry) where T : Condition
    {
        Draw(_gui.Press("Add Condition"));
        _gui.ChooseFromMenu(entry);
        return (T)_node.QuestData.ConditionContainers[0].Conditions[^1];
    }

    /// <summary>
    /// The parameter is the same gui. It lets a chain of edits stand inside the call, where it is
    /// evaluated before the drawing starts.
    /// </summary>
    private IReadOnlyList<DrawnControl> Draw(WindowlessGui? edited = null) => (edited ?? _gui).Draw(_node.Draw);

    private List<string> Texts(WindowlessGui? edited = null) => [.. Draw(edited).Select(control => control.Text)];

    /// <summary>
    /// Needs exactly one control with this caption, trailing spaces included; Single throws
    /// otherwise.
    /// </summary>
    private IReadOnlyList<string> Options(string caption) => Draw().Single(control => control.Text == caption).Options;
}
