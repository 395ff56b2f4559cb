using Silk.NET.OpenGL;
using Zarn.Desktop.Painting;

namespace Zarn.Desktop;

/// <summary>Draws what the main camera sees into the window. Its GL objects go with the context.</summary>
internal sealed class SceneRenderer
{
    private const int FramesBetweenSweeps = 600;

    private readonly Gpu _gpu;
    private readonly View _view;
    private readonly TextureStore _textures;
    private readonly SceneryPass _scenery;
    private readonly GroundPass _ground;
    private readonly ModelPass _models;
    private readonly WaterPass _water;
    private readonly QuadPass _quads;
    private readonly FinishPass _finish;
    private readonly GpuProgram _plainSky;
    private readonly GpuProgram _richSky;
    private GpuTarget? _picture;
    private int _frames;

    public SceneRenderer(GL gl, SvgRasteriser rasteriser)
    {
        _gpu = new(gl);
        _view = new(gl);
        _textures = new(gl, rasteriser);
        _scenery = new(_gpu);
        _ground = new(_gpu);
        _models = new(_gpu, _textures);
        _water = new(_gpu, _textures);
        _quads = new(_gpu, _textures);
        _finish = new(_gpu);
        _plainSky = new(gl, "sky");
        _richSky = new(gl, "sky", "RICH");
    }

    /// <summary>Gives up anti-aliasing, which is half of a software driver's work.</summary>
    public bool IsSparing { get; set; }

    /// <summary>Leaves the window's framebuffer bound, with depth test, culling and blending off.</summary>
    public void Draw()
    {
        if (_scenery.Refresh() || ++_frames % FramesBetweenSweeps == 0) Sweep();
        if (Camera.Main is not { } camera)
        {
            _gpu.Set(DrawState.Overwrite);
            _finish.BindWindow();
            _gpu.Clear(Color.Black);
            return;
        }

        _view.Update(camera);
        _ground.Prepare(_view, _scenery);
        _models.Collect(_view, _scenery);

        var samples = IsSparing ? 0 : QualitySettings.AntiAliasing;
        var picture = GpuTarget.Fit(_gpu.Gl, ref _picture, Screen.TargetSize, samples, hasDepth: true);
        picture.Bind();
        _gpu.Clear((Showing<Sky>.Latest?.Horizon ?? camera.Background) with { A = 0 });
        _scenery.Draw(_view);
        _ground.Draw(_view);
        DrawSky(camera);
        _quads.DrawShadows(_view);
        _models.DrawSolid();
        _water.Draw(_view);
        _models.DrawHighlighted();
        _models.DrawTranslucent();
        _quads.DrawParticles(_view);
        _quads.DrawSprites(_view);
        _quads.DrawDebugFigures(_view);
        _finish.Draw(picture, camera);
    }

    /// <summary>Below the horizon the sky is the colour that the picture was cleared to.</summary>
    private static bool SeesAboveHorizon(Camera camera, Sky sky)
    {
        var (node, spread) = (camera.Node, camera.Spread);
        var rise = node.Forward.Y + Math.Abs(node.Up.Y) * spread.Y + Math.Abs(node.Right.Y) * spread.X;
        return sky.Dip > 0 || rise > 0;
    }

    private void DrawSky(Camera camera)
    {
        if (Showing<Sky>.Latest is not { } sky || !SeesAboveHorizon(camera, sky)) return;

        var isRich = QualitySettings.HasFineDetail && sky.Clouds + sky.Stars + sky.Aurora.A > 0;
        var drift = sky.DrawnMaterial().GetFloat("_Drift") * MathF.Tau;
        _gpu.Set(DrawState.TestDepth);
        (isRich ? _richSky : _plainSky).Use()
            .Set("uRays", Matrix4x4.CreateScale(new Vector3(camera.Spread, 1)) * Matrix4x4.CreateFromQuaternion(camera.Node.Rotation))
            .Set("uTop", sky.Top)
            .Set("uAurora", sky.Aurora)
            .Set("uWeather", new Vector4(sky.Clouds, sky.Stars, drift, MathF.Sin(float.DegreesToRadians(sky.Dip))));
        _gpu.Cover();
    }

    private void Sweep()
    {
        _textures.Sweep();
        _models.Sweep();
        _water.Sweep();
    }
}
