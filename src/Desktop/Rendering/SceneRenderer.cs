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
    private readonly SkyPass _sky;
    private readonly GpuTarget?[] _pictures = new GpuTarget?[2];
    private Unfinished? _unfinished;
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
        _sky = new(_gpu);
    }

    /// <summary>Gives up anti-aliasing.</summary>
    public bool IsSparing { get; set; }

    /// <summary>Each program in each state that the passes may draw with.</summary>
    public IReadOnlyList<Drawing> Declared => _gpu.Declared;

    /// <summary>Where each program and state is noted at its first draw.</summary>
    public HashSet<Drawing> Drawn
    {
        get => _gpu.Drawn;
        set => _gpu.Drawn = value;
    }

    /// <summary>Cleared, models are drawn with their fine meshes even where a coarse twin could not be told from them.</summary>
    public bool DrawsCoarseTwins { get => _models.DrawsCoarseTwins; set => _models.DrawsCoarseTwins = value; }

    /// <summary>
    /// Draws what the main camera, or another one, sees. Leaves the window's framebuffer bound, with depth test, culling and
    /// blending off.
    /// </summary>
    /// <param name="isLate">
    /// Shows the picture that the call in the frame before drew, and leaves the one it draws to the next frame. A software
    /// driver then fills in the finish of the one while it sets up the triangles of the other, so a frame costs far less, and
    /// is seen one frame later. With no picture from the frame before, it shows its own at once.
    /// </param>
    public void Draw(bool evenIfEmpty = false, Camera? camera = null, bool isLate = false)
    {
        _textures.Refresh();
        var unfinished = isLate && _unfinished?.Frame == Clock.Frame - 1 ? _unfinished : null;
        _unfinished = null;
        if (_scenery.Refresh() || ++_frames % FramesBetweenSweeps == 0) Sweep();
        camera ??= Camera.Main;
        if (camera is null || !(Survey(camera) || evenIfEmpty))
        {
            _gpu.Set(DrawState.Overwrite);
            _finish.BindWindow();
            _gpu.Clear(Camera.Main?.Background ?? Color.Black);
            return;
        }

        if (unfinished is { } late)
        {
            Finish(late, isLate: true);
            if (late.Bloom > 0) _finish.StartGlow(late.Picture, late.Frame);
        }

        // The two pictures take turns, and need only one depth buffer between them.
        var turn = unfinished?.Picture == _pictures[0] ? 1 : 0;
        var picture = GpuTarget.Fit(_gpu.Gl, ref _pictures[turn], Screen.TargetSize, hasDepth: true, depthOf: _pictures[1 - turn]);
        Draw3D(camera, picture);
        var drawn = new Unfinished(picture, _finish.BloomOf(camera), !IsSparing && QualitySettings.AntiAliasing > 0, Clock.Frame);
        if (unfinished is null) Finish(drawn, isLate: false);
        if (isLate) _unfinished = drawn;

        _gpu.Set(DrawState.Overwrite);
        _finish.BindWindow();
    }

    /// <summary>
    /// Draws a small triangle with one program in one state into a picture that is never shown, as a model at the origin seen
    /// by a camera. Leaves things as <see cref="Draw"/> does.
    /// </summary>
    public void DrawSample(Drawing drawing, Camera camera)
    {
        _unfinished = null;
        _view.Update(camera);
        GpuTarget.Fit(_gpu.Gl, ref _pictures[0], Screen.TargetSize, hasDepth: true, depthOf: _pictures[1]).Bind();
        _gpu.DrawSample(drawing);
        _gpu.Set(DrawState.Overwrite);
        _finish.BindWindow();
    }

    /// <summary>False while the main camera has nothing to draw.</summary>
    public bool SeesAnything()
    {
        if (_scenery.Refresh()) Sweep();
        return Camera.Main is { } camera && Survey(camera);
    }

    private void Draw3D(Camera camera, GpuTarget picture)
    {
        _ground.Prepare(_view, _scenery);
        _scenery.Light(_view, _ground.Bakes);
        picture.Bind();
        _gpu.Clear((Showing<Sky>.Latest?.Horizon ?? camera.Background) with { A = 0 });

        // What has many pixels and few vertices comes first: a software driver fills it in while the rest is being prepared.
        _sky.Draw(camera, picture.Size);
        _ground.Draw(_view);
        _gpu.Flush();
        _scenery.Draw(_view);
        _gpu.Flush();
        _quads.DrawShadows(_view);
        _models.DrawSolid();
        _water.Draw(_view);
        _models.DrawStrands(_scenery);
        _models.DrawHighlighted();
        _models.DrawTranslucent();
        _quads.DrawParticles(_view);
        _quads.DrawSprites(_view);
        _quads.DrawDebugFigures(_view);
        _gpu.Flush();
        _finish.SoftenGlow();
    }

    private void Finish(in Unfinished picture, bool isLate) =>
        _finish.Draw(picture.Picture, picture.Frame, picture.Bloom, picture.IsSmoothed, isLate);

    /// <summary>False when nothing is in sight, as behind the logos, which should not wait for the 3D shaders to be compiled.</summary>
    private bool Survey(Camera camera)
    {
        _view.Update(camera);
        _models.Collect(_view, _scenery);
        return !_models.IsEmpty || !_scenery.IsEmpty || Showing<Terrain>.All is not [] || Showing<Water>.All is not []
            || Showing<Sky>.All is not [] || Showing<ParticleSystem>.All is not [] || Showing<SpriteRenderer>.All is not []
            || DebugLines.Figures is not [];
    }

    private void Sweep()
    {
        _textures.Sweep();
        _models.Sweep();
        _water.Sweep();
    }

    /// <summary>A 3D picture that is still to be brought into the window, and the frame that it shows.</summary>
    private readonly record struct Unfinished(GpuTarget Picture, float Bloom, bool IsSmoothed, int Frame);
}
