using System.Diagnostics;
using System.IO;
using System.Threading.Tasks;

namespace Zarn.Desktop.Tests.Windowing;

/// <summary>Runs a copy of the real program, beside a small content folder that uses every kind of drawing.</summary>
public sealed class ExecutableTests : IDisposable
{
    private const string Scene = """
        children:
          - {at: [0, 2, -10], Camera: {}, CameraBloom: {}}
          - Sky: {clouds: 0.5, stars: 1, aurora: 5cffb0}
          - Terrain: {size: 30, relief: 0, color: 20c020, mottle: 20c020, hills: [[4, 0, 3, -2]], patches: [[-9, 9, 2, ffffff]]}
          - {at: [4, -0.2, 0], Water: {size: 6}}
          - {at: [-4, 0, 0], MeshRenderer: {mesh: cone 1 3 color ff0000, static: true}, ParticleSystem: {}, Projector: {}}
          - {name: Ball, at: [0, 2, 0], active: false, MeshRenderer: {mesh: sphere 1 color 0000ff}, Highlighter: {constant: true}}
          - Canvas: {}
            children: [{UiRect: {anchor: BottomLeft, position: [80, 80], size: 100}, Image: {}, Toggle: {isOn: false, onMark: Ball}}]
        """;

    private static readonly TimeSpan _patience = TimeSpan.FromMinutes(1);

    private readonly string _folder = Directory.CreateTempSubdirectory("window-").FullName;
    private Process? _game;

