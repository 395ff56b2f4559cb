using Silk.NET.OpenGL;

namespace Zarn.Desktop;

/// <summary>Brings the 3D picture into the window, with its edges smoothed, its bloom and a slight vignette.</summary>
internal sealed class FinishPass(Gpu gpu)
{
    private readonly GpuProgram _gather = gpu.Program("gather", "PLAIN", [DrawState.Overwrite]);
    private readonly GpuProgram[] _finish =
        [gpu.Program("finish", "PLAIN", [DrawState.Overwrite]), gpu.Program("finish", "SMOOTHED", [DrawState.Overwrite])];
    private readonly GpuTexture _noBloom = GpuTexture.Plain(gpu.Gl, Color.Clear);
    private readonly Glow[] _glows = [new(gpu), new(gpu)];
    private GpuTarget? _reduced;

    public void BindWindow()
    {
        gpu.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gpu.Gl.Viewport(0, 0, (uint)Screen.Width, (uint)Screen.Height);
    }

    /// <summary>How strongly what glows in the camera's picture blooms.</summary>
    public float BloomOf(Camera camera) =>
        camera.Get<CameraBloom>() is { IsLive: true } bloom ? bloom.Intensity * (camera.AllowHdr ? 1 : 0.6f) : 0;

    /// <param name="frame">The frame that the picture shows.</param>
    /// <param name="isLate">
    /// True if the glow of the frame before may bloom in place of the picture's own, where it is ready (<see cref="StartGlow"/>).
    /// </param>
    public void Draw(GpuTarget picture, int frame, float bloom, bool isSmoothed, bool isLate)
    {
        var glow = bloom <= 0 ? null : isLate && GlowOf(frame - 1) is { IsReady: true } ready ? ready : MakeGlow(picture, frame);
        gpu.Set(DrawState.Overwrite);
        (glow?.Texture ?? _noBloom).Bind(GpuProgram.ExtraUnit);

        var (width, height) = picture.Size;
        var isReduced = (width, height) != (Screen.Width, Screen.Height);
        if (isReduced) GpuTarget.Fit(gpu.Gl, ref _reduced, picture.Size).Bind();
        else BindWindow();

        picture.Texture.Bind();
        _finish[isSmoothed ? 1 : 0].Use().Set("uBloom", new Vector4(bloom));
        gpu.Cover();
        if (!isReduced) return;

        BindWindow();
        gpu.Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _reduced!.Handle);
        gpu.Gl.BlitFramebuffer(
            0, 0, width, height, 0, 0, Screen.Width, Screen.Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Linear);
        BindWindow();
    }

    /// <summary>
    /// Gathers what glows in a finished picture, for the picture after it; <see cref="SoftenGlow"/> completes it once that
    /// picture is set up. A pass that reads what the pass before it drew waits for the driver to draw all that it holds. Made
    /// at once, each pass of a bloom waits so, while the driver has little else to do; made so, only the last one does, and
    /// just before the swap, which waits for all anyway. A glow then blooms a frame after its picture.
    /// </summary>
    public void StartGlow(GpuTarget picture, int frame)
    {
        if (GlowOf(frame) is null) FreeGlow(frame).Gather(_gather, picture, frame);
    }

    public void SoftenGlow()
    {
        foreach (var glow in _glows) glow.Soften();
    }

    private Glow MakeGlow(GpuTarget picture, int frame)
    {
        var glow = FreeGlow(frame);
        glow.Gather(_gather, picture, frame);
        glow.Soften();
        return glow;
    }

    private Glow? GlowOf(int frame) => _glows[0].Frame == frame ? _glows[0] : _glows[1].Frame == frame ? _glows[1] : null;

    /// <summary>The glow that a frame's may be made in: not the one of the frame before, which that frame's picture may need.</summary>
    private Glow FreeGlow(int frame) => _glows[0].Frame == frame - 1 ? _glows[1] : _glows[0];

    /// <summary>What glows in a picture, gathered into a small texture and softened.</summary>
    private sealed class Glow(Gpu gpu)
    {
        private const int Divisor = 6;

        private GpuTarget? _target;
        private GpuTarget? _spare;

        public int Frame { get; private set; } = int.MinValue;

        public bool IsReady { get; private set; }

        public GpuTexture Texture => _target!.Texture;

        public void Gather(GpuProgram gather, GpuTarget picture, int frame)
        {
            var size = new Resolution(Math.Max(1, picture.Size.Width / Divisor), Math.Max(1, picture.Size.Height / Divisor));
            var target = GpuTarget.Fit(gpu.Gl, ref _target, size);
            GpuTarget.Fit(gpu.Gl, ref _spare, size);
            gpu.Set(DrawState.Overwrite);
            target.Bind();
            picture.Texture.Bind();
            gather.Use().Set("uSize", new Vector4(picture.Size.Width, picture.Size.Height, 0, 0));
            gpu.Cover();
            (Frame, IsReady) = (frame, false);
        }

        public void Soften()
        {
            if (IsReady || _target is null) return;

            gpu.Blur(_target, _spare!, step: 1.2f);
            IsReady = true;
        }
    }
}
