using Silk.NET.OpenGL;

namespace Zarn.Desktop;

/// <summary>Pixels on the graphics card, read smoothly and clamped at the edges.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private const TextureTarget Target = TextureTarget.Texture2D;

    private readonly GL _gl;

    public GpuTexture(GL gl, Resolution size)
    {
        (_gl, Size, Handle) = (gl, size, gl.GenTexture());
        Bind();
        gl.TexImage2D(Target, 0, InternalFormat.Rgba8, Width, Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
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
        _gl.TexSubImage2D(Target, 0, 0, 0, Width, Height, PixelFormat.Rgba, PixelType.Float, texels);
        return this;
    }

    /// <summary>Takes RGBA bytes, and makes the smaller copies that keep a distant picture calm.</summary>
    public GpuTexture Fill(ReadOnlySpan<byte> pixels)
    {
        Bind();
        _gl.TexSubImage2D(Target, 0, 0, 0, Width, Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        _gl.GenerateMipmap(Target);
        _gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)GLEnum.LinearMipmapNearest);
        return this;
    }

    /// <summary>Applies to the texture bound last, which must be this one.</summary>
    public void SetWrap(GLEnum wrap)
    {
        _gl.TexParameter(Target, TextureParameterName.TextureWrapS, (int)wrap);
        _gl.TexParameter(Target, TextureParameterName.TextureWrapT, (int)wrap);
    }

    /// <summary>Leaves the main unit active.</summary>
    public void Bind(int unit = GpuProgram.MainUnit)
    {
        _gl.ActiveTexture(TextureUnit.Texture0 + unit);
        _gl.BindTexture(Target, Handle);
        _gl.ActiveTexture(TextureUnit.Texture0);
    }

    public void Dispose() => _gl.DeleteTexture(Handle);
}
