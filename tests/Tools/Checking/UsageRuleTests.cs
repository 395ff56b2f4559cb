/*
 * Checks that UsageRule reports scripts, quest nodes and windows that no player can meet, and
 * leaves alone those that can be met. The game is built so that use has to be followed through
 * links: from a scene or a quest step to an entity, and from there to its states and its template.
 */
using Zarn.Tarvel2.Core;
using Zarn.Tools.Checking;

namespace Zarn.Tools.Tests.Checking;

public sealed class UsageRuleTests
{
    [Fact]
    public void OnlyWhatAPlayerCanMeetCountsAsUsed()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Assemblies = GameAssemblies.All });
        host.Write("assets/EntitySystem/GenericModel.yaml", """
            kind: EntitiesModelKeeper
            entitiesModels:
              - {entityId: Frog, states: [[Show, FrogTap_Component]]}
              - {entityId: Owl, bundleName: wood, states: [[Show, TalkState_Component]]}
              - {entityId: Wolf, bundleName: wood, states: [[Hit, WolfHit_Component]]}
            """);
        // Owl stands in no scene but the quest spawns it, which makes both TalkState and the Drop
        // on its template used. Wolf has the same shape and nothing brings it in, so WolfHit and
        // Shot are unused.
        host.Write("bundles/wood/Owl.yaml", "{Entity: {kind: Owl}, Drop_Component: {}}");
        host.Write("bundles/wood/Wolf.yaml", "{Entity: {kind: Wolf}, Shot_Component: {}}");
        host.Write("scenes/Wood.yaml", "children: [{Entity: {kind: Frog, guid: frog}}, {KillTracks_Component: {}}]");
        // The button opens HUB but only closes WispScreen, and closing a window does not count as
        // using it.
        host.Write("assets/Button.yaml", "WindowButtonAction: {windowActions: [[HUB, Open], [WispScreen, Close]]}");
        host.Write("assets/Fader.yaml", "Fader: {windowId: LoaderScreen}");
        host.Write("assets/UISystem/UISystemModelKeeper.yaml", """
            kind: UISystemModelKeeper
            uiModels: [{windowId: GameHUD}, {windowId: HUB}, {windowId: HUBPresent}, {windowId: WispScreen}, {windowId: LoaderScreen}]
            """);
        host.Write("assets/Quests/Wood.yaml", """
            kind: QuestSystemCanvasType
            quest: QUEST4
            steps: [start, spawn: Owl at frog, window: [Open HUBPresent, Close LoaderScreen], wait: always, finish]
            """);

        new UsageRule().Check(new ContentPack());

        // Relies on each message ending with the name it is about.
        var named = ContentFaults.Found.Select(fault => fault.Problem.Split(' ')[^1]).ToHashSet();
        HashSet<string> unused = ["WolfHit", "Shot", "Action1TrueState", "DelayNode", "KillEntityCondition", "WispScreen", "LoaderScreen"];
        string[] used =
        [
            "KillTracks", "FrogTap", "RendererEnable", "TalkState", "Drop", "SpawnEntityNode", "SimpleCondition", "GameHUD", "HUB",
            "HUBPresent",
        ];
        // The first argument is the set that must be contained, so the rule may report further
        // names without failing the test.
        Assert.Superset(unused, named);
        Assert.Empty(named.Intersect(used));
    }
}
