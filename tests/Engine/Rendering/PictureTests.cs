/*
 * Checks what ends up in the picture: camera projection and picking, the size of the render
 * target, material opacity, particle playback and the ripple shader. The tests share no scene, as
 * xUnit builds a new instance, and with it a new host, for each case. Screen is static, however,
 * so a test that depends on its size sets it first.
 */
namespace Diorama.Tests.Rendering;

public sealed class PictureTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(600, 1000)]
    public void APointIsPickedWhereItIsDrawn(int width, int height)
    {
        Screen.Resize(width, height);
        Screen.SetResolution(400, 400);
        var camera = _host.Spawn("{at: [3, 9, -8], turn: [35, -20, 5], scale: 2, Camera: {}}").Require<Camera>();
        var point = new Vector3(1, 0.5f, 2);

        var pixel = camera.WorldToScreenPoint(point);
        var clip = Vector4.Transform(point, camera.ViewProjection);
        var ray = camera.ScreenPointToRay(pixel.AsVector2());

        // Dividing by W brings the clip position into -1 to 1; adding one and halving gives 0 to
        // 1, which Screen.Size turns into pixels. This ties the camera's own answer to the matrix
        // used for drawing.
        Assert.Equal(0, Vector2.Distance(pixel.AsVector2(), (clip.AsVector2() / clip.W + Vector2.One) / 2 * Screen.Size), 0.01);
        Assert.Equal(0, Vector3.Distance(point, ray.At(Vector3.Distance(ray.Origin, point))), 1e-3);
        // The pixel's Z carries the depth, without which the way back to a single point would be
        // undetermined.
        Assert.Equal(0, Vector3.Distance(point, camera.ScreenToWorldPoint(pixel)), 1e-3);
        Assert.True(camera.WorldToScreenPoint(point + Vector3.UnitX).X > pixel.X);
        Assert.True(camera.WorldToScreenPoint(point + Vector3.UnitY).Y > pixel.Y);
    }

    [Fact]
    public void TheResolutionShrinksOnlyThe3DPictureAndKeepsTheWindowsShape()
    {
        Screen.SetResolution(960, 540);
        Screen.Resize(1024, 768);
        // An empty window size is ignored: the width stays 1024. The target keeps the 540 rows
        // asked for and takes its width from the window's shape, 540 * 1024 / 768 = 720.
        Screen.Resize(0, 0);
        Assert.Equal((new Resolution(720, 540), 1024), (Screen.TargetSize, Screen.Width));

        // A window with fewer rows than the 540 asked for is drawn at its own size, not enlarged.
        Screen.Resize(400, 300);
        Assert.Equal(new Resolution(400, 300), Screen.TargetSize);
    }

    [Fact]
    public void FadingOneCopyLeavesTheOthersAlone()
    {
        _host.Write("assets/Track.yaml", "MeshRenderer: {mesh: disc 1, material: {floats: {_Opacity: 0.5}}}");
        var template = Assets.Load<SceneNode>("Track")!;
        var faded = template.Instantiate().Require<Renderer>();

        faded.Material.SetFloat("_Alpha", 0.5f);

        // The file's _Opacity and the copy's _Alpha multiply, 0.5 * 0.5 = 0.25. A copy made
        // afterwards still has 0.5, so the change did not reach the template's material.
        Assert.Equal(0.25f, faded.DrawnMaterial().Opacity);
        Assert.Equal(0.5f, template.Instantiate().Require<Renderer>().DrawnMaterial().Opacity);
    }

    [Fact]
    public void PlayStopAndClearReachNestedParticles()
    {
        var root = _host.Spawn("""
            ParticleSystem: {autoPlay: false, rate: 0}
            children: [{ParticleSystem: {autoPlay: false, rate: 30, lifetime: 1}}]
            """);
        var (outer, inner) = (root.Require<ParticleSystem>(), root.Children[0].Require<ParticleSystem>());
        outer.Play();
        _host.Run(0.5f);
        // Half a second at 30 a second makes 15 particles, or 14 if rounding leaves the last one
        // to the next frame.
        Assert.InRange(inner.Particles.Length, 14, 15);

        outer.Clear();
        Assert.Equal(0, inner.Particles.Length);

        _host.Run(0.5f);
        // Stop ends the emission but lets living particles finish. The newest have a lifetime of
        // 1, so the inner system still plays after 0.9 seconds and is done after 1.1.
        outer.Stop();
        _host.Run(0.9f);
        Assert.True(inner.IsPlaying);
        _host.Run(0.2f);
        Assert.False(inner.IsPlaying);
    }

    [Fact]
    public void ABurstPlaysOnceForEachActivationAndHidingItDoesNotRestartIt()
    {
        var system = _host.Spawn("ParticleSystem: {loop: false, duration: 0.1, rate: 0, burst: 7}").Require<ParticleSystem>();
        _host.Run(0.5f);
        system.Enabled = false;
        system.Enabled = true;
        _host.Step();
        // The burst's seven particles are still alive after the component was switched off and on.
        // A restart would show here as further particles or as IsEmitting.
        Assert.Equal((7, false), (system.Particles.Length, system.IsEmitting));

        // Deactivating the node, unlike disabling the component, ends the playback, and activating
        // it plays the burst again. The count is seven, not fourteen, so the old particles are
        // gone.
        system.Node.SetActive(false);
        Assert.False(system.IsPlaying);
        system.Node.SetActive(true);
        _host.Step();
        Assert.Equal(7, system.Particles.Length);
    }

    [Fact]
    public void ASplashSpreadsFromItsPlaceAndDiesDown()
    {
        RenderTexture even = new(32, 32), odd = new(32, 32), slopes = new(32, 32);
        var material = new Material(new RippleShader());
        // Scale 8 makes the splash an eighth of the texture wide, and the offsets map u = 0.25, v
        // = 0.5 to its middle at 0.5. On 32 pixels that is a patch about 4 wide around (8, 16), so
        // x = 9 is inside and x = 14 is not.
        material.SetVector("_SplashScaleOffset", new(8, 8, 0.5f - 0.25f * 8, 0.5f - 0.5f * 8));
        odd.Clear(Color.Gray);
        RenderTexture.Blit(odd, even, material, pass: 2);
        Assert.Equal((true, false), (IsRippled(9, 16), IsRippled(14, 16)));

        Step(8);
        Assert.Equal((true, false), (IsRippled(14, 16), IsRippled(28, 16)));

        Step(400);
        Assert.False(IsRippled(14, 16));

        // Steps go in pairs so that the latest state is back in even, which IsRippled reads.
        void Step(int pairs)
        {
            for (var i = 0; i < pairs; i++)
            {
                RenderTexture.Blit(even, odd, material, pass: 0);
                RenderTexture.Blit(odd, even, material, pass: 0);
            }
        }

        bool IsRippled(int x, int y)
        {
            RenderTexture.Blit(even, slopes, material, pass: 1);
            // Pass 1 writes slopes around 0.5, which stands for level; a smaller deviation than
            // 0.005 counts as calm.
            return Math.Abs(slopes[x, y].X - 0.5f) > 0.005f;
        }
    }
}
