/*
 * Spawns small scenes from YAML text in a headless host, steps the clock by hand and checks what
 * shadow, safe-area and material components leave on their nodes. Each test gets its own host,
 * which Dispose shuts down, but the screen is set through static members. Spawning comes first,
 * then a change, then a step where the component needs a frame, and only then the asserts.
 */
using Zarn.Tarvel2.Core;
using Zarn.Tarvel2.Shadows;

namespace Zarn.Tests.Services.Display;

public sealed class DisplayTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessOptions { Assemblies = GameAssemblies.All });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AShadowShowsOnlyWhileItsClientIsOn()
    {
        // The template is inactive and has scale 4, while the copy is expected at scale one, so
        // the template's own scale must not carry over.
        _host.Write("assets/Receiver.yaml", "{active: false, scale: 4, ShadowReceiver: {}}");
        var light = _host.Spawn("tag: DirLight");
        var scene = _host.Spawn("ShadowsController: {shadowReciever: {template: Receiver}, receiversTransform: .}");
        new SceneObjectBuilder().RegisterInstance(scene.Require<ShadowsController>());
        var client = _host.Spawn("{ShadowClientController: {layer: 512}, Projector: {}}").Require<ShadowClientController>();
        var first = Assert.Single(scene.Children);
        // The client's layer 512 is a mask with bit 9 set (1 << 9), whereas the node wants the
        // index, hence 9.
        Assert.Equal((true, 9, Vector3.One), (client.Projector.IsCasting, first.Layer, first.LocalScale));
        Assert.Same(light, client.Get<ShadowCaster>()!.TargetDirection);

        client.Enabled = false;
        _host.Step();
        Assert.False(client.Projector.IsCasting);

        client.Enabled = true;
        Assert.True(client.Projector.IsCasting);
        // Switching on again must build a new receiver, and Single also proves that the first one
        // is gone from the children.
        Assert.NotSame(first, Assert.Single(scene.Children));
    }

    [Fact]
    public void ABackgroundInsideTheSafeAreaStillCoversTheScreen()
    {
        Screen.Resize(1080, 2160);
        Screen.SafeArea = new(100, 80, 980, 2000);
        var safe = _host.Spawn("""
            Canvas: {}
            children:
              - {UiRect: {}, SafeArea: {}, Canvas: {}, children: [{name: Sky, UiRect: {anchor: Fill}, FullScreenBackground: {}}, {}]}
            """).Children[0];

        _host.Step(2);

        AssertCovers(safe, Screen.SafeArea);
        AssertCovers(safe.Children[0], new(0, 0, 1080, 2160));

        static void AssertCovers(SceneNode node, Rect pixels)
        {
            // Both corners are carried from the node's own space into pixels, so a wrong size
            // fails as well as a wrong position.
            var (rect, toScreen) = (UiRect.Of(node), Canvas.ToScreen(node)!.Value);
            Assert.Equal(0, Vector2.Distance(pixels.Min, Vector2.Transform(rect.Min, toScreen)), 0.01f);
            Assert.Equal(0, Vector2.Distance(pixels.Max, Vector2.Transform(rect.Max, toScreen)), 0.01f);
        }
    }

    [Fact]
    public void ScrollingWindAndAuroraMoveTheDrawnMaterialAndLeaveTheSharedOne()
    {
        var renderer = _host.Spawn("""
            MeshRenderer: {material: {tilings: {_MainTex: [2, 1]}, floats: {_Glow: 0.505}}}
            UVScroller: {speedX: -5}
            VegetationShaderScript: {wind: [2, 0, 0, 0], windFrequency: 1}
            AuroraController: {materialParameters: [{name: _Glow, speed: 1}]}
            """).Require<Renderer>();

        _host.Step(50, Clock.FixedDelta);

        var drawn = renderer.DrawnMaterial();
        Assert.Equal(0, Vector2.Distance(new(-0.5f, 0.115f), drawn.GetTextureOffset("_MainTex")), 0.001f);
        // The wind's X of 2 is the amplitude, and at frequency 1 the fifty steps bring the sine to
        // an angle of 1.
        Assert.Equal(2 * MathF.Sin(1), drawn.GetVector("_WindDir").X, 0.001f);
        Assert.Equal(0.5f, drawn.GetFloat("_Glow"), 0.001f);
        // A vector written to the shared material would reach other renderers that use it, so it
        // must still be zero here.
        Assert.Equal(Vector4.Zero, renderer.SharedMaterial.GetVector("_WindDir"));
    }
}
