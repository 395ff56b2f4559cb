using Silk.NET.OpenGL;
using SkiaSharp;

namespace Zarn.Desktop.Painting;

/// <summary>Draws the interface at the window's own size. Each shape is rendered once for its size, then stamped.</summary>
public sealed class UiPainter : IUiPainter, IDisposable
{
    private static readonly StampKey _white = new(new(), 1, 1);

    private readonly GL _gl;
    private readonly SvgRasteriser _pictures;
    private readonly TextRasteriser _texts = new();
    private readonly StampCache _stamps;
    private readonly QuadProgram _flat;
    private readonly QuadProgram _whole;
    private readonly QuadProgram[] _filled;
    private readonly uint _noVertices;
    private readonly uint _exactSampler;
    private readonly uint _smoothSampler;

    public UiPainter(GL gl, SvgRasteriser pictures)
    {
        (_gl, _pictures) = (gl, pictures);
        _stamps = new(gl);
        _flat = new(gl, "FLAT");
        _whole = new(gl, "WHOLE");
        _filled = [.. Enum.GetNames<FillMethod>().Select(method => new QuadProgram(gl, method.ToUpperInvariant()))];
        _noVertices = gl.GenVertexArray();
        _exactSampler = MakeSampler(gl, GLEnum.Nearest);
        _smoothSampler = MakeSampler(gl, GLEnum.Linear);
    }

    /// <summary>True once a picture has been drawn, and not only panels and text.</summary>
    public bool HasDrawnPicture { get; private set; }

    /// <summary>Draws every canvas over the bound framebuffer. It leaves blending, depth testing and culling off.</summary>
    public void Paint()
    {
        _gl.Viewport(0, 0, (uint)Screen.Width, (uint)Screen.Height);
        SetState(_gl, _noVertices);
        try
        {
            Canvases.Current.Paint(this);
        }
        finally
        {
            _gl.BindSampler(0, 0);
            _gl.Disable(EnableCap.ScissorTest);
            _gl.Disable(EnableCap.Blend);
            _stamps.EndFrame();
        }
    }

    /// <summary>
    /// Draws a few pixels into the bound framebuffer with each program, sampler and kind of texture that the interface draws with,
    /// and leaves behind the GL objects it made. A software driver compiles a shader for each such state at its first draw, and
    /// keeps the result in its shader cache: done on a context of another thread, the window's context then finds them there.
    /// </summary>
    internal static unsafe void DrawEachWay(GL gl)
    {
        SetState(gl, gl.GenVertexArray());
        gl.Viewport(0, 0, 1, 1);
        gl.Scissor(0, 0, 1, 1);

        // The white of flat shapes is a single pixel, a side that is a power of two; pictures and texts have others as a rule.
        uint[] textures = [gl.GenTexture(), gl.GenTexture()];
        var pixels = stackalloc uint[9];
        foreach (var (texture, side) in textures.Zip([1u, 3u]))
        {
            gl.BindTexture(TextureTarget.Texture2D, texture);
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, side, side, 0, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        }

        var (exact, smooth) = (MakeSampler(gl, GLEnum.Nearest), MakeSampler(gl, GLEnum.Linear));
        void Draw(QuadProgram program, uint texture, uint sampler)
        {
            gl.BindTexture(TextureTarget.Texture2D, texture);
            gl.BindSampler(0, sampler);
            program.Draw(Matrix3x2.Identity, Vector2.One, new Rect(0, 0, 1, 1), 0, default);
        }

        // What the first picture needs comes first: flat shapes, and pictures and texts at their rendered size or another.
        var whole = new QuadProgram(gl, "WHOLE");
        Draw(new QuadProgram(gl, "FLAT"), textures[0], exact);
        Draw(whole, textures[1], smooth);
        Draw(whole, textures[1], exact);
        foreach (var method in Enum.GetNames<FillMethod>())
        {
            var filled = new QuadProgram(gl, method.ToUpperInvariant());
            Draw(filled, textures[0], exact);
            Draw(filled, textures[1], smooth);
            Draw(filled, textures[1], exact);
        }

        Draw(whole, textures[0], smooth);
        Draw(whole, textures[0], exact);
        gl.Finish();
    }

    public void Dispose()
    {
        _stamps.Dispose();
        _texts.Dispose();
        _gl.DeleteVertexArray(_noVertices);
        _gl.DeleteSampler(_exactSampler);
        _gl.DeleteSampler(_smoothSampler);
    }

    void IUiPainter.DrawFlat(Rect rect, in UiBrush brush)
    {
        var size = Vector2.Max(Vector2.One, rect.Size * brush.Density);
        var white = _stamps.Find(_white)
            ?? _stamps.Add(_white, Raster.Draw(1, 1, default, canvas => canvas.Clear(SKColors.White)));
        _gl.BindSampler(0, _exactSampler);
        Draw(ProgramFor(brush) ?? _flat, white.Texture, ToScreen(rect, size, brush), size, new(0, 0, size.X, size.Y), 0, brush);
    }

