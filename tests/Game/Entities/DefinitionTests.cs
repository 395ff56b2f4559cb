/*
 * Checks how entity definitions written in YAML become data models, states and script types, using
 * a headless host with one Character asset that defines Wolf. The constructor writes that asset
 * before a test makes its first lookup through EntitySystemTools, because loaded models are kept
 * for later calls. Tests compare both the returned values and the host's log, where rejected names
 * show up. Stable guids, the component container and animation time events are checked here too,
 * on objects or strings the tests supply themselves.
 */
using Zarn.EntitySystem.Components;
using Zarn.EntitySystem.Extensions;
using Zarn.EntitySystem.States;
using Zarn.EntitySystem;
using Zarn.Tarvel2.Core;

namespace Zarn.Tests.Entities;

public sealed class DefinitionTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessOptions { Assemblies = [.. GameAssemblies.All, typeof(DefinitionTests).Assembly] });

    /// <summary>
    /// Howl has no matching Wolf_Howl in EntitiesStates, and NoSuchScript resolves to no class.
    /// Entity type, prefab name, rotation and scale are not written, so the values the tests read
    /// for them were filled in on loading.
    /// </summary>
    public DefinitionTests() => _host.Write("assets/EntitySystem/CharacterModel.yaml", """
        kind: EntitiesModelKeeper
        entitiesModels:
          - entityId: Wolf
            states: [[Show, QuietState], [Howl], [Hide, NoSuchScript]]
            components: [{kind: TransformAnchorComponent, localPosition: [1, 0, 0]}]
        """);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ADefinitionIsCompletedFromItsKindAndFileAndLoadedOnce()
    {
        var wolf = EntitySystemTools.GetDataModelById(EntityIDs.Wolf)!;
        var anchor = Assert.IsType<TransformAnchorComponent>(Assert.Single(wolf.Components));

        Assert.Equal((EntityType.Character, "Wolf", "Wolf"), (wolf.EntityType, wolf.EntityIDsStr, wolf.PrefabName));
        Assert.Equal((Quaternion.Identity, Vector3.One), (anchor.LocalRotation, anchor.Scale));
        Assert.Same(wolf, EntitySystemTools.GetDataModelById(EntityIDs.Wolf));
        // Loading an asset on demand logs an error that names its type. One entry each for Item
        // and Character means the second lookup loaded nothing again.
        Assert.Equal(
            ["Item", "Character"],
            _host.Logged(LogLevel.Error).Select(line => line.Split("FORCE UPDATE;\ntype: ")[1].Split(',')[0]));

        // After a restart the asset is read afresh, so an equal guid shows that it is derived
        // repeatably and not drawn at random.
        _host.Restart();
        Assert.Equal(anchor.ComponentGuid, EntitySystemTools.GetDataModelById(EntityIDs.Wolf)!.Components[0].ComponentGuid);
    }

    [Fact]
    public void AStateThatTheKindLacksIsLoggedAndLeftOut()
    {
        // Hide is kept although its script cannot be resolved: a missing enum member drops a
        // state, a missing script does not.
        Assert.Equal([EntitiesStates.Wolf_Show, EntitiesStates.Wolf_Hide], EntitySystemTools.GetEntityStates(EntityIDs.Wolf));
        Assert.Contains("Can't find enum value for Wolf_Howl", _host.Logged(LogLevel.Error));
        Assert.Throws<ArgumentException>(() => EntitySystemTools.GetEntityState(EntityIDs.Wolf, new("Howl")));
    }

    /// <summary>
    /// Wisp_Show asked of Wolf still yields QuietState: the kind selects the definition, and only
    /// the Show part of the state's name selects the entry.
    /// </summary>
    [Theory]
    [InlineData(EntityIDs.Wolf, EntitiesStates.Wolf_Show, typeof(QuietState), null)]
    [InlineData(EntityIDs.Wolf, EntitiesStates.Wisp_Show, typeof(QuietState), null)]
    [InlineData(EntityIDs.Wolf, EntitiesStates.Wolf_Hide, null, null)]
    [InlineData(EntityIDs.Wolf, EntitiesStates.None, null, null)]
    [InlineData(EntityIDs.Wolf, EntitiesStates.Wolf_Hit, null, "Can't find pair for Wolf_Hit")]
    [InlineData(EntityIDs.Wolf, (EntitiesStates)9999, null, "Попытка получить состояние")]
    [InlineData(EntityIDs.LemmingKing, EntitiesStates.Bix_Show, null, "[EntitySystemTools] Entity ID LemmingKing, EntityState Bix_Show")]
    public void AStatesScriptIsFoundByTheStatesOwnName(
        EntityIDs kind, EntitiesStates state, Type? script, string? logged)
    {
        // Caching each type up front keeps on-demand loading errors out of the log, which is
        // checked below for exactly one entry or none.
        EntitySystemTools.ForceCache(Enum.GetValues<EntityType>());

        Assert.Equal(script, EntitySystemTools.GetStateComponentType(kind, state));
        if (logged is null) Assert.Empty(_host.Logged());
        else Assert.StartsWith(logged, Assert.Single(_host.Logged()));
    }

    [Theory]
    [InlineData("abc", "ba7816bf-8f01-cfea-4141-40de5dae2223")]
    [InlineData("0F8FAD5B-D9CB-469F-A165-70867728950E", "0f8fad5b-d9cb-469f-a165-70867728950e")]
    [InlineData("", "")]
    public void AWrittenNameAlwaysStandsForTheSameGuid(string written, string guid) =>
        Assert.Equal(guid, StableGuid.From(written));

    [Fact]
    public void AContainerMatchesExactClassesAndTellsOnlyOfRealChanges()
    {
        var (container, energy, removals) = (new ComponentsContainer(), new EnergyComponent(), 0);
        container.OnRemoveComponent += _ => removals++;
        container.AddComponent(energy);
        container.AddComponent(energy);

        // The instance was added twice, so one removal leaves one entry. The clone matches
        // nothing, returns false and raises no event, which keeps the count at 1.
        Assert.True(container.RemoveComponent(energy));
        Assert.False(container.RemoveComponent(energy.Clone()));

        Assert.Equal(1, removals);
        Assert.Equal([energy], container.GetComponents<EnergyComponent>());
        Assert.Null(container.GetComponent<BaseComponent>());
        Assert.Equal(
            "Entity doesn't have component Zarn.EntitySystem.Components.OutlineComponent",
            Assert.Throws<InvalidOperationException>(container.GetTypedComponent<OutlineComponent>).Message);
    }

    [Theory]
    [InlineData("{inputTime: 0.25}")]
    [InlineData("{inputTime: 0.5, isNormalized: false}")]
    public void AnAnimationsMomentIsReportedOnceALoopAndAfreshAfterEntering(string fields)
    {
        var moment = new ContentReader(Assets.Folder).Read<AnimationTimeEventBehaviour>(ContentParser.Parse(fields, "inline")!)!;
        var (now, reports) = (0f, new List<float>());
        moment.AnimationTimeEvent += _ => reports.Add(now);

        Play(0.2f, 0.25f, 0.9f, 1.3f, 3.5f, 3.6f, 3.7f);
        Play(0.1f, 0.3f);

        // Passing 0.25 reports once, and 0.9 is still in that loop. The jump from 1.3 to 3.5
        // passes the moment twice, but an update reports at most once, so 3.6 delivers the second
        // report and 3.7 none. Entering again resets this, hence 0.3. With isNormalized false, 0.5
        // seconds of a length of 2 is the same 0.25.
        Assert.Equal([0.25f, 1.3f, 3.5f, 3.6f, 0.3f], reports);

        void Play(params float[] times)
        {
            moment.OnStateEnter(null!, default, 0);
            foreach (var time in times) moment.OnStateUpdate(null!, new() { NormalizedTime = now = time, Length = 2, Loop = true }, 0);
        }
    }
}
