using System.Diagnostics;
using System.IO;
using System.Runtime.InteropServices;
using System.Threading;
using SDL;
using Silk.NET.OpenGL;
using SkiaSharp;
using Zarn.Desktop.Painting;
using static SDL.SDL3;

namespace Zarn.Desktop;

/// <summary>This machine can't show the game; the message says what is missing.</summary>
public sealed class DisplayException(string message) : Exception(message);

/// <summary>
/// A resizable window around a world. <see cref="Run"/> plays that world in real time; a caller with a clock of its own steps
/// the world itself, and calls <see cref="PumpEvents"/> between frames. Everything happens on the thread that opened it.
/// </summary>
public sealed unsafe class GameWindow : IDisposable, IShaderWarmer
{
    /// <summary>Logged once, when the window first shows a picture.</summary>
    public const string FirstPictureMessage = "The first picture is on screen.";

    private const int DefaultFrameRate = 60;

    /// <summary>
    /// A software driver fills in pixels on a thread for each processor, and each of a frame's many batches is done only when
    /// all of them are. Past eight, more threads made the frames slower.
    /// </summary>
    private const int MostDriverThreads = 8;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GL _gl;
    private readonly SvgRasteriser _pictures = new();
    private readonly SceneRenderer _scene;
    private readonly UiPainter _interface;
    private readonly ShaderWarmUp _warmUp;
    private InterfaceWarmUp? _interfaceWarmUp;
    private World _world = null!;
    private bool _hasShownPicture;

    /// <exception cref="DisplayException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(string title, int width = 1280, int height = 720)
    {
        // Before the driver is loaded, which reads it once. A number that the player set stays.
        if (CLibrary.IsPresent && Environment.ProcessorCount > MostDriverThreads)
            _ = CLibrary.SetEnvironment("LP_NUM_THREADS", $"{MostDriverThreads}", overwrite: 0);

        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw Failure("there is no display to open a window on");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        const SDL_WindowFlags Flags =
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        _window = SDL_CreateWindow(title, width, height, Flags);
        _context = _window is null ? null : SDL_GL_CreateContext(_window);
        if (_context is null) throw Failure("OpenGL 3.3 is not available");

        // Frames are paced by sleeping; tearing is left to the swap where the driver can wait only when there is time.
        if (!SDL_GL_SetSwapInterval(-1)) SDL_GL_SetSwapInterval(0);
        _interfaceWarmUp = new InterfaceWarmUp(_window, _context);
        _gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        _scene = new SceneRenderer(_gl, _pictures);
        _interface = new UiPainter(_gl, _pictures);
        _warmUp = new ShaderWarmUp(_scene, _pictures);
    }

    public bool IsMinimised { get; private set; }

    /// <summary>Unless cleared, every frame of the world is drawn.</summary>
    public bool DrawsFrames { get; set; } = true;

    /// <summary>Each program, variant and draw state that the 3D pictures were drawn with, as "model FINE Solid".</summary>
    public IEnumerable<string> Drawings => _scene.Drawn.Select(drawing => drawing.ToString());

    /// <summary>Each that the shader warm-up drew with, likewise; they are not among the others unless drawn outside it too.</summary>
    public IEnumerable<string> WarmUpDrawings => _warmUp.Drawn.Select(drawing => drawing.ToString());

    /// <summary>Cleared, models are drawn with their fine meshes even where a coarse twin could not be told from them.</summary>
    public bool DrawsCoarseTwins { get => _scene.DrawsCoarseTwins; set => _scene.DrawsCoarseTwins = value; }

    /// <summary>Shows a world, in place of the one before.</summary>
    public void Attach(World world)
    {
        _world = world;
        world.SetDevice<IShaderWarmer>(this);
        ReadSize();
        Housekeeping.Start();
        world.Loop.On(FramePhase.Drawing, () =>
        {
            if (IsMinimised) return;

            if (_interfaceWarmUp is { IsDone: true })
            {
                _interfaceWarmUp.Dispose();
                _interfaceWarmUp = null;
            }

            // Behind the logos and the loading screen, once the first picture is out, whether or not this frame is shown.
            if ((_hasShownPicture || !DrawsFrames) && !_warmUp.IsDone && !_scene.SeesAnything()) _warmUp.Step();
            if (DrawsFrames) Present();
        });
    }

    /// <summary>Draws the world and shows it: the interface as it is now, the 3D picture as the frame before left it.</summary>
    public void Present()
    {
        Draw(isLate: true);
        SDL_GL_SwapWindow(_window);
        if (_hasShownPicture || !_interface.HasDrawnPicture) return;

        _hasShownPicture = true;
        Log.Info(FirstPictureMessage);

        // Never shown: it makes the targets and the shaders that the first place would otherwise wait for.
        _scene.Draw(evenIfEmpty: true);
    }

