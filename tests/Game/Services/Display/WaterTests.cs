/*
 * Drives a simulated pond by touch and by moving objects, and reads the result from the normal
 * texture on its drawn material. The constructor builds the camera and the pond and steps once, so
 * each test starts with a live surface. The class itself plays the current-character controller,
 * which lets a test raise the change event by hand. IsRippledAt turns a world point into a texel,
 * and the texture's version shows whether the simulation has written to it.
 */
using Zarn.EntitySystem.Controllers;
using Zarn.EntitySystem;
using Zarn.Tarvel2.Core;

namespace Zarn.Tests.Services.Display;

public sealed class WaterTests : IDisposable, ICurrentCharacterController
{
    private readonly HeadlessHost _host = new(new HeadlessOptions { Assemblies = GameAssemblies.All });
    private readonly Renderer _pond;

    public WaterTests()
    {
        new SceneObjectBuilder().RegisterInstance<ICurrentCharacterController>(this);
        // The camera hangs 20 above the pond and looks straight down, so that world points on the
        // water can be turned into touch positions.
        _host.Spawn("{at: [0, 20, 0], turn: [90, 0, 0], Camera: {}}");
        _pond = _host.Spawn("""
            Water: {size: 10}
            MeshCollider: {}
            WaterControllerSimple: {}
            WaterSimulation: {waterSize: x64}
            WaterSimulatorController: {}
            """).Require<Renderer>();
        _host.Step();
    }

    public event Action<EntityIDs>? CurrentCharacterChanged;

    public EntityIDs CurrentCharacterId => default;

    public EntityIDs PreviousCharacterId => default;

    public void Dispose() => _host.Dispose();

    void ICurrentCharacterController.SetCurrentCharacter(EntityIDs characterId, bool withFader, Vector3 position, Quaternion rotation) =>
        CurrentCharacterChanged?.Invoke(characterId);

    [Fact]
    public void ATouchRipplesTheDrawnSurfaceWhereItLandsAndTheRipplesDieDown()
    {
        // The second point mirrors the first through the centre, so a flipped texture axis would
        // show up as ripples in the wrong place.
        var (touched, opposite) = (new Vector3(3, 0, -2), new Vector3(-3, 0, 2));

        _host.Hold(Camera.Main!.WorldToScreenPoint(touched).AsVector2(), 0.2f);
        Assert.Equal((true, false), (IsRippledAt(touched), IsRippledAt(opposite)));

        _host.Run(10);
        Assert.False(IsRippledAt(touched));
    }

    [Fact]
    public void OnlyTaggedNodesThatMoveCloseAboveTheSurfaceSplash()
    {
        // In order: destroyed before it can splash, moving close to the surface, moving but too
        // high at 2, and close but still. Only the second may leave ripples.
        Vector3[] places = [new(-3, 0.5f, -3), new(3, 0.5f, 3), new(-3, 2, 3), new(3, 0.5f, -3)];
        // The nodes must exist before the character change is announced, and the first is
        // destroyed only afterwards, so a node that vanishes later is covered as well.
        var nodes = Array.ConvertAll(places, place => new SceneNode { Tag = "SplashObject", Position = place });
        ((ICurrentCharacterController)this).SetCurrentCharacter(default, withFader: false);

        nodes[0].DestroyNow();
        // The range end is exclusive, so only nodes 1 and 2 move.
        foreach (var mover in nodes[1..3]) mover.Position += new Vector3(0.1f, 0, 0);
        _host.Step(2);

        Assert.Equal([false, true, false, false], places.Select(IsRippledAt));
    }

    [Fact]
    public void StillWaterIsLeftAloneUntilATouchStirsItAndAgainOnceItHasSettled()
    {
        _host.Run(1);
        // An unchanged version over a whole second means that no work was spent on still water,
        // which equal texels alone could not show.
        var version = Slopes.Version;
        _host.Run(1);
        Assert.Equal(version, Slopes.Version);

        _host.Hold(Camera.Main!.WorldToScreenPoint(new(3, 0, -2)).AsVector2(), 0.2f);
        version = Slopes.Version;
        _host.Run(5);
        Assert.True(Slopes.Version - version > 100);

        _host.Run(60);
        version = Slopes.Version;
        _host.Run(1);
        Assert.Equal(version, Slopes.Version);
        // A slope of zero is stored as 0.5 in X and Y, so settled water must return to exactly
        // this value and not just near it.
        Assert.All(Slopes.Texels.ToArray(), texel => Assert.Equal(new Vector4(0.5f, 0.5f, 1, 1), texel));
    }

    private RenderTexture Slopes => (RenderTexture)_pond.DrawnMaterial().GetTexture("_waterNormalTexture")!;

    /// <summary>
    /// A ray cast down from height 1 gives the texture coordinate under the point. Seven texels in
    /// a row along X are then searched, since a wave may cross its rest value at any single one; a
    /// deviation above 0.01 from 0.5 counts as a ripple.
    /// </summary>
    private bool IsRippledAt(Vector3 point)
    {
        var slopes = Slopes;
        Assert.True(_pond.Get<Collider>()!.Raycast(new(point with { Y = 1 }, -Vector3.UnitY), out var hit));
        var texel = hit.TextureCoordinate * slopes.Size;
        return Enumerable.Range(-3, 7).Any(x => Math.Abs(slopes[(int)texel.X + x, (int)texel.Y].X - 0.5f) > 0.01f);
    }
}
