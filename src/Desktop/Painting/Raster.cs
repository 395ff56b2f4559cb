using SkiaSharp;

namespace Zarn.Desktop.Painting;

/// <summary>Pixels as premultiplied RGBA bytes, top row first.</summary>
/// <param name="Offset">Where its lower left corner lies, in pixels from that of the rectangle it was made for.</param>
public sealed record Raster(SKBitmap Bitmap, Vector2 Offset) : IDisposable
{
    /// <summary>The longest side that is rendered, which every OpenGL 3.3 driver in use accepts as a texture.</summary>
    public const int MaxSide = 4096;

    public static Raster Draw(int width, int height, Vector2 offset, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(Math.Max(1, width), Math.Max(1, height), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        return new(bitmap, offset);
    }

    public void Dispose() => Bitmap.Dispose();
}

internal static class SkiaColors
{
    public static SKColor ToSkia(this Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);
}
