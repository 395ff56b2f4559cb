/*
 * Puts one step at a time into a small quest and checks that QuestRule faults it at the right line
 * when it names something the game lacks. The surrounding files give the step valid things to
 * name: a wolf with a state, a text, a playlist, an outline and two scenes of which only one is a
 * location. Faults are read from the static ContentFaults.Found once the rule has run.
 */
using Zarn.Tarvel2.Core;
using Zarn.Tools.Checking;

namespace Zarn.Tools.Tests.Checking;

public sealed class QuestRuleTests
{
    [Theory]
    [InlineData("state: grey Wolf_Show", null)]
    [InlineData("say: Wolf Hello", null)]
    [InlineData("kill: gray", "no scene has an entity \"gray\"")]
    [InlineData("kill: far", "\"far\" is not in LOC_Swamp")]
    [InlineData("state: far Wolf_Show anywhere", null)]
    [InlineData("wait: tap grey", null)]
    [InlineData("wait: tap Wolf 3 times", "no script of \"Wolf\" reports Taps")]
    [InlineData("wait: hold grey for 1", "no script of \"grey\" reports TapHold")]
    [InlineData("walk: grey to Wolf 0", "Wolf has no anchor 0")]
    [InlineData("music: LOC_Swamp Rain", null)]
    [InlineData("music: LOC_Hub Rain", "LOC_Hub has no playlist \"Rain\"")]
    [InlineData("spawn: Wolf at grey", "Wolf has no template")]
    [InlineData("kill: Cone", "the kind Cone has no definition")]
    [InlineData("state: Wolf Hunting", "Wolf has no state Wolf_Hunting")]
    [InlineData("state: grey Owl_Show", "Wolf has no state Owl_Show")]
    [InlineData("say: Wolf Bye", "no text has the key \"Bye\"")]
    [InlineData("window: Open WispScreen", "the window table has no WispScreen")]
    [InlineData("activate: QUEST5", "no file describes QUEST5")]
    [InlineData("activate: QUEST4 Stage1", "QUEST4 has no checkpoint QUEST4_Stage1")]
    [InlineData("{finish: ~, comment: first}\n  - finish", "nothing leads to this step", 6)]
    [InlineData("wait: collect 2 Wolf save Stage1\n  - delay: 1", "after collecting", 6)]
    [InlineData("wait: collect 2 Wolf save Stage1", null)]
    public void AQuestIsAtFaultWhereItNamesWhatDoesNotExist(string step, string? problem, int line = 5)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Assemblies = GameAssemblies.All });
        host.Write("assets/Localization.csv", "KEY,English\nHello,Hi\n");
        host.Write(
            "assets/QuestSystem/QuestModelKeeper.yaml", "kind: QuestModelKeeper\nquestModels: {questId: QUEST4, sceneId: LOC_Swamp}");
        // The outline and its picture let "collect 2 Wolf" pass, so the case that adds a delay
        // fails only for what follows the collecting.
        host.Write("assets/EntitySystem/GenericModel.yaml", """
            kind: EntitiesModelKeeper
            entitiesModels: {entityId: Wolf, states: [[Show]], components: [{kind: OutlineComponent, outlineSprite: Outline}]}
            """);
        host.Write("assets/Outline.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"/>""");
        host.Write("scenes/Wood.yaml", "children: [{Entity: {kind: Wolf, guid: grey}, ActionTap_Component: {}}]");
        // Hill has no row in the table of locations, so "far" exists but is outside LOC_Swamp. Its
        // ActionTaps_Component does not help the case that waits for 3 taps either, while the wolf
        // in Wood has only ActionTap_Component.
        host.Write("scenes/Hill.yaml", "children: [{Entity: {kind: Wolf, guid: far}, ActionTaps_Component: {}}]");
        host.Write(
            "assets/ScenesSystem/ScenesModelKeeper.yaml", "kind: ScenesModelKeeper\nlocationModels: {sceneId: LOC_Swamp, scene: Wood}");
        host.Write("assets/Music.yaml", "SoundGroupSet: {playlists: {Rain: []}}");
        // Only LOC_Swamp gets a row here, so the same playlist "Rain" is found for it and not for
        // LOC_Hub.
        host.Write("assets/MusicChange/MusicChange.yaml", """
            kind: MusicChangeModelKeeper
            musicChangeModels: {sceneId: LOC_Swamp, dynamicSoundGroup: {template: Music}}
            """);
        // A step that already ends in finish gets no other, which leaves the unreachable case with
        // exactly the two finishes it is about.
        var ending = step.EndsWith("finish") ? "" : "\n  - finish";
        host.Write("assets/Quests/Wolf.yaml", $"kind: QuestSystemCanvasType\nquest: QUEST4\nsteps:\n  - start\n  - {step}{ending}");

        new QuestRule().Check(new ContentPack());

        Assert.Equal(problem is null ? [] : [line], ContentFaults.Found.Select(fault => fault.Line));
        // With no faults this asserts nothing, so the null problem of a passing case is never
        // used.
        Assert.All(ContentFaults.Found, fault => Assert.Contains(problem!, fault.Problem));
    }
}
