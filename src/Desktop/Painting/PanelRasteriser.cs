using SkiaSharp;

namespace Zarn.Desktop.Painting;

/// <summary>Turns panels into pixels. A panel's middle columns are all alike, so a narrow one stands for any width.</summary>
internal static class PanelRasteriser
{
    /// <summary>The width from which the middle column is clear of the corners and their shadows.</summary>
    public static int StretchableWidth(PanelStyle panel, int height, float density)
    {
        var corner = Math.Max(Math.Min(panel.Radius * density, height / 2f), panel.Outline * density);
        return 2 * ((int)(corner + 2 * panel.Shadow * density) + 2);
    }

    public static Raster Draw(PanelStyle panel, int width, int height, float density)
    {
        var (shadow, outline) = (panel.Shadow * density, panel.Outline * density);
        var border = (int)MathF.Ceiling(2.5f * shadow) + 1;
        var radius = Math.Min(panel.Radius * density, Math.Min(width, height) / 2f);
        return Raster.Draw(width + 2 * border, height + 2 * border, new(-border), canvas =>
        {
            using var plate = new SKRoundRect(SKRect.Create(border, border, width, height), radius);
            if (shadow > 0) DrawShadow(canvas, plate, shadow, panel.ShadowColor);

            using var inner = new SKRoundRect(plate);
            inner.Deflate(outline, outline);

            // The face ends under the middle of the rim, so that it shows neither outside nor leaves a gap.
            using var face = new SKRoundRect(plate);
            face.Deflate(outline / 2, outline / 2);
            using var shades = SKShader.CreateLinearGradient(
                new(0, border),
                new(0, border + height),
                [panel.Color.ToSkia(), (panel.Bottom ?? panel.Color).ToSkia()],
                SKShaderTileMode.Clamp);
            using var facePaint = new SKPaint { IsAntialias = true, Shader = shades };
            canvas.DrawRoundRect(face, facePaint);

            using var rimPaint = new SKPaint { IsAntialias = true, Color = panel.OutlineColor.ToSkia() };
            if (outline > 0) canvas.DrawRoundRectDifference(plate, inner, rimPaint);
        });
    }

    /// <summary>Only around the plate, which may be translucent.</summary>
    private static void DrawShadow(SKCanvas canvas, SKRoundRect plate, float drop, Color color)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, drop * 0.55f);
        using var paint = new SKPaint { IsAntialias = true, Color = color.ToSkia(), MaskFilter = blur };
        canvas.Save();
        canvas.ClipRoundRect(plate, SKClipOperation.Difference, antialias: true);
        canvas.Translate(0, drop);
        canvas.DrawRoundRect(plate, paint);
        canvas.Restore();
    }
}
