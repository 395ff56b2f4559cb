/*
 * Checks how text is broken and shrunk to fit a box, and how SVG pictures are drawn to a given
 * size. The measure passed to TextBlock.Fit counts one unit per character, which is scaled by the
 * text size, so expected widths can be worked out by hand.
 */
using SkiaSharp;
using Zarn.Desktop.Painting;

namespace Zarn.Desktop.Tests.Painting;

public sealed class PaintingTests
{
    /// <summary>
    /// At size 10, "one two" is 70 wide and fits in 75, while all three words need 130. In the
    /// Chinese case four characters fit in 40, but the full stop may not begin a line, so the
    /// character before it moves down too.
    /// </summary>
    [Theory]
    [InlineData("one two three", 75, "one two|three")]
    [InlineData("one\r\n\ntwo", 500, "one||two")]
    [InlineData("权限请求。好", 40, "权限请|求。好")]
    public void TextBreaksAtBlanksLineEndsAndChineseLetters(string text, float width, string expected)
    {
        var block = TextBlock.Fit(text, size: 10, new(width, 100), wraps: true, words => words.Length);

        Assert.Equal((expected, 10), (string.Join('|', block.Lines.Select(line => line.Text)), block.Size));
    }

    [Theory]
    [InlineData("достопримечательность")]
    [InlineData("a b c d e f g h i j k l m n o p q r s t u v w x y z")]
    public void TextThatIsTooLongShrinksToItsBox(string text)
    {
        var block = TextBlock.Fit(text, size: 30, new(100, 40), wraps: true, words => words.Length);

        // The tighter direction must be filled to at least 80% and never overrun. The single word
        // has 21 letters, so at size 30 it would be 630 wide in a box of 100.
        Assert.InRange(Math.Max(block.Extent.X / 100, block.Extent.Y / 40), 0.8, 1);
        // Joining the lines with blanks gives the text back only if no word was split.
        Assert.Equal(text, string.Join(' ', block.Lines.Select(line => line.Text)));
    }

    [Fact]
    public void APictureIsStretchedOverItsPixelsAndAFaultyOneIsLogged()
    {
        const string Head = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="10 10 2 2">""";
        using var host = new HeadlessHost();
        var rasteriser = new SvgRasteriser();

        using var sound = rasteriser.Draw(new($"""{Head}<rect x="10" y="10" width="1" height="1" fill="red"/></svg>"""), 40, 20);
        using var faulty = rasteriser.Draw(new($"{Head}<rect"), 4, 4);

        // The 2 by 2 view box fills 40 by 20 pixels, so the unit square covers columns 0 to 19 and
        // rows 0 to 9: (19, 9) is its last pixel, and (21, 9) lies outside.
        Assert.Equal((SKColors.Red, 0), (sound.Bitmap.GetPixel(19, 9), (int)sound.Bitmap.GetPixel(21, 9).Alpha));
        Assert.Single(host.Logged(LogLevel.Error));
    }
}