    void IUiPainter.DrawPanel(PanelStyle panel, Rect rect, in UiBrush brush)
    {
        if (Measure(rect, brush) is not var (width, height, density)) return;

        var key = new StampKey(panel, Math.Min(width, PanelRasteriser.StretchableWidth(panel, height, density)), height, density);
        var stamp = _stamps.Find(key) ?? _stamps.Add(key, PanelRasteriser.Draw(panel, key.Width, height, density));
        Draw(stamp, rect, new(width, height), brush, stretch: width - key.Width);
    }

    void IUiPainter.DrawPicture(Picture picture, PictureFit fit, Rect rect, in UiBrush brush)
    {
        var own = new Vector2(picture.Width, picture.Height);
        var room = rect.Size / own;
        var size = fit switch
        {
            PictureFit.Contain => own * Math.Min(room.X, room.Y),
            PictureFit.Cover => own * Math.Max(room.X, room.Y),
            _ => rect.Size,
        };
        var placed = Rect.FromCorners(rect.Center - size / 2, rect.Center + size / 2);

        // The very first frames rather go without their pictures than wait for them.
        if (!_pictures.IsReady || Measure(placed, brush) is not var (width, height, _)) return;

        var key = new StampKey(picture, width, height);
        var stamp = _stamps.Find(key) ?? _stamps.Add(key, _pictures.Draw(picture, width, height, border: 1));
        Draw(stamp, placed, new(width, height), fit == PictureFit.Cover ? brush.ClippedTo(rect) : brush);
        HasDrawnPicture = true;
    }

    void IUiPainter.DrawText(string text, TextStyle style, Rect rect, in UiBrush brush)
    {
        if (Measure(rect, brush) is not var (width, height, density)) return;

        var key = new StampKey(text, width, height, density, style);
        var stamp = _stamps.Find(key) ?? _stamps.Add(key, _texts.Draw(text, style, width, height, density));
        Draw(stamp, rect, new(width, height), brush);
    }

    /// <summary>The pixels to render a rectangle with; null when there is nothing to see.</summary>
    private static (int Width, int Height, float Density)? Measure(Rect rect, in UiBrush brush)
    {
        var density = Math.Min(brush.Density, Raster.MaxSide / Math.Max(rect.Width, rect.Height));
        var pixels = Vector2.Round(rect.Size * density);
        return density > 0 && pixels is { X: >= 1, Y: >= 1 } ? ((int)pixels.X, (int)pixels.Y, density) : null;
    }

    /// <summary>Takes a rectangle's rendered pixels to the screen's.</summary>
    private static Matrix3x2 ToScreen(Rect rect, Vector2 size, in UiBrush brush) =>
        Matrix3x2.CreateScale(rect.Size / size) * Matrix3x2.CreateTranslation(rect.Min) * brush.ToScreen;

    private QuadProgram? ProgramFor(in UiBrush brush) => brush.FillAmount < 1 ? _filled[(int)brush.Fill] : null;

    /// <summary>What is shown at its rendered size is put on whole pixels, where it stays sharp.</summary>
    private void Draw(Stamp stamp, Rect rect, Vector2 size, in UiBrush brush, float stretch = 0)
    {
        var toScreen = ToScreen(rect, size, brush);
        var drift = Vector2.Abs(toScreen.X - Vector2.UnitX) * size.X + Vector2.Abs(toScreen.Y - Vector2.UnitY) * size.Y;
        var isExact = drift is { X: <= 0.6f, Y: <= 0.6f };
        if (isExact) toScreen = Matrix3x2.CreateTranslation(Vector2.Round(toScreen.Translation));

        _gl.BindSampler(0, isExact ? _exactSampler : _smoothSampler);
        Draw(ProgramFor(brush) ?? _whole, stamp.Texture, toScreen, size, stamp.Area, stretch, brush);
    }

    private void Draw(
        QuadProgram program, uint texture, Matrix3x2 toScreen, Vector2 size, Rect area, float stretch, in UiBrush brush)
    {
        var (min, max) = (Vector2.Round(brush.Clip.Min), Vector2.Round(brush.Clip.Max));
        _gl.Scissor((int)min.X, (int)min.Y, (uint)(max.X - min.X), (uint)(max.Y - min.Y));
        _gl.BindTexture(TextureTarget.Texture2D, texture);
        var toClip = toScreen * Matrix3x2.CreateScale(new Vector2(2) / Screen.Size) * Matrix3x2.CreateTranslation(-1, -1);
        program.Draw(toClip, size, area, stretch, brush);
    }

    private static uint MakeSampler(GL gl, GLEnum filter)
    {
        var sampler = gl.GenSampler();
        gl.SamplerParameter(sampler, SamplerParameterI.MinFilter, (int)filter);
        gl.SamplerParameter(sampler, SamplerParameterI.MagFilter, (int)filter);
        gl.SamplerParameter(sampler, SamplerParameterI.WrapS, (int)GLEnum.ClampToEdge);
        gl.SamplerParameter(sampler, SamplerParameterI.WrapT, (int)GLEnum.ClampToEdge);
        return sampler;
    }

    /// <summary>What every draw of the interface is made in.</summary>
    private static void SetState(GL gl, uint noVertices)
    {
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        gl.Enable(EnableCap.ScissorTest);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindVertexArray(noVertices);
    }
}
