using System.Buffers.Binary;
using System.Diagnostics;
using System.IO;
using System.Runtime.InteropServices;

namespace Zarn.Desktop.Tests.Windowing;

/// <summary>An X server without a monitor, whose pixels can be read and whose pointer can be moved.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private const string X11 = "libX11.so.6";

    private readonly Process _server;
    private readonly string _pixelFile;

    public VirtualScreen(string folder)
    {
        string[] arguments = ["-displayfd", "1", "-screen", "0", "1280x720x24", "-fbdir", folder, "-noreset"];
        _server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true })!;
        _pixelFile = Path.Combine(folder, "Xvfb_screen0");
        Display = $":{_server.StandardOutput.ReadLine()}";
    }

    public string Display { get; }

    /// <summary>Counted from the top left.</summary>
    public Color PixelAt(int x, int y) => Take()(x, y);

    /// <summary>What the screen shows now, read once: a pixel of it for a place counted from the top left.</summary>
    public Func<int, int, Color> Take()
    {
        // An X window dump: its header gives its own size, the bytes to a row, and the entries of the palette that follows it.
        var dump = File.ReadAllBytes(_pixelFile);
        return (x, y) =>
        {
            var at = Field(0) + Field(19) * 12 + y * Field(12) + x * 4;
            return new(dump[at + 2] / 255f, dump[at + 1] / 255f, dump[at] / 255f);
        };

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * 4));
    }

    /// <summary>Runs an xdotool command, and gives what it prints.</summary>
    public string Do(string command)
    {
        var start = new ProcessStartInfo("xdotool", command) { RedirectStandardOutput = true, Environment = { ["DISPLAY"] = Display } };
        using var tool = Process.Start(start)!;
        return tool.StandardOutput.ReadToEnd().Trim();
    }

    /// <summary>Has the windows that this process opens from now on come up on this screen.</summary>
    public void ShowHere()
    {
        // The window's libraries read the C library's environment, which the runtime's own copy of it does not reach.
        if (SetEnvironment("DISPLAY", Display, overwrite: 1) != 0 || SetEnvironment("SDL_VIDEO_DRIVER", "x11", overwrite: 1) != 0)
            throw new InvalidOperationException("The display is not set.");
    }

    /// <summary>Sends what a window manager sends when the close button is pressed.</summary>
    public void Close(nint window)
    {
        const int ClientMessage = 33;
        var display = XOpenDisplay(Display);
        var message = new nint[24];
        (message[0], message[4], message[6]) = (ClientMessage, window, 32);
        (message[5], message[7]) = (XInternAtom(display, "WM_PROTOCOLS", 0), XInternAtom(display, "WM_DELETE_WINDOW", 0));
        XSendEvent(display, window, 0, 0, message);
        XCloseDisplay(display);
    }

    public void Dispose()
    {
        _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }

    [DllImport("libc.so.6", EntryPoint = "setenv")]
    private static extern int SetEnvironment(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    [DllImport(X11)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(X11)]
    private static extern nint XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport(X11)]
    private static extern int XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);
}

/// <summary>
/// The tests that open windows in their own process, on screens of their own, and so must not run beside each other: a window's
/// libraries read the display from the process's one environment.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowsInThisProcess
{
    public const string Name = "Windows in this process";
}

/// <summary>A test that needs an X server, and so is skipped on other systems than Linux.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = LinuxOnly.Reason;
}

/// <summary>A table of tests that need an X server.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = LinuxOnly.Reason;
}

internal static class LinuxOnly
{
    public static string? Reason => System.OperatingSystem.IsLinux() ? null : "It needs an X server.";
}
