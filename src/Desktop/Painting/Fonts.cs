using System.Text;
using SkiaSharp;

namespace Zarn.Desktop.Painting;

/// <summary>The game's typeface, and for each letter that it lacks whichever of the system's has it.</summary>
internal sealed class Fonts : IDisposable
{
    private const string Family = "Comfortaa";

    private readonly Dictionary<(int Letter, bool Bold), SKFont> _byLetter = [];
    private readonly Dictionary<(string Family, bool Bold), SKFont> _byFamily = [];

    /// <summary>Cuts a text where the font changes. The fonts are shared, and have this size until the next call.</summary>
    public List<(string Text, SKFont Font)> Runs(string text, bool bold, float size)
    {
        var runs = new List<(string Text, SKFont Font)>();
        foreach (var letter in text.EnumerateRunes())
        {
            var font = FontFor(letter, bold);
            font.Size = size;
            if (runs is [.., var last] && last.Font == font) runs[^1] = (last.Text + letter, font);
            else runs.Add((letter.ToString(), font));
        }

        return runs;
    }

    /// <summary>The width of a text whose letters have size 1.</summary>
    public float Measure(string text, bool bold)
    {
        const float Size = 100;
        return Runs(text, bold, Size).Sum(run => run.Font.MeasureText(run.Text)) / Size;
    }

    public void Dispose()
    {
        foreach (var font in _byFamily.Values) font.Dispose();
    }

    private static SKFontStyle StyleOf(bool bold) => bold ? SKFontStyle.Bold : SKFontStyle.Normal;

    private SKFont FontFor(Rune letter, bool bold)
    {
        if (_byLetter.TryGetValue((letter.Value, bold), out var font)) return font;

        font = FontOf(Family, bold);
        if (!font.ContainsGlyph(letter.Value) && SKFontManager.Default.MatchCharacter(letter.Value) is { } other)
            font = FontOf(other.FamilyName, bold);

        return _byLetter[(letter.Value, bold)] = font;
    }

    private SKFont FontOf(string family, bool bold)
    {
        if (_byFamily.TryGetValue((family, bold), out var font)) return font;

        // Without hinting, widths scale exactly with the size, so a text is measured once for all sizes.
        return _byFamily[(family, bold)] = new SKFont(SKTypeface.FromFamilyName(family, StyleOf(bold)))
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
    }
}
