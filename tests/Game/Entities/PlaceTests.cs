using Zarn.EntitySystem;
using Zarn.EntitySystem.Components;
using Zarn.EntitySystem.Controllers;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Controllers;
using Zarn.Tarvel2.Models;
using Zarn.UI;

namespace Zarn.Tests.Entities;

public sealed class PlaceTests : IDisposable
{
    private const string Volume = "SphereCollider: {radius: 2, isTrigger: true}";

    private static readonly Vector3 _outside = new(7, 0, 0);

    private readonly WalkingWorld _world = new();

    private HeadlessHost Host => _world.Host;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ASpawnerUsesEachAnchorOnceAndForGood()
    {
        _world.Define("{entityId: Pebble}", "ItemController: {}");
        var spawner = Place<SpawnerController>("at: [40, 0, 7], turn: 90, children: [{at: [0, 0, 1]}]", """
            {kind: TransformAnchorComponent, localPosition: [0, 0, 1]},
            {kind: TransformAnchorComponent, localPosition: [0, 0, 2], localRotation: 30}
            """);
        Assert.Equal(2, spawner.Node.Children.Count);
        Assert.Equal((0, 2), (spawner.SpawnItems(EntityIDs.Pebble, 0), spawner.AvailableAnchorsCount));

        Assert.Equal(2, spawner.SpawnItems(EntityIDs.Pebble, 3));
        var pebbles = _world.Entities.GetEntitiesOnLocation(EntityIDs.Pebble);
        Assert.Equal([41, 42], pebbles.Select(pebble => MathF.Round(pebble.Node.Position.X)).Order());
        Assert.Equal(pebbles.Select(pebble => pebble.BaseModel), spawner.Model.EntitiesOnSpawner);

        pebbles[0].Kill();
        Host.Step();
        Assert.Equal((0, null), (spawner.AvailableAnchorsCount, spawner.FirstAvailableAnchor));
    }

    [Fact]
    public void AUsedAnchorIsRecognisedFarOutUnderATurnedRoot()
    {
        _world.LocationEntitiesRoot.Node.EulerAngles = new(0, 37, 0);
        _world.Define("{entityId: Pebble}", "ItemController: {}");
        var anchors = Enumerable.Range(1, 8).Select(i => $"{{kind: TransformAnchorComponent, localPosition: [{7 * i}, 0, {-3 * i}]}}");
        var spawner = Place<SpawnerController>("at: [140.3, 1.1, 77.7], turn: 33", string.Join(',', anchors));

        Assert.Equal(8, spawner.SpawnItems(EntityIDs.Pebble, 20));
    }

    [Fact]
    public void AWaypointsAnchorsTurnWithIt()
    {
        var point = Place<WaypointController>("turn: 90").GetWorldPoint(new WaypointAnchorComponent { Position = Vector3.UnitZ });

        Assert.True(point.IsNear(Vector3.UnitX));
    }

    [Fact]
    public void ATriggerReportsWhoIsInsideAndForgetsTheKilledWithoutAnExit()
    {
        var trigger = Place<TriggerController>(Volume);
        var reports = new List<string>();
        _world.Entities.TriggerEntityEnter += (_, inside) => reports.Add($"enter {inside.Count}");
        _world.Entities.TriggerEntityStay += (_, inside) => reports.Add($"stay {inside.Count}");
        _world.Entities.TriggerEntityExit += (_, inside) => reports.Add($"exit {inside.Count}");

        var (wolf, player) = (_world.SpawnWolf(), _world.SpawnPlayer());
        Assert.Equal(["enter 1", "enter 2", "stay 2"], Reports());

        wolf.Kill();
        Assert.Equal([player], trigger.EntitiesInTrigger);
        Assert.Equal(["stay 1"], Reports());

        player.Node.Position = _outside;
        Assert.Equal(["exit 0"], Reports());

        _world.Gate.SetInputTypeEnabled(UserInputType.PlayerSceneInteraction, false);
        player.Node.Position = Vector3.Zero;
        Assert.Empty(Reports());

        _world.Gate.SetInputTypeEnabled(UserInputType.PlayerSceneInteraction, true);
        Assert.Equal(["stay 1"], Reports());

        List<string> Reports()
        {
            reports.Clear();
            Host.Step(3);
            return [.. reports.Distinct()];
        }
    }

    [Theory]
    [InlineData(SceneId.LOC_Swamp, true)]
    [InlineData(SceneId.LOC_Hub, false)]
    public void CancellingThePortalsQuestionReturnsToTheEntryPointOnce(SceneId sceneWithEntry, bool returns)
    {
        PlacePortal(sceneWithEntry);
        var player = _world.SpawnPlayer();
        foreach (var position in new[] { Vector3.Zero, -_outside, Vector3.Zero })
        {
            player.Node.Position = position;
            Host.Step(2);
        }

        var question = Assert.Single(_world.Ui.OpenedWindows);
        Assert.Equal(WindowId.GoHUBConfirmScreen, question.WindowId);
        ((ICancelButtonHandler)question).OnCancelAction();

        Assert.Equal(returns ? [_outside] : [], _world.Arrivals);
        Assert.Equal(
            returns ? [] : ["[Portal Controller] Can't find origin position for current location."],
            Host.Logged(LogLevel.Error));
    }

    [Theory]
    [InlineData(EntityIDs.Bix, false, true)]
    [InlineData(EntityIDs.Wolf, false, true)]
    [InlineData(EntityIDs.Quom, true, true)]
    [InlineData(EntityIDs.Quom, false, false)]
    public void APortalIgnoresOthersAndThePlayerWhileLoadingOrBlocked(EntityIDs visitor, bool isLoading, bool mayInteract)
    {
        PlacePortal(SceneId.LOC_Swamp);
        _world.SetCurrentCharacter(EntityIDs.Quom, withFader: false);
        _world.Gate.SetInputTypeEnabled(UserInputType.PlayerSceneInteraction, mayInteract);
        if (isLoading) _world.Ui.OpenWindow(WindowId.LoaderScreen);

        _world.Spawn(visitor);
        Host.Step(2);

        Assert.DoesNotContain(_world.Ui.OpenedWindows, window => window.WindowId == WindowId.GoHUBConfirmScreen);
    }

    private void PlacePortal(SceneId sceneWithEntry)
    {
        _world.Container.RegisterInstance(new LocationPositions
        {
            IntialPositions = [new() { SceneId = sceneWithEntry, PointLocalPosition = _outside }],
        });
        Place<PortalController>(Volume);
    }

    private T Place<T>(string fields, string components = "") where T : BaseEntityController
    {
        _world.Define($"{{entityId: Cube, components: [{components.ReplaceLineEndings(" ")}]}}");
        return _world.Place($"{{Entity: {{kind: Cube, guid: place}}, {typeof(T).Name}: {{}}, {fields}}}").Require<T>();
    }
}
