using Silk.NET.OpenGL;

namespace Zarn.Desktop;

/// <summary>Pixels on the graphics card, read smoothly and clamped at the edges.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private readonly GL _gl;
    private readonly TextureTarget _target;

    /// <param name="samples">Above 0 it can only be drawn into, and fetched from sample by sample.</param>
    public GpuTexture(GL gl, Resolution size, int samples = 0)
    {
        (_gl, Size, Handle) = (gl, size, gl.GenTexture());
        _target = samples > 0 ? TextureTarget.Texture2DMultisample : TextureTarget.Texture2D;
        Bind();
        if (samples > 0)
        {
            gl.TexImage2DMultisample(_target, (uint)samples, InternalFormat.Rgba8, Width, Height, fixedsamplelocations: true);
            return;
        }

        gl.TexImage2D(_target, 0, InternalFormat.Rgba8, Width, Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        gl.TexParameter(_target, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        SetWrap(GLEnum.ClampToEdge);
    }

    public uint Handle { get; }

    public Resolution Size { get; }

    /// <summary>The version of its source that it holds.</summary>
    public int Version { get; set; } = -1;

    private uint Width => (uint)Size.Width;

    private uint Height => (uint)Size.Height;

    public static GpuTexture Plain(GL gl, Color color) => new GpuTexture(gl, new(1, 1)).Fill([color.ToVector()]);

    public GpuTexture Fill(ReadOnlySpan<Vector4> texels)
    {
        Bind();
        _gl.TexSubImage2D(_target, 0, 0, 0, Width, Height, PixelFormat.Rgba, PixelType.Float, texels);
        return this;
    }

    /// <summary>Takes RGBA bytes, and makes the smaller copies that keep a distant picture calm.</summary>
    public GpuTexture Fill(ReadOnlySpan<byte> pixels)
    {
        Bind();
        _gl.TexSubImage2D(_target, 0, 0, 0, Width, Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        _gl.GenerateMipmap(_target);
        _gl.TexParameter(_target, TextureParameterName.TextureMinFilter, (int)GLEnum.LinearMipmapNearest);
        return this;
    }

    /// <summary>Applies to the texture bound last, which must be this one.</summary>
    public void SetWrap(GLEnum wrap)
    {
        _gl.TexParameter(_target, TextureParameterName.TextureWrapS, (int)wrap);
        _gl.TexParameter(_target, TextureParameterName.TextureWrapT, (int)wrap);
    }

    /// <summary>Leaves the main unit active.</summary>
    public void Bind(int unit = GpuProgram.MainUnit)
    {
        _gl.ActiveTexture(TextureUnit.Texture0 + unit);
        _gl.BindTexture(_target, Handle);
        _gl.ActiveTexture(TextureUnit.Texture0);
    }

    public void Dispose() => _gl.DeleteTexture(Handle);
}
