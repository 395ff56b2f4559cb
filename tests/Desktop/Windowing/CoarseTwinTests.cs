using System.IO;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Zarn.Desktop.Tests.Windowing;

/// <summary>Draws every mesh of shapes in the shipped content through the real window, from near to far.</summary>
[Collection(WindowsInThisProcess.Name)]
public sealed class CoarseTwinTests : IDisposable
{
    private const int Side = 384;
    private const float Distance = 10;
    private const float FieldOfView = 40;
    private const byte Half = 127;
    private const byte Quarter = 63;

    /// <summary>How many pixels each mesh spans, its box's diagonal seen from the side.</summary>
    private static readonly int[] _sizes = [160, 80, 40, 20, 10, 5];

    private readonly string _folder = Directory.CreateTempSubdirectory("twins-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [LinuxFact]
    public void EveryShippedMeshHasTheOutlineOfItsFineSelfAtEveryDistance()
    {
        using var screen = new VirtualScreen(_folder);
        screen.ShowHere();
        using var host = new HeadlessHost(new HeadlessOptions { WithShippedContent = true, DataDirectory = _folder });
        using var window = new GameWindow("Twins", Side, Side) { DrawsFrames = false };
        window.Attach(host.World);
        host.Spawn($"{{tag: MainCamera, Camera: {{background: 000000, fieldOfView: {FieldOfView}}}}}");
        var meshes = ShippedMeshes();
        var flat = new Material { Unlit = true };
        var faults = new List<string>();

        Assert.NotEmpty(meshes);
        var pixelsPerUnit = Side / (2 * Distance * MathF.Tan(float.DegreesToRadians(FieldOfView / 2)));
        foreach (var size in _sizes)
        {
            var across = Math.Max(1, Side / (2 * size));
            foreach (var page in meshes.Chunk(across * across))
            {
                var stage = new SceneNode("Stage");
                foreach (var (i, (lines, mesh)) in page.Index())
                {
                    var scale = size / pixelsPerUnit / mesh.Bounds.Size.Length();
                    var middle = (new Vector2(i % across, i / across) + new Vector2(0.5f)) * Side / across - new Vector2(Side / 2f);
                    var node = new SceneNode(lines, stage) { LocalScale = new(scale), LocalRotation = Rotations.Euler(-35, 25, 0) };
                    node.LocalPosition = new Vector3(middle.X, -middle.Y, 0) / pixelsPerUnit + Vector3.UnitZ * Distance
                        - node.LocalRotation.Rotate(mesh.Bounds.Center * scale);
                    node.Add<MeshRenderer>(renderer => (renderer.Mesh, renderer.SharedMaterial) = (mesh, flat));
                }

                window.DrawsCoarseTwins = false;
                var fine = Shoot(window);
                window.DrawsCoarseTwins = true;
                var chosen = Shoot(window);
                foreach (var (i, (lines, _)) in page.Index())
                {
                    var (column, row, tile) = (i % across * Side / across, i / across * Side / across, Side / across);
                    if (Strays(fine, chosen, column, row, tile) is var strays and > 0) faults.Add($"{size} px across, {strays} px off: {lines}");
                }

                stage.DestroyNow();
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>Each distinct list of shape lines that is given as a mesh in content, with its mesh, where it has a coarse twin.</summary>
    private static List<(string Lines, Mesh Mesh)> ShippedMeshes()
    {
        var found = new Dictionary<string, Mesh>();
        foreach (var folder in (ReadOnlySpan<string>)["assets", "scenes", "bundles"])
        {
            foreach (var file in ContentFiles.List(folder).Where(file => file.EndsWith(".yaml", StringComparison.Ordinal)))
            {
                if (ContentFiles.Parse($"{folder}/{file}") is { } value) Gather(value);
            }
        }

        return [.. found.Where(pair => pair.Value.Twins is { Parts: > 0 }).Select(pair => (pair.Key, pair.Value))];

        void Gather(ContentValue value)
        {
            foreach (var item in value.Items)
            {
                if (!value.IsMap || !item.Key.Equals("mesh", StringComparison.OrdinalIgnoreCase))
                {
                    Gather(item);
                    continue;
                }

                List<string> lines = [.. Lines(item)];
                var key = string.Join(" | ", lines);
                if (lines.Count == 0 || found.ContainsKey(key)) continue;

                try
                {
                    found[key] = Mesh.Of(lines.Select(White));
                }
                catch (FormatException)
                {
                    // Not shapes: the content check speaks of it.
                }
            }
        }

        // White all over, so that half a pixel's cover is half its brightness, whatever the colours.
        static string White(string line) => Regex.Replace(line, @"\bcolor( [0-9a-fA-F]{6}){1,2}", "color ffffff");

        static IEnumerable<string> Lines(ContentValue value) =>
            value.IsList ? value.Items.SelectMany(Lines) : value.Text is { } text ? [text] : [];
    }

    /// <summary>The brightness of each pixel, which for white on black is how much of it is covered.</summary>
    private byte[,] Shoot(GameWindow window)
    {
        var path = Path.Combine(_folder, "shot.png");
        window.PumpEvents();
        window.SaveScreenshot(path);
        using var shot = SKBitmap.Decode(path);
        var cover = new byte[shot.Width, shot.Height];
        for (var y = 0; y < shot.Height; y++)
        {
            for (var x = 0; x < shot.Width; x++) cover[x, y] = shot.GetPixel(x, y).Red;
        }

        return cover;
    }

    /// <summary>
    /// How many pixels, within a tile, are more than half covered in one picture while none within a pixel of them is so much as
    /// a quarter covered in the other. Slivers narrower than two pixels are left alone: which pixels a line thinner than one
    /// lights changes with any move, and a strand drawn faint is about half covered.
    /// </summary>
    private static int Strays(byte[,] a, byte[,] b, int left, int top, int side)
    {
        var strays = 0;
        for (var y = top; y < top + side; y++)
        {
            for (var x = left; x < left + side; x++)
            {
                if ((IsSolid(a, x, y) && !IsNear(b, x, y)) || (IsSolid(b, x, y) && !IsNear(a, x, y))) strays++;
            }
        }

        return strays;

        static bool IsSolid(byte[,] cover, int x, int y)
        {
            for (var corner = 0; corner < 4; corner++)
            {
                var (cx, cy) = (x - corner % 2, y - corner / 2);
                if (cx >= 0 && cy >= 0 && cx + 1 < cover.GetLength(0) && cy + 1 < cover.GetLength(1)
                    && Math.Min(Math.Min(cover[cx, cy], cover[cx + 1, cy]), Math.Min(cover[cx, cy + 1], cover[cx + 1, cy + 1])) > Half)
                    return true;
            }

            return false;
        }

        static bool IsNear(byte[,] cover, int x, int y)
        {
            for (var dy = -1; dy <= 1; dy++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    var (nx, ny) = (x + dx, y + dy);
                    if (nx >= 0 && ny >= 0 && nx < cover.GetLength(0) && ny < cover.GetLength(1) && cover[nx, ny] > Quarter) return true;
                }
            }

            return false;
        }
    }
}
