using System.Text.RegularExpressions;

namespace Zarn.Desktop.Painting;

/// <summary>A line of a text, with its width at letter size 1.</summary>
public readonly record struct TextLine(string Text, float Width);

/// <summary>A text broken into lines, at the largest size at which it fits its box.</summary>
public sealed partial record TextBlock(IReadOnlyList<TextLine> Lines, float Size)
{
    public const float LineHeight = 1.25f;

    private const float ShrinkStep = 0.95f;

    public Vector2 Extent => new Vector2(Lines.Max(line => line.Width), Lines.Count * LineHeight) * Size;

    /// <summary>Breaks at blanks, at line ends and between Chinese letters; an overlong word shrinks the text.</summary>
    /// <param name="measure">Gives a text's width at letter size 1.</param>
    public static TextBlock Fit(string text, float size, Vector2 box, bool wraps, Func<string, float> measure)
    {
        var paragraphs = text.ReplaceLineEndings("\n").Split('\n')
            .Select(paragraph => Words().Matches(paragraph)
                .Select(word => new Word(word.Value, measure(word.Value.TrimEnd(' ')), measure(word.Value)))
                .ToList())
            .ToList();

        for (; ; size *= ShrinkStep)
        {
            var room = wraps ? box.X / size : float.MaxValue;
            var block = new TextBlock([.. paragraphs.SelectMany(words => Wrap(words, room))], size);
            if (size <= 1 || Vector2.LessThanOrEqualAll(block.Extent, box)) return block;
        }
    }

    private static IEnumerable<TextLine> Wrap(List<Word> words, float room)
    {
        var (line, width, advance) = ("", 0f, 0f);
        foreach (var word in words)
        {
            if (line.Length > 0 && advance + word.Width > room)
            {
                yield return new(line.TrimEnd(' '), width);
                (line, advance) = ("", 0);
            }

            (line, width, advance) = (line + word.Text, advance + word.Width, advance + word.Advance);
        }

        yield return new(line.TrimEnd(' '), width);
    }

    /// <summary>A Chinese letter with the marks that follow it, or a run of other letters; each with its blanks.</summary>
    [GeneratedRegex(@"(?:\p{IsCJKUnifiedIdeographs}\p{P}*|[^ \p{IsCJKUnifiedIdeographs}]+) *")]
    private static partial Regex Words();

    /// <param name="Advance">Its width with the blanks after it.</param>
    private readonly record struct Word(string Text, float Width, float Advance);
}
