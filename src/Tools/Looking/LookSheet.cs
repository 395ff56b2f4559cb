/*
 * Draws each template as a row of square cells and saves the grid as a PNG. Run builds the window,
 * the world with its lawn and the canvas, then calls DrawRow for each template. DrawRow puts a
 * stripped copy on a stand and passes it to DrawTurntable or DrawAnimation, which aim the camera
 * and copy each screenshot into its cell through Shoot. All rows share one world, camera and
 * canvas, so a stand must be gone before the next is made. Any fault makes Run return 1 without
 * writing the picture.
 */
using System.IO;
using SkiaSharp;
using Zarn.Desktop;

namespace Zarn.Tools.Looking;

/// <summary>Draws templates on a lawn with the game's renderer, a row of views to each, into one picture.</summary>
public sealed class LookSheet(LookRequest request, HeadlessHost host, GameWindow window, SKCanvas sheet)
{
    /// <summary>
    /// Side of the window and of a cell alike, in pixels.
    /// </summary>
    private const int Cell = 360;
    private const int AnimationFrames = 6;
    private const float CloseFieldOfView = 25;

    // The player's camera, narrowed so that a cell shows things as large as a window of 720 lines does.
    private const float GameFieldOfView = 35f * Cell / 720;
    private const float GameDistance = 12;
    private const float GamePitch = 38;

    private const string Lawn = """
        children:
          - {name: Camera, Camera: {}, CameraBloom: {}}
          - {name: Ground, Terrain: {size: [60, 60], relief: 0}}
          - {name: Day, turn: [50, 40, 0], Light: {}, Sky: {fog: [30, 70]}}
          - {name: Night, active: false, turn: [50, 40, 0], Light: {color: 9fb4ee, shade: 48508f}, Sky: {top: 141a4a, horizon: 3d4a8a}}
        """;

    /// <summary>
    /// Degrees away from facing the camera, one close view for each.
    /// </summary>
    private static readonly float[] _turntable = [0, 40, 150];

    /// <summary>Writes the picture only where every template is drawn without a fault.</summary>
    /// <exception cref="UsageException">The picture can't be written where it is asked for.</exception>
    public static int Run(LookRequest request, TextWriter output)
    {
        using var window = new GameWindow("Look", Cell, Cell) { DrawsFrames = false };
        using var host = new HeadlessHost(GameHosts.Options) { ToleratesExceptions = true };
        window.Attach(host.World);
        host.Spawn(Lawn).FindChild("Night")!.SetActive(request.IsNight);

        // The turntable has one column more than its angles, for the view from the game's camera:
        // two templates make 4 by 2 cells, or 1440 by 720.
        var columns = request.IsAnimation ? AnimationFrames : _turntable.Length + 1;
        using var picture = new SKBitmap(Cell * columns, Cell * request.Templates.Count);
        using var canvas = new SKCanvas(picture);
        var sheet = new LookSheet(request, host, window, canvas);
        var faults = new List<string>();
        foreach (var (row, path) in request.Templates.Index())
        {
            // A missing template doesn't stop the loop, so one run names all that are missing.
            if (Assets.Load<SceneNode>(path) is { } template) sheet.DrawRow(template, row);
            else faults.Add($"There is no template at \"{path}\".");
        }

        // Read after the rows are drawn, so that faults met while loading and running them count
        // too.
        faults.AddRange(ContentFaults.Found.Select(fault => fault.ToString()));
        faults.ForEach(output.WriteLine);
        if (faults.Count > 0) return 1;

        // A failed write becomes a UsageException and so exit code 2, apart from the 1 for faults
        // in the content.
        try
        {
            using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
            AtomicFile.Write(request.Output, png.AsSpan());
            return 0;
        }
        catch (Exception exception) when (AtomicFile.IsFileFailure(exception))
        {
            // The reason names the half-written copy beside the file, which the one who asked never named, by its full path.
            var file = Path.GetFullPath(request.Output);
            var reason = exception.Message.Replace(AtomicFile.TemporaryOf(file), file, StringComparison.Ordinal);
            throw new UsageException($"can't write \"{request.Output}\" for \"--out\": {reason}");
        }
    }

    /// <summary>The game's own components need a running game, and an agent needs a way to stand on.</summary>
    private static void KeepOnlyLooks(SceneNode model)
    {
        // Whatever is not from the engine's own assembly goes, on inactive nodes too, since these
        // could be switched on later.
        foreach (var component in model.GetAllInChildren<Component>(includeInactive: true))
        {
            if (component.GetType().Assembly != typeof(Component).Assembly || component is NavMeshAgent) component.DestroyNow();
        }
    }

