using System.Runtime.CompilerServices;
using System.Threading.Tasks;
using SkiaSharp;
using Svg.Skia;

namespace Zarn.Desktop.Painting;

/// <summary>Turns pictures into pixels. The parser is slow to start, so another thread warms it up from the outset.</summary>
public sealed class SvgRasteriser
{
    private const string Sample = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9">
          <linearGradient id="a"><stop offset="0" stop-color="#fff"/></linearGradient>
          <g transform="scale(2)"><path d="M0 0q1 2 3 4z" fill="url(#a)" stroke="red"/></g>
          <circle r="1"/><rect width="1" height="1"/>
        </svg>
        """;

    private readonly ConditionalWeakTable<Picture, SKPicture?> _parsed = [];
    private readonly Task _warmUp = Task.Run(() => SKSvg.CreateFromSvg(Sample).Dispose());

    /// <summary>False while a call to <see cref="Draw"/> would have to wait for the warm-up.</summary>
    public bool IsReady => _warmUp.IsCompleted;

    public void WaitUntilReady() => _warmUp.Wait();

    /// <summary>Stretches a picture to a size, inside a clear border. A faulty one is logged and stays clear.</summary>
    public Raster Draw(Picture picture, int width, int height, int border = 0)
    {
        WaitUntilReady();
        var drawing = _parsed.GetValue(picture, Parse);
        return Raster.Draw(width + 2 * border, height + 2 * border, new(-border), canvas =>
        {
            if (drawing is not { CullRect: { Width: > 0, Height: > 0 } bounds }) return;

            canvas.Translate(border, border);
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.ClipRect(bounds);
            canvas.DrawPicture(drawing);
        });
    }

    /// <summary>Only the drawing is kept: the parser's model of the document is many times its size, and is not needed again.</summary>
    private static SKPicture? Parse(Picture picture)
    {
        try
        {
            using var parsed = SKSvg.CreateFromSvg(picture.Svg);
            if (parsed.Picture is not { } drawing) return null;

            // Disposing the parser releases its drawing; the copy keeps what it needs of it.
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(drawing.CullRect).DrawPicture(drawing);
            return recorder.EndRecording();
        }
        catch (Exception exception)
        {
            Log.Error($"The picture \"{picture.Name}\" cannot be drawn: {exception.Message}");
            return null;
        }
    }
}
