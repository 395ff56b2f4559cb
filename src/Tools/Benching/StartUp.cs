using System.Diagnostics;
using System.IO;
using Zarn.Desktop;

namespace Zarn.Tools.Benching;

/// <summary>Times the real program from outside, as on its very first start: without saves and with no shader compiled yet.</summary>
internal static class StartUp
{
    private const int Starts = 3;

    private static readonly TimeSpan _patience = TimeSpan.FromSeconds(30);

    /// <summary>A few starts, in seconds, in the order they were made.</summary>
    public static double[] Measure() => [.. Enumerable.Range(0, Starts).Select(_ => MeasureOnce())];

    private static double MeasureOnce()
    {
        var home = Directory.CreateTempSubdirectory("bench-");
        var start = new ProcessStartInfo("dotnet", [typeof(GameWindow).Assembly.Location]);
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        start.Environment["XDG_DATA_HOME"] = start.Environment["XDG_CACHE_HOME"] = home.FullName;

        // A shader cache named outright would be used in place of the empty one under the fresh cache folder.
        start.Environment["MESA_SHADER_CACHE_DIR"] = Path.Combine(home.FullName, "mesa_shader_cache");

        var watch = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        game.BeginErrorReadLine();
        using var watchdog = new System.Threading.Timer(_ => game.Kill(), null, _patience, _patience);
        try
        {
            while (game.StandardOutput.ReadLine() is { } line)
            {
                if (line.EndsWith(GameWindow.FirstPictureMessage, StringComparison.Ordinal)) return watch.Elapsed.TotalSeconds;
            }

            return double.NaN;
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
            home.Delete(recursive: true);
        }
    }
}