    private static Bounds Extent(SceneNode model)
    {
        // Without a visible mesh the bounds would be empty and give the camera nothing to aim at,
        // so a box around a point one unit above the ground stands in.
        var parts = model.GetAllInChildren<MeshRenderer>().Where(part => part.Enabled && part.Mesh is not null);
        var bounds = parts.Aggregate(Bounds.Empty, (all, part) => all.Including(part.Bounds));
        return bounds.IsEmpty ? Bounds.Around(Vector3.UnitY, Vector3.One * 2) : bounds;
    }

    private void DrawRow(SceneNode template, int row)
    {
        var stand = new SceneNode("Stand");
        // The stand is inactive while the copy is made and stripped, so that the game's components
        // are gone before the model comes to life.
        stand.SetActive(false);
        var model = template.Instantiate(stand);
        KeepOnlyLooks(model);
        stand.SetActive(true);
        host.Run(0.5f);
        if (request.IsAnimation) DrawAnimation(stand, row);
        else DrawTurntable(stand, row);

        // Every stand is made at the same spot, so one left behind would show in the next row.
        stand.DestroyNow();
    }

    private void DrawTurntable(SceneNode stand, int row)
    {
        foreach (var (column, yaw) in _turntable.Index())
        {
            // Turned before it is measured, as width and height change with the angle. At 0 the
            // stand is turned by 180 degrees, to face against the camera's view.
            stand.Rotation = Rotations.Euler(0, 180 - yaw, 0);
            AimClose(Extent(stand), margin: 1.1f);
            Shoot(row, column);
        }

        stand.Rotation = Rotations.Euler(0, 150, 0);
        // Distance and angle are fixed here, not fitted to the model, so sizes can be compared
        // between rows. The field of view is 35 * 360 / 720 = 17.5 degrees.
        Aim(Extent(stand).Center, GamePitch, GameDistance, GameFieldOfView);
        Shoot(row, _turntable.Length);
    }

    private void DrawAnimation(SceneNode stand, int row)
    {
        stand.Rotation = Rotations.Euler(0, 180 - request.Yaw, 0);
        // Aimed once for all frames, so that movement shows against a still camera; the wider
        // margin leaves room for it.
        AimClose(Extent(stand), margin: 1.5f);
        foreach (var animator in stand.GetAllInChildren<Animator>())
        {
            foreach (var (name, value) in request.Parameters) animator.SetFloat(name, value);
            if (request.State is { } state) animator.Play(state);
            if (request.Trigger is not { } trigger) continue;

            animator.SetTrigger(trigger);
            // The matching bool stays on through all frames: the trigger "Wave" also sets
            // "WaveHold".
            animator.SetBool(trigger + "Hold", true);
        }

        for (var column = 0; column < AnimationFrames; column++)
        {
            // Time passes before each shot, so the first frame shows the animation a sixth of the
            // way in and the last at its full time.
            host.Run(request.Seconds / AnimationFrames);
            Shoot(row, column);
        }
    }

    private static void AimClose(Bounds bounds, float margin)
    {
        // Cells are square, so the larger of width and height decides. With a reach of 1 and no
        // depth the camera stands 1 / tan(12.5°), about 4.5, away; depth moves it further back, as
        // the front is nearer than the centre.
        var reach = Math.Max(bounds.Extents.X, bounds.Extents.Y) * margin;
        Aim(bounds.Center, 14, reach / MathF.Tan(float.DegreesToRadians(CloseFieldOfView / 2)) + bounds.Extents.Z / 2, CloseFieldOfView);
    }

    private static void Aim(Vector3 target, float pitch, float distance, float fieldOfView)
    {
        var camera = Camera.Main!;
        camera.FieldOfView = fieldOfView;
        // The rotation must come first, because the position is found by stepping back along the
        // Forward that it gives.
        camera.Node.Rotation = Rotations.Euler(pitch, 0, 0);
        camera.Node.Position = target - camera.Node.Forward * distance;
    }

    private void Shoot(int row, int column)
    {
        // The screenshot passes through one file in the host's data directory, overwritten by each
        // shot, so it is read and drawn before the next. Row 1, column 2 lands at x 720, y 360.
        var path = Path.Combine(host.DataDirectory, "shot.png");
        window.PumpEvents();
        window.SaveScreenshot(path);
        using var shot = SKImage.FromEncodedData(File.ReadAllBytes(path));
        sheet.DrawImage(shot, SKRect.Create(column * Cell, row * Cell, Cell, Cell), new SKSamplingOptions(SKFilterMode.Linear));
    }
}