    /// <summary>Steps the world until the game or the player closes it. While the window is minimised, no time passes.</summary>
    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToQuit);
        using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToQuit);
        using var sound = SoundOutput.Open(_world);
        var watch = Stopwatch.StartNew();
        var strain = new FrameStrain();
        var (last, due) = (TimeSpan.Zero, TimeSpan.Zero);
        for (PumpEvents(); !_world.IsQuitRequested; PumpEvents())
        {
            if (IsMinimised)
            {
                watch.Stop();
                sound?.SetPaused(true);
                SDL_WaitEvent(null);
                watch.Start();
                continue;
            }

            sound?.SetPaused(false);
            var now = watch.Elapsed;
            _world.Step((float)(now - last).TotalSeconds);
            last = now;
            _scene.IsSparing = strain.Note(watch.Elapsed - now, Scenes.ActiveName);

            // A late frame is not made up for by hurrying the next ones.
            due += TimeSpan.FromSeconds(1.0 / (Clock.TargetFrameRate > 0 ? Clock.TargetFrameRate : DefaultFrameRate));
            if (due - watch.Elapsed is { Ticks: > 0 } spare) Thread.Sleep(spare);
            else due = watch.Elapsed;
        }
    }

    /// <summary>Hands what the player did to the world. Closing the window asks the world to quit.</summary>
    public void PumpEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            switch (next.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    _world.IsQuitRequested = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                    ReadSize();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    SetMinimised(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    SetMinimised(false);
                    break;
                default:
                    InputEvents.Forward(next, SDL_GetWindowPixelDensity(_window));
                    break;
            }
        }
    }

    /// <summary>Draws the world as it is now into a PNG file.</summary>
    public void SaveScreenshot(string path)
    {
        _pictures.WaitUntilReady();
        Draw();
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height, SKColorType.Rgb888x, SKAlphaType.Opaque);
        for (var row = 0; row < bitmap.Height; row++)
        {
            var pixels = (void*)bitmap.GetAddress(0, bitmap.Height - 1 - row);
            _gl.ReadPixels(0, row, (uint)bitmap.Width, 1, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        }

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    /// <summary>What the runtime and this window's graphics context know about the machine.</summary>
    public SystemInfo DescribeSystem() => SystemInfo.OfSystem with
    {
        GraphicsDeviceType = GraphicsDeviceType.OpenGLCore,
        GraphicsDeviceName = _gl.GetStringS(StringName.Renderer),
        GraphicsDeviceVendor = _gl.GetStringS(StringName.Vendor),
        GraphicsDeviceVersion = _gl.GetStringS(StringName.Version),
        GraphicsShaderLevel = 10 * _gl.GetInteger(GetPName.MajorVersion) + _gl.GetInteger(GetPName.MinorVersion),
        MaxTextureSize = _gl.GetInteger(GetPName.MaxTextureSize),
        SupportedRenderTargetCount = _gl.GetInteger(GetPName.MaxDrawBuffers),
    };

    /// <summary>The buffers, textures and targets that the graphics card holds, by its own account.</summary>
    public int CountGraphicsResources()
    {
        const int HighestName = 100_000;
        Func<uint, bool>[] kinds = [_gl.IsBuffer, _gl.IsVertexArray, _gl.IsTexture, _gl.IsFramebuffer, _gl.IsRenderbuffer];
        return kinds.Sum(exists => Enumerable.Range(1, HighestName).Count(name => exists((uint)name)));
    }

    void IShaderWarmer.WarmUpShaders() => Draw();

    public void Dispose()
    {
        _interfaceWarmUp?.Dispose();
        _interface.Dispose();
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static DisplayException Failure(string what) => new(SDL_GetError() is { Length: > 0 } why ? $"{what} ({why})." : $"{what}.");

    /// <summary>A signal closes the game as the close button does. It comes on another thread, and the event also ends a wait.</summary>
    private static void AskToQuit(PosixSignalContext signal)
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        signal.Cancel = SDL_PushEvent(&quit);
    }

    /// <summary>Leaves the window's own framebuffer bound, with a viewport of its size.</summary>
    /// <param name="isLate">Shows the 3D picture of the frame before, as frames that follow each other do.</param>
    private void Draw(bool isLate = false)
    {
        _scene.Draw(isLate: isLate);
        _interface.Paint();
    }

    private void ReadSize()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        Screen.Resize(width, height);
        Screen.Dpi = 96 * Math.Max(1, SDL_GetWindowDisplayScale(_window));
    }

    private void SetMinimised(bool isMinimised)
    {
        IsMinimised = isMinimised;
        _world.SetPaused(isMinimised);
        if (isMinimised) InputQueue.Current.CancelAll();
    }
}
