using Silk.NET.OpenGL;
using Zarn.Desktop.Painting;

namespace Zarn.Desktop;

/// <summary>The engine's textures on the graphics card, all with their bottom row first.</summary>
internal sealed class TextureStore(GL gl, SvgRasteriser rasteriser)
{
    private const int PictureSide = 256;

    private readonly GpuCache<Diorama.Texture, GpuTexture> _cache = new(texture => Make(gl, rasteriser, texture));
    private readonly Dictionary<RenderTexture, GpuTexture> _computed = [];

    /// <summary>Null for no texture, and for a picture while the first pictures cannot be drawn yet.</summary>
    public GpuTexture? Find(Diorama.Texture? texture)
    {
        if (texture is null || (texture is Picture && !rasteriser.IsReady)) return null;

        var copy = _cache[texture];
        if (texture is not RenderTexture computed) return copy;

        Update(copy, computed);
        _computed[computed] = copy;
        return copy;
    }

    /// <summary>
    /// Brings the computed textures that were drawn before up to date. Called before a frame's drawing: a software driver that
    /// is given new texels for a texture while it still holds triangles waits until it has drawn them all.
    /// </summary>
    public void Refresh()
    {
        foreach (var (computed, copy) in _computed) Update(copy, computed);
    }

    public void Sweep()
    {
        _cache.Sweep();
        _computed.Clear();
    }

    private static void Update(GpuTexture copy, RenderTexture computed)
    {
        if (copy.Version != computed.Version) copy.Fill(computed.Texels).Version = computed.Version;
    }

    private static GpuTexture Make(GL gl, SvgRasteriser rasteriser, Diorama.Texture texture)
    {
        if (texture is not Picture picture) return new(gl, new(texture.Width, texture.Height));

        var size = Vector2.Max(picture.Size * PictureSide / Math.Max(picture.Width, picture.Height), Vector2.One);
        var (width, height) = ((int)size.X, (int)size.Y);
        using var upright = rasteriser.Draw(picture, width, height);
        var source = upright.Bitmap.GetPixelSpan();
        var row = width * 4;
        var pixels = new byte[height * row];
        for (var y = 0; y < height; y++) source.Slice(y * row, row).CopyTo(pixels.AsSpan((height - 1 - y) * row));

        var copy = new GpuTexture(gl, new(width, height)).Fill(pixels);
        copy.SetWrap(GLEnum.Repeat);
        return copy;
    }
}
