using Silk.NET.OpenGL;

namespace Zarn.Desktop;

/// <summary>Brings the 3D picture into the window, with its edges smoothed, its bloom and a slight vignette.</summary>
internal sealed class FinishPass(Gpu gpu)
{
    private const int BloomDivisor = 6;

    private readonly GpuProgram _gather = new(gpu.Gl, "gather");
    private readonly GpuProgram[] _finish = [new(gpu.Gl, "finish"), new(gpu.Gl, "finish", "SMOOTHED")];
    private readonly GpuTexture _noBloom = GpuTexture.Plain(gpu.Gl, Color.Clear);
    private GpuTarget? _bloom;
    private GpuTarget? _spare;
    private GpuTarget? _reduced;

    public void BindWindow()
    {
        gpu.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gpu.Gl.Viewport(0, 0, (uint)Screen.Width, (uint)Screen.Height);
    }

    /// <summary>How strongly what glows in the camera's picture blooms.</summary>
    public float BloomOf(Camera camera) =>
        camera.Get<CameraBloom>() is { IsLive: true } bloom ? bloom.Intensity * (camera.AllowHdr ? 1 : 0.6f) : 0;

    public void Draw(GpuTarget picture, float bloom, bool isSmoothed)
    {
        gpu.Set(DrawState.Overwrite);
        (bloom > 0 ? MakeBloom(picture) : _noBloom).Bind(GpuProgram.ExtraUnit);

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

    private GpuTexture MakeBloom(GpuTarget picture)
    {
        var size = new Resolution(Math.Max(1, picture.Size.Width / BloomDivisor), Math.Max(1, picture.Size.Height / BloomDivisor));
        var (bloom, spare) = (GpuTarget.Fit(gpu.Gl, ref _bloom, size), GpuTarget.Fit(gpu.Gl, ref _spare, size));
        bloom.Bind();
        picture.Texture.Bind();
        _gather.Use().Set("uSize", new Vector4(picture.Size.Width, picture.Size.Height, 0, 0));
        gpu.Cover();
        gpu.Blur(bloom, spare, step: 1.2f);
        return bloom.Texture;
    }
}
