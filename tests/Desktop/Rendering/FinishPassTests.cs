using SDL;
using Silk.NET.OpenGL;
using Zarn.Desktop.Tests.Windowing;
using static SDL.SDL3;

namespace Zarn.Desktop.Tests.Rendering;

/// <summary>Draws pictures through the finish pass in a window of its own, and reads back what it made of them.</summary>
[Collection(WindowsInThisProcess.Name)]
public sealed unsafe class FinishPassTests : IDisposable
{
    private const int Side = 64;

    private readonly string _folder = System.IO.Directory.CreateTempSubdirectory("finish-").FullName;
    private readonly VirtualScreen _screen;
    private readonly HeadlessHost _host = new(new HeadlessOptions());
    private SDL_Window* _window;
    private SDL_GLContextState* _context;

    public FinishPassTests()
    {
        _screen = new(_folder);
        _screen.ShowHere();
    }

    public void Dispose()
    {
        if (_context is not null) SDL_GL_DestroyContext(_context);
        if (_window is not null) SDL_DestroyWindow(_window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        _host.Dispose();
        _screen.Dispose();
        System.IO.Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// A straight edge between two flat colours, at each angle: the smoothing may soften the stair of pixels next to it, but
    /// what it mixes in comes from along the edge, so no pixel a pixel or more away from it changes, not even at the frame's
    /// border. An edge along the rows or the columns has no stair, and stays as it is.
    /// </summary>
    [LinuxFact]
    public void SmoothingBlendsAlongAnEdgeAndNeverAcrossIt()
    {
        var gl = Open();
        var finish = new FinishPass(new Gpu(gl));
        using var picture = new GpuTarget(gl, new(Side, Side));
        Screen.Resize(Side, Side);
        var centre = new Vector2(Side / 2 + 0.3f, Side / 2 - 0.2f);

        foreach (var degrees in new[] { 0, 15, 30, 40, 45, 50, 60, 75, 90 })
        {
            var angle = degrees * MathF.PI / 180;
            var across = new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
            float Distance(int x, int y) => Vector2.Dot(new Vector2(x + 0.5f, y + 0.5f) - centre, across);
            picture.Texture.Fill([.. Enumerable.Range(0, Side * Side)
                .Select(i => Distance(i % Side, i / Side) < 0 ? new Vector4(0.1f, 0.1f, 0.2f, 1) : new Vector4(0.9f, 0.8f, 0.7f, 1))]);

            var plain = Finish(gl, finish, picture, isSmoothed: false);
            var smoothed = Finish(gl, finish, picture, isSmoothed: true);

            var changed = Enumerable.Range(0, Side * Side).Where(i => Math.Abs(smoothed[i] - plain[i]) > 3).ToList();
            var farthest = changed.Select(i => Math.Abs(Distance(i % Side, i / Side))).DefaultIfEmpty(0).Max();
            Assert.True(farthest < 1, $"At {degrees}°, a pixel {farthest:0.00} from the edge changed.");
            Assert.True(degrees % 90 == 0 ? changed is [] : changed.Count > Side, $"At {degrees}°, {changed.Count} pixels changed.");
        }
    }

    private static byte[] Finish(GL gl, FinishPass finish, GpuTarget picture, bool isSmoothed)
    {
        finish.Draw(picture, frame: 0, bloom: 0, isSmoothed, isLate: false);
        var pixels = new byte[Side * Side * 4];
        gl.ReadPixels(0, 0, Side, Side, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());
        // The red channel stands for the pixel; both colours differ most in it.
        return [.. Enumerable.Range(0, Side * Side).Select(i => pixels[i * 4])];
    }

    private GL Open()
    {
        Assert.True(SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO), SDL_GetError());
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        _window = SDL_CreateWindow("Finish", Side, Side, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        _context = _window is null ? null : SDL_GL_CreateContext(_window);
        Assert.True(_context is not null, SDL_GetError());
        return GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }
}
