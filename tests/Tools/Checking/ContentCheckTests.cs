/*
 * Checks the order in which ContentCheck.FindFaults lists its results when one broken file causes
 * a second fault elsewhere. A scene with an unclosed brace hides its entity from the quest that
 * names it, and the syntax fault has to be listed first.
 */
using Zarn.Tarvel2.Core;
using Zarn.Tools.Checking;

namespace Zarn.Tools.Tests.Checking;

public sealed class ContentCheckTests
{
    [Fact]
    public void AFileThatCannotBeReadComesBeforeTheFaultsThatMayFollowFromIt()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Assemblies = GameAssemblies.All });
        host.Write(
            "assets/QuestSystem/QuestModelKeeper.yaml", "kind: QuestModelKeeper\nquestModels: {questId: QUEST4, sceneId: LOC_Swamp}");
        host.Write("assets/Quests/Wolf.yaml", "kind: QuestSystemCanvasType\nquest: QUEST4\nsteps: [start, kill: grey, finish]");
        // The outer brace of the second line is left open, so the entity "grey" is never read and
        // the kill step finds no target.
        host.Write("scenes/Wood.yaml", "children:\n  - {name: Wolf, Entity: {kind: Wolf, guid: grey}\n  - name: Tree\n");

        var faults = ContentCheck.FindFaults().Select(fault => fault.ToString()).ToList();

        Assert.Equal("content/scenes/Wood.yaml:2: the \"{\" is not closed before line 3", faults[0]);
        Assert.Contains("content/assets/Quests/Wolf.yaml:3: kill: no scene has an entity \"grey\"", faults);
    }
}
