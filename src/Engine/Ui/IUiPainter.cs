namespace Diorama;

/// <summary>How a shape gets onto the screen.</summary>
/// <param name="ToScreen">Takes the shape's rectangle to pixels.</param>
/// <param name="Density">The pixels to a unit at which to render it; steady while the shape merely moves or pulses.</param>
/// <param name="Clip">The pixels outside which nothing is drawn.</param>
public readonly record struct UiBrush(Matrix3x2 ToScreen, float Density, Rect Clip, Color Tint)
{
    public FillMethod Fill { get; init; }

    public float FillAmount { get; init; } = 1;

    public UiBrush Faded(float alpha) => this with { Tint = Tint with { A = Tint.A * alpha } };

    /// <summary>The same brush, kept inside a rectangle of the shape's space as well.</summary>
    public UiBrush ClippedTo(Rect rect) => this with { Clip = Clip.Intersection(rect.Transformed(ToScreen)) };
}

/// <summary>What a host draws the interface with, back to front.</summary>
public interface IUiPainter
{
    void DrawFlat(Rect rect, in UiBrush brush);

    void DrawPanel(PanelStyle panel, Rect rect, in UiBrush brush);

    void DrawPicture(Picture picture, PictureFit fit, Rect rect, in UiBrush brush);

    void DrawText(string text, TextStyle style, Rect rect, in UiBrush brush);
}
