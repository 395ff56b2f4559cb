/*
 * Tests the editor views of the quest nodes without a window. Open writes a short quest, loads it
 * and opens it in the CanvasEditor; the test then gives presses and values to a WindowlessGui,
 * draws the node and compares its data with the controls. Edits take effect during a draw, so a
 * test that needs one edit to be finished before the next draws again. A number after a caption
 * picks among controls with the same caption, counting from zero.
 */
using System.IO;
using Zarn.Engine.Editor;
using Zarn.EntitySystem;
using Zarn.EntitySystem.States;
using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem;
using Zarn.NodeQuestSystem.Nodes;
using Zarn.NodeQuestSystem.Nodes.Actions;
using Zarn.UI;

namespace Zarn.Tests.Quests;

public sealed class QuestNodeViewTests : IDisposable
{
    private readonly QuestWorld _world = new();
    private readonly WindowlessGui _gui = new();

    public QuestNodeViewTests() => _world.Define("{entityId: Wolf, states: [[Hide], [Show]]}", type: EntityType.Character);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void EveryKindOfNodeCanBeMadeDrawnAndCopied()
    {
        var canvas = CanvasEditor.Current.New<QuestSystemCanvasType>();
        canvas.QuestId = QuestIDs.QUEST7;
        // Finds the node kinds by reflection, so a new one is tested without a change here. It
        // needs a constructor without parameters.
        foreach (var kind in Kinds.All(typeof(BaseQuestNode)))
        {
            var node = CanvasEditor.Current.Add((BaseQuestNode)Activator.CreateInstance(kind)!);
            var copy = CanvasEditor.Current.Duplicate(node);

            // Compares sets: each knob of the node must be drawn, and no knob of another node,
            // while their order is left open.
            Assert.Equal(node.Knobs.ToHashSet(), _gui.Draw(node.Draw).Select(control => control.Value).OfType<Knob>().ToHashSet());
            Assert.Equal(QuestIDs.QUEST7, node.QuestId);
            Assert.NotSame(node.BaseQuestData, copy.BaseQuestData);
            // The action that runs a node is resolved from the container, so a kind whose action
            // cannot be built fails here and not in the middle of a quest.
            Assert.NotNull(_world.Container.Resolve(((IGetActionType)node).GetActionType()));
        }

        // Adding, copying and drawing nodes without changing a value does not count as an edit.
        Assert.False(canvas.IsDirty);
    }

    [Fact]
    public void EditingACheckpointLeavesTheLoadedQuestAndDatabaseAlone()
    {
        var database = Assets.Load<QuestModelKeeper>(QuestModelKeeper.AssetPath)!;
        var row = new QuestStageModel { QuestStage = QuestStages.QUEST4_Stage2, Comment = "old" };
        // The row must be in the database before the quest is opened, since the editor then works
        // on its own version of it.
        database.Find(QuestIDs.QUEST4)!.QuestStages.Add(row);
        var node = Open<SaveStateQuestNode>("save: Stage1");

        // The stage is chosen before the comment is set, so the comment goes to the Stage2 row and
        // not to Stage1.
        _gui.Set("Quest Stage: ", QuestStages.QUEST4_Stage2).Set("Stage comment: ", "new").Set("Save here: ", false).Draw(node.Draw);

        Assert.Equal((QuestStages.QUEST4_Stage2, false), (node.QuestData.QuestStage, node.QuestData.SaveHere));
        Assert.Equal("new", node.QuestCanvas!.QuestModelKeeper!.Find(QuestIDs.QUEST4)!.QuestStages[0].Comment);
        Assert.True(node.QuestCanvas.IsDirty);
        Assert.Equal("old", row.Comment);
        // The runner's canvas still holds the value from the file, which shows that the editor did
        // not write into the loaded quest.
        Assert.True(_world.Runner.QuestsCanvases[0].Nodes.OfType<SaveStateQuestNode>().Single().QuestData.SaveHere);
    }

