/*
 * Breaks and shrinks a text to its box through TextBlock, with widths measured by Fonts, then
 * draws the lines into a raster the size of the text plus a border. The raster's offset carries
 * the alignment within the box. Measuring and drawing resize the same cached fonts, so calls must
 * not overlap.
 */
using SkiaSharp;

namespace Zarn.Desktop.Painting;

/// <summary>Turns texts into pixels, and only as many as the letters cover.</summary>
public sealed class TextRasteriser : IDisposable
{
    /// <summary>How far below a line's top the letters stand, so that capitals sit in its middle.</summary>
    private const float Baseline = 0.97f;

    private readonly Fonts _fonts = new();

    public Raster Draw(string text, TextStyle style, int width, int height, float density)
    {
        var box = new Vector2(width, height);
        var block = TextBlock.Fit(text, style.Size * density, box, style.Wraps, words => _fonts.Measure(words, style.Bold));
        // The outline shrinks with the letters: at style size 20, density 2 and a fitted size of
        // 38, an outline of 3 becomes 5.7 pixels.
        var outline = style.Outline * block.Size / style.Size;
        var border = (int)MathF.Ceiling(outline + block.Size / 8) + 1;
        var extent = Vector2.Min(Vector2.Round(block.Extent), box);
        var align = style.Align.Fraction();
        var offset = Vector2.Round((box - extent) * align) - new Vector2(border);

        return Raster.Draw((int)extent.X + 2 * border, (int)extent.Y + 2 * border, offset, canvas =>
        {
            canvas.Translate(border, border);
            // A stroke straddles the letter's edge, so it is twice the outline wide; the fill goes
            // over its inner half.
            using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = 2 * outline };
            if (outline > 0)
            {
                (paint.Style, paint.Color) = (SKPaintStyle.Stroke, style.OutlineColor.ToSkia());
                DrawLines(canvas, block, style, paint);
            }

            (paint.Style, paint.Color) = (SKPaintStyle.Fill, style.Ink.ToSkia());
            DrawLines(canvas, block, style, paint);
        });
    }

    public void Dispose() => _fonts.Dispose();

    private void DrawLines(SKCanvas canvas, TextBlock block, TextStyle style, SKPaint paint)
    {
        foreach (var (index, line) in block.Lines.Index())
        {
            var x = (block.Extent.X - line.Width * block.Size) * style.Align.Fraction().X;
            var y = MathF.Round((index * TextBlock.LineHeight + Baseline) * block.Size);
            foreach (var (text, font) in _fonts.Runs(line.Text, style.Bold, block.Size))
            {
                canvas.DrawText(text, x, y, SKTextAlign.Left, font, paint);
                // The next run, in another font, starts where this one ends.
                x += font.MeasureText(text);
            }
        }
    }
}
