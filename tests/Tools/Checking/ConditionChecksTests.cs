/*
 * Feeds a wait condition to QuestRule by way of a one-quest game and compares the faults it
 * reports with the one expected. Each case writes its own definitions, quest table and quest file
 * into a fresh HeadlessHost, runs the rule over a new ContentPack, then reads the results from the
 * static ContentFaults.Found. The files must be written before the rule runs.
 */
using Zarn.NodeQuestSystem;
using Zarn.Tarvel2.Core;
using Zarn.Tools.Checking;

namespace Zarn.Tools.Tests.Checking;

public sealed class ConditionChecksTests
{
    /// <summary>
    /// A null problem means the condition must pass. WaypointTest is defined with a single
    /// WaypointAnchorComponent, so anchor 0 exists and anchor 1 is a fault.
    /// </summary>
    [Theory]
    [InlineData("enter QuestTrigger", null)]
    [InlineData("enter Pebble", "Pebble is no trigger")]
    [InlineData("reach WaypointTest 0", null)]
    [InlineData("reach WaypointTest 1", "WaypointTest has no anchor 1")]
    [InlineData("collect Pebble", "Pebble has no outline for its slots")]
    [InlineData("[collect Pebble save Stage1, always]", "collecting with \"save\" must be the only condition of its list")]
    [InlineData("quest QUEST4 Finish", null)]
    [InlineData("quest QUEST4 Stage1", "QUEST4 has no checkpoint QUEST4_Stage1")]
    [InlineData("scene LOC_Swamp", null)]
    [InlineData("scene LOC_Hub", "a quest of LOC_Swamp is paused in LOC_Hub")]
    public void AWaitThatCouldNeverEndIsAtFault(string condition, string? problem)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Assemblies = GameAssemblies.All });
        Define("Item", "{entityId: Pebble}");
        Define("Trigger", "{entityId: QuestTrigger, entityType: Trigger}");
        Define("Waypoint", "{entityId: WaypointTest, components: [{kind: WaypointAnchorComponent}]}");
        host.Write(
            $"assets/{QuestModelKeeper.AssetPath}.yaml", "kind: QuestModelKeeper\nquestModels: {questId: QUEST4, sceneId: LOC_Swamp}");
        host.Write("assets/Quests/Test.yaml", $"kind: QuestSystemCanvasType\nquest: QUEST4\nsteps: [start, wait: {condition}, finish]");

        new QuestRule().Check(new ContentPack());

        Assert.Equal(problem is null ? [] : [$"wait: {problem}"], ContentFaults.Found.Select(fault => fault.Problem));

        // Every type has its own file, so a second call with the same type would replace the first
        // definition.
        void Define(string type, string definition) =>
            host.Write($"assets/EntitySystem/{type}Model.yaml", $"kind: EntitiesModelKeeper\nentitiesModels: [{definition}]");
    }
}
