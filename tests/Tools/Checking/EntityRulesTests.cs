/*
 * Covers the rules on entities placed in scenes, on their definitions and on the generated file of
 * initial locations. The constructor writes a small valid game with one swamp scene, and each test
 * overwrites a file and runs one rule through Check. Rules leave their results in the static
 * ContentFaults.Found, which Check returns after restarting the host.
 */
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Core.Locations;
using Zarn.Tarvel2.Core.Saves;
using Zarn.Tarvel2.Core;
using Zarn.Tools.Building;
using Zarn.Tools.Checking;

namespace Zarn.Tools.Tests.Checking;

public sealed class EntityRulesTests : IDisposable
{
    private const string Swamp = """
        children:
          - {name: SCENE, SceneController: {locationEntitiesRoot: Root}}
          - name: Root
            Entity: {kind: LocationEntitiesRoot, guid: root}
            GenericEntityController: {}
            children:
              - {template: Frog, at: [1, 2, 3], Entity: {guid: frog}}

        """;

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no case sees files that another
    /// has written.
    /// </summary>
    private readonly HeadlessHost _host = new(new HeadlessOptions { Assemblies = GameAssemblies.All });

    public EntityRulesTests()
    {
        Define("{entityId: LocationEntitiesRoot}", "{entityId: Frog}");
        _host.Write("assets/Frog.yaml", "Entity: {kind: Frog}");
        _host.Write("scenes/Swamp.yaml", Swamp);
        _host.Write("assets/ScenesSystem/ScenesModelKeeper.yaml", """
            kind: ScenesModelKeeper
            locationModels: [{sceneId: Empty, scene: Empty}, {sceneId: LOC_Swamp, scene: Swamp}]
            """);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheInitialLocationsFollowTheScenesOrAreStale()
    {
        // The table also has a row for Empty, whose scene is not written here, yet the generated
        // text holds one location only.
        var text = InitialLocations.Generate(Scenes.Read);
        var swamp = Assert.Single(SaveSerializator.GetObject<List<LocationEntitiesPair>>(text));
        var frog = swamp.EntitiesOnLocation[1];
        Assert.Equal((SceneId.LOC_Swamp, StableGuid.From("root")), (frog.LocationId, frog.ParentGuid));
        Assert.Equal(new(1, 2, 3), frog.LocalPosition);

        _host.Write(InitialLocations.FilePath, text);
        Assert.Empty(Check(new InitialLocationsRule()));

        // Only the scene changes, so the text written before now disagrees with it by one unit of
        // z.
        _host.Write("scenes/Swamp.yaml", Swamp.Replace("[1, 2, 3]", "[1, 2, 4]"));
        Assert.Equal("stale: run ./tool build", Assert.Single(Check(new InitialLocationsRule())).Problem);
    }

    /// <summary>
    /// Each node is added beside the frog, under Root. The third wraps its entity in a plain Group,
    /// so the fault lies in the nesting although the guid is new.
    /// </summary>
    [Theory]
    [InlineData("{template: Frog}", "has no guid")]
    [InlineData("{template: Frog, Entity: {guid: frog}}", "has the guid of \"Frog\" in Swamp")]
    [InlineData("{name: Group, children: [{template: Frog, Entity: {guid: other}}]}", "is neither directly under an entity")]
    [InlineData("{name: Bare, ItemController: {}}", "has no Entity line")]
    public void AnEntityThatALoadWouldLoseIsAtFault(string node, string problem)
    {
        _host.Write("scenes/Swamp.yaml", $"{Swamp}      - {node}");

        var fault = Assert.Single(Check(new PlacedEntitiesRule()));

        Assert.Contains(problem, fault.Problem);
        Assert.Equal(("content/scenes/Swamp.yaml", 8), (fault.File, fault.Line));
    }

    [Fact]
    public void ADefinitionIsAtFaultWhenItRepeatsAKindOrAStateCannotBeNamedOrRun()
    {
        Define(
            "{entityId: LocationEntitiesRoot}",
            "{entityId: Frog, states: [[Flying]]}",
            "{entityId: Quom, states: [[Show, NoSuchScript]]}",
            "{entityId: HubCutscene, states: [[Active, PlayFirstHubCutsceneState]]}",
            "{entityId: Frog}");

        Assert.Equal([4, 5, 7], Check(new EntityDefinitionsRule()).Select(fault => fault.Line));
    }

    /// <summary>
    /// Replaces the whole table, so a caller must list again each kind it still needs.
    /// </summary>
    private void Define(params string[] definitions) => _host.Write(
        "assets/EntitySystem/GenericModel.yaml", $"kind: EntitiesModelKeeper\nentitiesModels:\n  - {string.Join("\n  - ", definitions)}");

    private IReadOnlyList<ContentFault> Check(IContentRule rule)
    {
        _host.Restart();
        rule.Check(new ContentPack());
        return ContentFaults.Found;
    }
}
