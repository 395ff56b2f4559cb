/*
 * Holds a colour as four floats and reads it from content, either as a list of three or four
 * numbers or as hex text. Arithmetic goes through Vector4, so alpha is multiplied and blended like
 * the other parts. Nothing clamps the parts on construction.
 */
using System.Globalization;

namespace Diorama;

/// <summary>A colour as a screen shows it, each part from 0 to 1. Content gives it as rrggbb or rrggbbaa, or as a list.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1) : IContentReadable<Color>
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 1, 0);
    public static Color Cyan => new(0, 1, 1);
    public static Color Magenta => new(1, 0, 1);
    /// <summary>
    /// Default bypasses the constructor's alpha of 1, so alpha is 0 here.
    /// </summary>
    public static Color Clear => default;

    public static Color operator *(Color a, Color b) => From(a.ToVector() * b.ToVector());

    public static Color From(Vector4 parts) => new(parts.X, parts.Y, parts.Z, parts.W);

    public static Color FromBytes(byte r, byte g, byte b) => new(r / 255f, g / 255f, b / 255f);

    public static Color Lerp(Color from, Color to, float t) => From(Vector4.Lerp(from.ToVector(), to.ToVector(), Maths.Clamp01(t)));

    /// <summary>Reads rrggbb or rrggbbaa, with or without a leading "#".</summary>
    public static bool TryParse(string? text, out Color color)
    {
        // Null becomes an empty span, which fails the length check below and leaves White in the
        // result.
        var digits = text.AsSpan().TrimStart('#');
        color = White;
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits)) return false;

        // Six digits move up a byte to make room for full alpha: 7fb069 becomes 7fb069ff, whose
        // red is 127 / 255, about 0.5.
        if (digits.Length == 6) bits = bits << 8 | 0xFF;
        color = From(new Vector4(bits >> 24, bits >> 16 & 0xFF, bits >> 8 & 0xFF, bits & 0xFF) / 255);
        return true;
    }

    public static Color Read(ContentValue value, ContentReader reader)
    {
        // A list of any other length falls through to the text parser.
        if (value.IsList && reader.Read<float[]>(value) is { Length: 3 or 4 } parts)
            return new(parts[0], parts[1], parts[2], parts is [_, _, _, var alpha] ? alpha : 1);

        if (!TryParse(value.Text, out var color)) value.Fault("expected a colour such as 7fb069");
        return color;
    }

    public Vector4 ToVector() => new(R, G, B, A);
}
