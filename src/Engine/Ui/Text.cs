namespace Diorama;

/// <summary>All that decides the look of a text but its words and its rectangle.</summary>
public readonly record struct TextStyle(
    float Size, UiAnchor Align, bool Bold, bool Wraps, Color Ink, float Outline, Color OutlineColor);

/// <summary>Words that wrap in their rectangle, and shrink where they would not fit. The pointer passes through.</summary>
public sealed class Text : Graphic
{
    public Text() => IsRaycastTarget = false;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Value { get; set => field = value ?? ""; } = "";

    /// <summary>The largest size of its letters, in canvas units.</summary>
    public float Size { get; set; } = 32;

    public UiAnchor Align { get; set; }

    public bool Bold { get; set; } = true;

    public bool Wraps { get; set; } = true;

    /// <summary>The width of a line around the letters.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = new(0.24f, 0.17f, 0.14f);

    internal override void Paint(IUiPainter painter, Rect rect, UiBrush brush)
    {
        if (Value.Length == 0) return;

        // The colour is the letters' own and leaves the outline alone; only its alpha applies to both.
        var style = new TextStyle(Size, Align, Bold, Wraps, Color with { A = 1 }, Outline, OutlineColor);
        painter.DrawText(Value, style, rect, brush with { Tint = Color.White with { A = brush.Tint.A } });
    }
}
