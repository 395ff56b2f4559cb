namespace Diorama;

/// <summary>How a part of an image is shown: from the left, from the bottom, or clockwise from the top.</summary>
public enum FillMethod { Horizontal, Vertical, Radial }

/// <summary>How a picture meets a rectangle of another shape: whole, cropped, or distorted.</summary>
public enum PictureFit { Contain, Cover, Stretch }

/// <summary>A rounded plate. Lengths are in canvas units.</summary>
public sealed record PanelStyle : ISharedContent
{
    public Color Color { get; init; } = Color.White;

    /// <summary>The colour that it shades into toward its lower edge.</summary>
    public Color? Bottom { get; init; }

    /// <summary>Anything from half its shorter side up makes a disc or a pill.</summary>
    public float Radius { get; init; } = 24;

    /// <summary>The width of a rim inside its edge.</summary>
    public float Outline { get; init; }

    public Color OutlineColor { get; init; } = Color.White;

    /// <summary>How far a soft shadow falls below it.</summary>
    public float Shadow { get; init; }

    public Color ShadowColor { get; init; } = new(0.1f, 0.08f, 0.15f, 0.35f);
}

/// <summary>A panel, a picture, or a picture on a panel; with neither, a rectangle of plain colour.</summary>
public sealed class Image : Graphic
{
    public Picture? Picture { get; set; }

    public PanelStyle? Panel { get; set; }

    public PictureFit Fit { get; set; }

    /// <summary>The border left free around the picture.</summary>
    public float Padding { get; set; }

    public FillMethod Fill { get; set; }

    /// <summary>The part that is shown, from 0 to 1.</summary>
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value); } = 1;

    internal override void Paint(IUiPainter painter, Rect rect, UiBrush brush)
    {
        if (FillAmount <= 0) return;

        brush = brush with { Fill = Fill, FillAmount = FillAmount };
        if (Panel is not null) painter.DrawPanel(Panel, rect, brush);
        if (Picture is not null) painter.DrawPicture(Picture, Fit, rect.Grown(-Padding), brush);
        if (Panel is null && Picture is null) painter.DrawFlat(rect, brush);
    }
}