    [Fact]
    public void ADialogHasOneRepeatableLineAndTakesAKeyOnlyOnRequest()
    {
        // The SND_ row is there to be left out: the view offers only Hello and Bye.
        _world.Host.Write("assets/Localization.csv", "KEY,English\nHello,Hi\nSND_Hello,hi\nBye,Bye\n");
        var node = Open<DialogNode>("say: [Wolf Hello repeat, Wolf Hello]");
        var (lines, copy) = (node.QuestData.Dialogs, CanvasEditor.Current.Duplicate(node));

        // Making the second line repeatable takes the mark from the first. The key picked in the
        // same draw is only a proposal, so both lines still say Hello.
        var drawn = _gui.Set("Is Repeatable", true, 1).Set("Localization keys", "Bye", 1).Draw(node.Draw);
        Assert.Equal(["Hello", "Bye"], drawn.First(control => control.Text == "Localization keys").Options);
        Assert.Equal([(false, "Hello"), (true, "Hello")], lines.Select(line => (line.IsRepeatable, line.LocalizationKey)));

        _gui.Press("Delete").Draw(node.Draw);
        // The proposal stays with its line although the line above has been deleted, and this
        // press finally stores it.
        _gui.Press("Select key").Draw(node.Draw);
        Assert.Equal("Bye", Assert.Single(lines).LocalizationKey);
        Assert.Equal([true, false], copy.QuestData.Dialogs.Select(line => line.IsRepeatable));
        // Editing must not save anything to the data directory.
        Assert.Empty(Directory.GetFileSystemEntries(_world.Host.DataDirectory));
    }

    [Fact]
    public void ARowOffersTheStatesOfItsKindAndForgetsAGuidThatItNoLongerUses()
    {
        var node = Open<SetEntityStateNode>("state: grey Wolf_Hide");
        var pair = node.QuestData.EntityIdStatePairs[0];

        // Giving up the guid leaves the row with its kind, Wolf, whose states can then be chosen.
        _gui.Set("Use GUID", false).Set("State ID:", EntitiesStates.Wolf_Show).Draw(node.Draw);
        Assert.Equal((EntityIDs.Wolf, EntitiesStates.Wolf_Show, ""), (pair.EntityId, pair.EntitiesState, pair.Guid));
        // Cone is not defined in this world, so there are no states to offer and the view says so.
        Assert.Contains(_gui.Set("Entity ID:", EntityIDs.Cone).Draw(node.Draw), control => control.Text == "Entity Cone has no states!");
    }

    [Fact]
    public void AJoinFindsItsRowsByItsPortsAndRemovingOneKeepsTheOtherConnections()
    {
        // The label has two inputs: the first comes from start, the second from the goto, which
        // leads the label's own output back to itself.
        var node = Open<AdvancedAdderNode>("label: top, goto: top");
        var (first, second) = (node.DynamicPorts[0], node.DynamicPorts[1]);

        // Without the rows the view has to rebuild them from the dynamic ports.
        node.AdvancedKnobs = null;
        _gui.Press("Add input knob").Press("-", 1).Draw(node.Draw);
        _gui.Draw(node.Draw);

        // One input is added and the old second one removed, so two remain and are numbered
        // afresh. The connection from start survives; the loop is gone at both ends, which is why
        // the output is free too.
        Assert.Equal(["Input 1", "Input 2"], node.AdvancedKnobs!.Select(input => input.KnobLabel));
        Assert.Equal((true, false, false), (first.IsConnected, second.IsConnected, node.outputKnob.IsConnected));
    }

    [Fact]
    public void StatisticsKeysAreCleanedAndStayBetweenThreeAndFive()
    {
        var node = Open<SendStatisticsNode>("statistics: a b c");
        // The first field captioned "Value" is the third key. Cleaning drops the dash, the space
        // and the exclamation mark but keeps letters, digits and the underscore: "x-y z_1!"
        // becomes "xyz_1".
        Assert.DoesNotContain(_gui.Set("Value", "x-y z_1!").Press("ADD").Draw(node.Draw), control => control.Text == "REMOVE");
        _gui.Press("ADD").Draw(node.Draw);

        // Each draw carried out one ADD, so the keys went from three to five and the button is
        // gone.
        Assert.DoesNotContain(_gui.Draw(node.Draw), control => control.Text == "ADD");
        Assert.Equal(["a", "b", "xyz_1", "", ""], node.QuestData.EventKeys);
    }

    [Fact]
    public void WindowRowsAreAddedEditedAndRemoved()
    {
        var node = Open<WindowActionsNode>("window: Open GameHUD");
        _gui.Press("Add window id").Draw(node.Draw);
        // The new row is edited at index 1, and "-" then removes the first row. What is left must
        // be the edited one.
        _gui.Set("Window ID: ", WindowId.WispScreen, 1).Set("Action: ", WindowAction.Hide, 1).Press("-").Draw(node.Draw);

        var pair = Assert.Single(node.QuestData.WindowIdActionPairs);
        Assert.Equal((WindowId.WispScreen, WindowAction.Hide), (pair.WindowId, pair.WindowAction));
    }

