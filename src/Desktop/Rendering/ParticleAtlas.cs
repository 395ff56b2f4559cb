/*
 * Paints a single row of square cells, each holding a blurred white shape, and uploads it as one
 * texture that many quads can share. Make fills the cells from the table and CellAt measures them
 * by its length, so the rectangles given out match the picture only while both go by the same
 * table. The looks are found by their enum value, and the last two entries serve as the shadow and
 * the filled cell.
 */
using Silk.NET.OpenGL;
using SkiaSharp;
using Zarn.Desktop.Painting;

namespace Zarn.Desktop;

/// <summary>One white texture with a cell for each particle look, one for shadows and one that is filled.</summary>
internal static class ParticleAtlas
{
    private const int Cell = 64;
    private const string Circle = "M-1 0A1 1 0 0 0 1 0A1 1 0 0 0 -1 0Z";

    /// <summary>In the order of <see cref="ParticleLook"/>. An outline spans -1 to 1 with y up; the rest are in texels.</summary>
    private static readonly (string Outline, float Radius, float Blur, float Halo)[] _cells =
    [
        (Circle, 12, 3, 8),
        ("M0 1Q.14 .14 1 0Q.14 -.14 0 -1Q-.14 -.14 -1 0Q-.14 .14 0 1Z", 28, 0.5f, 5),
        ("M0 -1C.9 -.5 .7 .4 0 1C-.7 .4 -.9 -.5 0 -1Z", 27, 0.5f, 0),
        (Circle + "M-.84 0A.84 .84 0 0 1 .84 0A.84 .84 0 0 1 -.84 0Z", 27, 1, 0),
        ("M0 -.9C-1.7 .3 -.6 1.3 0 .5C.6 1.3 1.7 .3 0 -.9Z", 26, 0.5f, 0),
        ("M-.6 -.55A.45 .45 0 0 1 -.6 .3A.6 .6 0 0 1 .55 .35A.47 .47 0 0 1 .6 -.55A.9 .9 0 0 1 -.6 -.55Z", 22, 2.5f, 0),
        ("M0 1C.3 .4 .6 .1 .6 -.35A.6 .6 0 0 0 -.6 -.35C-.6 .1 -.3 .4 0 1Z", 26, 0.5f, 0),
        ("M0 1Q.9 .7 .7 0Q.6 .45 .2 .5V-.55A.45 .4 0 1 0 0 -.22Z", 27, 0.5f, 0),
        (Circle, 21, 4.2f, 0),
        (Circle, 28, 0.5f, 0),
    ];

    /// <summary>
    /// Counted from the end, so a new look goes before the last two entries. With ten entries this
    /// is index 8, which starts at 0.8 and is 0.1 wide.
    /// </summary>
    public static Rect Shadow => CellAt(_cells.Length - 2);

    /// <summary>A point that is fully white.</summary>
    public static Vector2 Filled => CellAt(_cells.Length - 1).Center;

    public static Rect Of(ParticleLook look) => CellAt((int)look);

    public static GpuTexture Make(GL gl)
    {
        using var raster = Raster.Draw(Cell * _cells.Length, Cell, Vector2.Zero, canvas =>
        {
            foreach (var (index, (outline, radius, blur, halo)) in _cells.Index())
            {
                using var path = SKPath.ParseSvgPathData(outline);
                // Scales the unit outline to texels and centres it in its cell: index 2 lands at x
                // = 160, y = 32. Nothing clips it, so whatever reaches over 32 texels sideways
                // spills into the next cell.
                path.Transform(SKMatrix.CreateScaleTranslation(radius, radius, Cell * (index + 0.5f), Cell / 2f));
                // The wide blur lies beneath the sharper shape, which leaves a bright core in a
                // soft glow; 0 means no halo.
                if (halo > 0) Paint(canvas, path, halo);
                Paint(canvas, path, blur);
            }
        });
        return new GpuTexture(gl, new(Cell * _cells.Length, Cell)).Fill(raster.Bitmap.GetPixelSpan());
    }

    private static void Paint(SKCanvas canvas, SKPath path, float blur)
    {
        using var softening = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, MaskFilter = softening };
        canvas.DrawPath(path, paint);
    }

    private static Rect CellAt(int index) => new(index / (float)_cells.Length, 0, 1f / _cells.Length, 1);
}
