using Silk.NET.OpenGL;

namespace Zarn.Desktop.Painting;

/// <summary>A raster that has become a texture.</summary>
/// <param name="Area">The pixels that it covers, from the lower left corner of the rectangle it was made for.</param>
internal sealed record Stamp(uint Texture, Rect Area)
{
    public long LastUse { get; set; }

    public long Bytes => 4 * (long)(Area.Width * Area.Height);
}

/// <summary>All that decides a stamp's pixels. The subject is a picture, a panel's style or a text.</summary>
internal readonly record struct StampKey(object Subject, int Width, int Height, float Density = 0, TextStyle Style = default);

/// <summary>Keeps the textures of the interface, and drops those longest unused when they grow too many or too large.</summary>
internal sealed class StampCache(GL gl) : IDisposable
{
    private const int MaxCount = 1024;

    private readonly Dictionary<StampKey, Stamp> _stamps = [];
    private long _bytes;
    private long _frame;

    /// <summary>Room for the pixels of three screens.</summary>
    private static long MaxBytes => 3 * 4L * Screen.Width * Screen.Height;

    public Stamp? Find(in StampKey key)
    {
        var stamp = _stamps.GetValueOrDefault(key);
        stamp?.LastUse = _frame;
        return stamp;
    }

    /// <summary>Takes the raster over.</summary>
    public unsafe Stamp Add(in StampKey key, Raster raster)
    {
        using (raster)
        {
            var bitmap = raster.Bitmap;
            var area = new Rect(raster.Offset.X, raster.Offset.Y, bitmap.Width, bitmap.Height);
            var stamp = new Stamp(gl.GenTexture(), area) { LastUse = _frame };
            gl.BindTexture(TextureTarget.Texture2D, stamp.Texture);
            gl.TexImage2D(
                TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)bitmap.Width, (uint)bitmap.Height, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, (void*)bitmap.GetPixels());
            _bytes += stamp.Bytes;
            return _stamps[key] = stamp;
        }
    }

    /// <summary>What this frame used always stays.</summary>
    public void EndFrame()
    {
        if (_bytes > MaxBytes || _stamps.Count > MaxCount) DropOlderHalf();
        _frame++;
    }

    public void Dispose()
    {
        foreach (var stamp in _stamps.Values) gl.DeleteTexture(stamp.Texture);
    }

    private void DropOlderHalf()
    {
        var unused = _stamps.Where(entry => entry.Value.LastUse < _frame).OrderBy(entry => entry.Value.LastUse).ToList();
        foreach (var (key, stamp) in unused)
        {
            if (_bytes <= MaxBytes / 2 && _stamps.Count <= MaxCount / 2) break;

            gl.DeleteTexture(stamp.Texture);
            _stamps.Remove(key);
            _bytes -= stamp.Bytes;
        }
    }
}