    [Fact]
    public void ARowThatNamesOneEntityHasAnAmountOfOne()
    {
        var kill = Open<KillEntityNode>("kill: [Wolf 3, Wolf all]");
        var drawn = _gui.Set("Use GUID", true).Draw(kill.Draw).Select(control => control.Text).ToList();
        Assert.Equal(["Amount: 1", "Amount: ALL ENTITIES!"], drawn.Where(text => text.StartsWith("Amount")));
        // A row that means all entities cannot name a single one, so just the first row offers a
        // guid.
        Assert.Single(drawn, "Use GUID");

        _gui.Press("DEL", 1).Press("ADD").Draw(kill.Draw);
        // The added row starts with no kind and an amount of 0; the first keeps the 1 that its
        // guid forced on it.
        Assert.Equal([(EntityIDs.Wolf, 1), (EntityIDs.None, 0)], kill.QuestData.KillEntityPairs.Select(row => (row.EntityId, row.Amount)));
    }

    [Fact]
    public void ARunWaitsForAsManyReportsAsItsRowCanName()
    {
        var node = Open<StartEntityStateExecutionNode>("run: Wolf");
        var pair = node.QuestData.EntityExecutionPairs[0];

        _gui.Set("Amount:", 4).Set("Wait for state end", true).Draw(node.Draw);
        Assert.Equal((4, true), (pair.Amount, pair.WaitForEnd));
        _gui.Set("Use GUID", true).Draw(node.Draw);
        // One entity can give only one report, so waiting for four would never end.
        Assert.Equal(1, pair.Amount);
    }

    [Fact]
    public void ChoosingASpawnerByKindDropsItsGuidAndCountsItsAnchors()
    {
        // The spawner's anchors are counted from the components of its definition, two here. "den"
        // in the step is a guid, which must go once a kind is chosen.
        _world.Define(
            "{entityId: Cone, components: [{kind: TransformAnchorComponent}, {kind: TransformAnchorComponent}]}", type: EntityType.Spawner);
        var node = Open<SpawnEntityNode>("spawn: Wolf 2 at den");

        var drawn = _gui.Set("Use GUID", false).Set("Spawner", EntityIDs.Cone).Draw(node.Draw);

        Assert.Contains(drawn, control => control.Text == "Spawner anchors count: 2");
        Assert.Equal((EntityIDs.Cone, ""), (node.QuestData.SpawnerId, node.QuestData.SpawnerGuid));
    }

    [Fact]
    public void ChoosingAnotherQuestToActivateOffersItsStagesAndDropsTheOldOne()
    {
        var node = Open<ActivateQuestNode>("activate: QUEST5 Stage1");

        _gui.Set("Activate Quest", QuestIDs.QUEST6).Draw(node.Draw);
        // Both quests have a Stage1, but the choice is not carried over by its short name.
        Assert.Equal(QuestStages.None, node.QuestData.QuestStage);
        _gui.Set("Select stage:", QuestStages.QUEST6_Stage1).Draw(node.Draw);
        Assert.Equal(QuestStages.QUEST6_Stage1, node.QuestData.QuestStage);
    }

    [Fact]
    public void AMissingAnchorIsReportedAndTheNextKeepsItsNumber()
    {
        _world.Define("{entityId: WaypointTest, components: [{kind: WaypointAnchorComponent}]}", type: EntityType.Waypoint);
        // The empty slot pushes the real anchor to index 1, the number that the step below uses.
        // It must be in place before the quest is opened, because the labels are read without a
        // draw.
        EntitySystemTools.GetDataModelById(EntityIDs.WaypointTest)!.Components.Insert(0, null!);

        var node = Open<GoToPointNode>("walk: Wolf to WaypointTest 1");

        // The missing anchor keeps an empty label. Leaving it out would turn anchor 1 into 0 and
        // send the walk elsewhere.
        Assert.Equal(["", "1"], node.AnchorSearchState.DisplayedOptions!.Select(label => label.Split(" - ")[0]));
        Assert.Contains("Waypoint anchor is null!", _world.Host.Logged());
    }

    [Fact]
    public void ANoteIsEditedInPlace()
    {
        var node = Open<NoteNode>("note: old");

        _gui.Set("Note:", "new").Draw(node.Draw);

        Assert.Equal("new", node.NoteStr);
    }

    /// <summary>
    /// The steps go into a one-line YAML list after start, so commas part them. The node must be
    /// the only one of its type, or Single throws, and QUEST4 must be the first quest that the
    /// runner holds. The result belongs to the editor's canvas, not the runner's.
    /// </summary>
    private T Open<T>(string steps)
    {
        _world.Write(QuestIDs.QUEST4, $"[start, {steps}]");
        return CanvasEditor.Current.Open(_world.Runner.QuestsCanvases[0]).Nodes.OfType<T>().Single();
    }
}
