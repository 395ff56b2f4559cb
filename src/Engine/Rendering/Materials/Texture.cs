using System.Globalization;
using System.IO;
using System.Text.RegularExpressions;

namespace Diorama;

/// <summary>An image that a material can hold.</summary>
public abstract class Texture : Asset
{
    public int Width { get; protected init; }

    public int Height { get; protected init; }

    public Vector2 Size => new(Width, Height);
}

/// <summary>A drawing in SVG. The engine holds its text and size; the host that shows it turns it into pixels.</summary>
[AssetFile(".svg")]
public sealed partial class Picture : Texture
{
    public Picture(FileInfo file) : this(File.ReadAllText(file.FullName)) { }

    /// <summary>The size is that of the root's width and height, else of its view box.</summary>
    public Picture(string svg)
    {
        Svg = svg;
        var root = RootTag().Match(svg).Value;
        var box = Numbers(root, "viewBox");
        var size = (Numbers(root, "width"), Numbers(root, "height"), box) switch
        {
            ([var width], [var height], _) => new Vector2(width, height),
            (_, _, [_, _, var width, var height]) => new Vector2(width, height),
            _ => throw new InvalidDataException("expected an <svg> with a viewBox, or with a width and a height"),
        };
        (Width, Height) = (Math.Max(1, (int)MathF.Round(size.X)), Math.Max(1, (int)MathF.Round(size.Y)));
    }

    public string Svg { get; }

    private static float[] Numbers(string tag, string attribute) =>
    [
        .. Regex.Match(tag, $"""\s{attribute}\s*=\s*["']([-\d.,\s]+)(px)?["']""").Groups[1].Value
            .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture)),
    ];

    [GeneratedRegex(@"<svg\b[^>]*>")]
    private static partial Regex RootTag();
}