    public ExecutableTests()
    {
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory)) File.Copy(file, Path.Combine(_folder, Path.GetFileName(file)));
        Directory.CreateSymbolicLink(Path.Combine(_folder, "runtimes"), Path.Combine(AppContext.BaseDirectory, "runtimes"));
        AtomicFile.WriteText(Path.Combine(_folder, "content/game.yaml"), "{title: Trial, buildOrder: [Start]}");
        AtomicFile.WriteText(Path.Combine(_folder, "content/scenes/Start.yaml"), Scene);
    }

    public void Dispose()
    {
        _game?.Kill();
        _game?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [LinuxFact]
    public async Task AQuickClickChangesThePictureAndClosingTheWindowEndsTheGame()
    {
        using var screen = new VirtualScreen(_folder);
        var game = Start(screen.Display);
        await Until(() => screen.PixelAt(640, 650) is { G: > 0.5f, R: < 0.3f }, "the ground");
        Assert.True(screen.PixelAt(245, 480) is { R: > 0.5f, G: < 0.3f }, "The cone is not on the left.");
        Assert.True(screen.PixelAt(1035, 580) is { B: > 0.5f, R: < 0.5f }, "The pond is not on the right.");
        Assert.False(IsBallShown());

        screen.Do("mousemove 80 640 mousedown 1 mouseup 1");
        await Until(IsBallShown, "the ball");

        var window = screen.Do("search --name Trial");
        screen.Do($"windowsize {window} 640 360");
        await Until(() => screen.PixelAt(320, 180) is { B: > 0.5f, R: < 0.25f, G: < 0.25f }, "the ball in the smaller window");

        screen.Close(nint.Parse(window));
        await game.WaitForExitAsync().WaitAsync(_patience);
        Assert.Equal((0, ""), (game.ExitCode, await game.StandardOutput.ReadToEndAsync()));

        bool IsBallShown() => screen.PixelAt(640, 360) is { B: > 0.5f, R: < 0.25f, G: < 0.25f };
    }

    [LinuxFact]
    public async Task LowQualityTakesTheHaloFromALampAndTheAuroraFromTheSky()
    {
        AtomicFile.WriteText(Path.Combine(_folder, "content/scenes/Start.yaml"), """
            children:
              - {tag: MainCamera, at: [0, 0, -10], Camera: {}, CameraBloom: {}}
              - Sky: {top: "000000", horizon: "000000", clouds: 0, aurora: 00ff00}
              - {at: [0, -2, 0], MeshRenderer: {mesh: sphere .5 color ff0000 glow}}
              - {name: Low, active: false, GlobalQuality_Component: {lowID: 1}}
              - Canvas: {}
                children: [{UiRect: {anchor: BottomLeft, position: [80, 80], size: 100}, Image: {}, Toggle: {isOn: false, onMark: Low}}]
            """);
        using var screen = new VirtualScreen(_folder);
        Start(screen.Display);
        await Until(() => HasHalo() && HasAurora(), "the halo and the aurora");

        screen.Do("mousemove 80 640 mousedown 1 mouseup 1");

        await Until(() => screen.PixelAt(640, 558).R > 0.5f && !HasHalo() && !HasAurora(), "the bare lamp");

        bool HasHalo() => screen.PixelAt(700, 558).R > 0.04f;

        bool HasAurora() => Enumerable.Range(1, 7).Any(row => screen.PixelAt(640, row * 40).G > 0.1f);
    }

    /// <summary>
    /// Drawn as it is, a thread so thin would light only every few pixels along its length: as a model, or merged into scenery
    /// as stems are, 20 m away. So would a blade from its middle, where it is widest, to its point.
    /// </summary>
    [LinuxTheory]
    [InlineData("tube -8 0 10 .006, 8 1 10 .006 detail 4", false, 440, 840)]
    [InlineData("tube -8 0 10 .006, 8 1 10 .006 detail 4", true, 440, 840)]
    [InlineData("leaf .02 16 detail 2 turn 0 0 -90 at -8 0 10", false, 650, 990)]
    [InlineData("leaf .02 16 detail 2 turn 0 0 -90 at -8 0 10", true, 650, 990)]
    public async Task AThreadThinnerThanAPixelIsDrawnWholeAndFaint(string shape, bool isScenery, int from, int to)
    {
        var pixelAt = await ShowAlone(
            $"\"{shape} color ffffff glow 1\"",
            screen => Enumerable.Range(300, 120).Any(row => screen.PixelAt(640, row).R > 0.02f),
            "the thread",
            isScenery);

        var brightestInColumns = Enumerable.Range(from, to - from).Select(column => Enumerable.Range(300, 120).Max(row => pixelAt(column, row).R));
        Assert.All(brightestInColumns, brightest => Assert.InRange(brightest, 0.02f, 0.8f));
    }

    /// <summary>
    /// A blade 10 pixels wide at its middle keeps nearly all its cover up to halfway to its point, which alone is thinner than a
    /// pixel. With its cover worked out at its corners alone, the faint point's would spread down to the middle.
    /// </summary>
    [LinuxFact]
    public async Task ABladeFadesOnlyWhereItIsThinnerThanAPixel()
    {
        var pixelAt = await ShowAlone(
            "\"leaf .2 8 detail 2 at 0 -4 10 color ffffff glow 1\"", screen => screen.PixelAt(640, 360).R > 0.5f, "the blade", true);

        // Up the middle, from the widest row to halfway to the point.
        Assert.All(Enumerable.Range(262, 98), row => Assert.InRange(pixelAt(640, row).R, 0.85f, 1));
    }

    /// <summary>
    /// A faint ring that came first in its mesh, as it strays less from its coarse twin than the ball, would lay down its depth
    /// before the ball behind it, and cut a dark line through it.
    /// </summary>
    [LinuxFact]
    public async Task AFaintRingDoesNotHideWhatOfItsOwnModelLiesBehindIt()
    {
        var pixelAt = await ShowAlone(
            "[\"torus 1 .003 turn 90 0 0 at 0 0 -3 color ffffff glow 1\", \"sphere 2 at 0 0 1 color ff0000 glow 1\"]",
            screen => screen.PixelAt(640, 360).R > 0.5f,
            "the ball");

        // Across the top of the ring, which lies in front of the ball.
        var darkestInColumns = Enumerable.Range(620, 40).Select(column => Enumerable.Range(205, 30).Min(row => pixelAt(column, row).R));
        Assert.All(darkestInColumns, darkest => Assert.True(darkest > 0.85f, $"a column's darkest red is {darkest}"));
    }

    /// <summary>
    /// A faint whisker of a model that is lit for each pixel, as its box's sides are large, in front of what comes after such
    /// models: a far ball lit at its vertices, or water. Drawn before them, it would lay down its depth first and leave a dark
    /// line of the sky across them.
    /// </summary>
    [LinuxTheory]
    [InlineData("{MeshRenderer: {mesh: sphere 1.5 detail 48 at 0 -2.5 30 color ff0000 glow 1}}", 0)]
    [InlineData("{at: [0, -1.5, 30], Water: {size: 50}}", 2)]
    public async Task AFaintStrandDoesNotCutWhatIsBehindIt(string behind, int channel)
    {
        var pixelAt = await ShowAlone(
            "[\"tube -8 -1.4 10 .006, 8 -1.1 10 .006 detail 4 color ffffff glow 1\", \"box 2 2 2 at 0 -6 10\"]",
            screen => Part(screen.PixelAt(640, 430)) > 0.3f,
            "what is behind the whisker",
            behind: behind);

        // The whisker crosses these columns in rows 421 to 423. None of its pixels may be darker than all those from two to four
        // rows above and below it, as the ball is an even red and the water a blue that brightens slowly towards the eye.
        Assert.All(Enumerable.Range(610, 60), column => Assert.All(Enumerable.Range(416, 13), row =>
        {
            var shown = Part(pixelAt(column, row));
            var around = ((int[])[-4, -3, -2, 2, 3, 4]).Min(step => Part(pixelAt(column, row + step)));
            Assert.True(shown > around - 0.03f, $"At {column}, {row} it is {shown}, and {around} or more around.");
        }));

        float Part(Color color) => channel == 0 ? color.R : color.B;
    }

    [LinuxFact]
    public async Task TheWheelStillScrollsAfterAPressThatSawTheWindowShrinkToNothingAndBeMinimised()
    {
        AtomicFile.WriteText(Path.Combine(_folder, "content/scenes/Start.yaml"), """
            children:
              - Canvas: {}
                children:
                  - UiRect: {size: 200}
                    ScrollRow: {content: Row}
                    children:
                      - name: Row
                        UiRect: {size: [400, 200]}
                        Image: {color: ff0000}
                        children: [{UiRect: {position: [100, 0], size: 200}, Image: {color: 0000ff}}]
            """);
        using var screen = new VirtualScreen(_folder);
        Start(screen.Display);
        await Until(() => screen.PixelAt(640, 360).R > 0.5f, "the row's start");
        var window = screen.Do("search --name Trial");

        screen.Do($"mousemove 640 360 mousedown 1 windowsize --sync {window} 1 1 sleep 0.3 windowunmap --sync {window} mouseup 1");
        screen.Do($"sleep 0.3 windowsize {window} 1280 720 windowmap --sync {window}");
        await Until(() => screen.PixelAt(640, 360).R > 0.5f, "the row again");
        screen.Do("mousemove 641 360 click --repeat 4 5");

        await Until(() => screen.PixelAt(640, 360).B > 0.5f, "the row's end");
    }

    [LinuxFact]
    public async Task WithTooOldAnOpenGlItSaysSoInOneLine()
    {
        using var screen = new VirtualScreen(_folder);
        var game = Start(screen.Display, openGlVersion: "2.1");

        await game.WaitForExitAsync().WaitAsync(_patience);

        Assert.Equal(1, game.ExitCode);
        Assert.Matches(@"\AThe game can't start: OpenGL 3.3 is not available.*\n\z", await game.StandardError.ReadToEndAsync());
    }

    [LinuxFact]
    public async Task ASignalClosesTheGameInOrderEvenWithoutADataDirectory()
    {
        File.WriteAllText(Path.Combine(_folder, "data"), "No folder can be made here.");
        using var screen = new VirtualScreen(_folder);
        var game = Start(screen.Display);
        await Until(() => screen.PixelAt(640, 650) is { G: > 0.5f, R: < 0.3f }, "the ground");

        using var signal = Process.Start("sh", ["-c", $"kill -TERM {game.Id}"]);

        await game.WaitForExitAsync().WaitAsync(_patience);
        Assert.Equal(0, game.ExitCode);
    }

    [LinuxFact]
    public async Task WithoutADisplayItSaysSoInOneLine()
    {
        var game = Start(display: null);

        await game.WaitForExitAsync().WaitAsync(_patience);

        Assert.Equal(1, game.ExitCode);
        Assert.Matches(@"\AThe game can't start: there is no display.*\n\z", await game.StandardError.ReadToEndAsync());
    }

    /// <summary>
    /// The screen, once it shows what is awaited, with one mesh alone before a black sky, seen from 10 m before the origin: a
    /// model, or scenery that does not move.
    /// </summary>
    private async Task<Func<int, int, Color>> ShowAlone(
        string mesh, Func<VirtualScreen, bool> isShown, string awaited, bool isScenery = false, string behind = "")
    {
        AtomicFile.WriteText(Path.Combine(_folder, "content/scenes/Start.yaml"), $$$"""
            children:
              - {tag: MainCamera, at: [0, 0, -10], Camera: {}}
              - Sky: {top: "000000", horizon: "000000", clouds: 0}
              - MeshRenderer:
                  static: {{{(isScenery ? "true" : "false")}}}
                  mesh: {{{mesh}}}
              {{{(behind == "" ? "" : $"- {behind}")}}}
            """);
        using var screen = new VirtualScreen(_folder);
        screen.Do("mousemove 0 0");
        Start(screen.Display);
        await Until(() => isShown(screen), awaited);
        return screen.Take();
    }

    private async Task Until(Func<bool> condition, string what)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); await Task.Delay(50))
        {
            if (_game!.HasExited) Assert.Fail($"The game ended: {await _game.StandardError.ReadToEndAsync()}");
            Assert.True(watch.Elapsed < _patience, $"The window does not show {what}.");
        }
    }

    private Process Start(string? display, string? openGlVersion = null)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(_folder, "BixAndQuom.dll")]);
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        start.Environment["DISPLAY"] = display;
        if (openGlVersion is not null) start.Environment["MESA_GL_VERSION_OVERRIDE"] = openGlVersion;
        start.Environment["WAYLAND_DISPLAY"] = null;
        start.Environment["XDG_RUNTIME_DIR"] = _folder;
        start.Environment["XDG_DATA_HOME"] = Path.Combine(_folder, "data");
        return _game = Process.Start(start)!;
    }
}
