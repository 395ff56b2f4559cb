using System.Threading.Tasks;
using SDL;
using Silk.NET.OpenGL;
using Zarn.Desktop.Painting;
using static SDL.SDL3;

namespace Zarn.Desktop;

/// <summary>
/// Has the graphics driver compile the interface's shaders on another thread while the game starts, so that the first picture
/// does not wait for them. A software driver compiles each shader only at its first draw in a state, on the thread that draws, and
/// keeps the result in its shader cache; a hidden window of the same kind as the real one, with a context of its own, draws in
/// each of those states, and the window's context then finds them in that cache. Where there is none, nothing is lost but the
/// work of another processor.
/// </summary>
internal sealed unsafe class InterfaceWarmUp : IDisposable
{
    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly Task? _drawing;

    /// <summary>Leaves the window's own context current on this thread, as it found it.</summary>
    public InterfaceWarmUp(SDL_Window* window, SDL_GLContextState* context)
    {
        _window = SDL_CreateWindow("", 1, 1, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        _context = _window is null ? null : SDL_GL_CreateContext(_window);
        SDL_GL_MakeCurrent(window, context);
        if (_context is null) return;

        var (hidden, own) = ((nint)_window, (nint)_context);
        _drawing = Task.Factory.StartNew(() => Draw((SDL_Window*)hidden, (SDL_GLContextState*)own), TaskCreationOptions.LongRunning);
    }

    /// <summary>Set once the drawing is over, or never began.</summary>
    public bool IsDone => _drawing?.IsCompleted ?? true;

    /// <summary>Waits for the drawing to end. The window and its context go with the thread that made them.</summary>
    public void Dispose()
    {
        try
        {
            _drawing?.Wait();
        }
        catch (AggregateException)
        {
            // The window's own context compiles the same shaders, and reports there what fails.
        }

        if (_context is not null) SDL_GL_DestroyContext(_context);
        if (_window is not null) SDL_DestroyWindow(_window);
    }

    private static void Draw(SDL_Window* window, SDL_GLContextState* context)
    {
        if (!SDL_GL_MakeCurrent(window, context)) return;

        try
        {
            UiPainter.DrawEachWay(GL.GetApi(name => SDL_GL_GetProcAddress(name)));
        }
        finally
        {
            SDL_GL_MakeCurrent(window, null);
        }
    }
}
