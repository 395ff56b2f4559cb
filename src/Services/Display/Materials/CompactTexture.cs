namespace Zarn.Engine;

/// <summary>How a compact texture stores its alpha: a byte to a pixel in rows from the bottom, or an image. Zip is not supported.</summary>
public enum AlphaCompression { None = 0, Png = 1, Zip = 2 }

/// <summary>An image stored as an encoded colour image and, optionally, a separate alpha channel.</summary>
public class CompactTexture : Asset
{
    [Authored] private int _width;
    [Authored] private int _height;
    [Authored] private byte[]? _rgbData;
    [Authored] private byte[]? _alphaData;
    [Authored] private AlphaCompression _alphaCompression;

    public bool HasAlpha => _alphaData is [_, ..];

    public AlphaCompression AlphaCompressionType => _alphaCompression;

    public int Width => _width;

    public int Height => _height;

    public int DataSize => (_rgbData?.Length ?? 0) + (_alphaData?.Length ?? 0);

    /// <summary>Data that can't be decoded is logged and leaves the texture white. Pixels beyond the alpha data keep their own.</summary>
    public RenderTexture LoadTexture()
    {
        if (Png.Decode(_rgbData) is not { } texture)
        {
            Log.Error($"Can't load texture data for '{Name}'");
            texture = new(_width, _height);
            texture.Clear(Color.White);
        }

        if (!HasAlpha) return texture;

        var alphas = ReadAlphas(_alphaData!);
        var pixels = texture.EditTexels();
        for (var i = 0; i < Math.Min(alphas.Length, pixels.Length); i++) pixels[i].W = alphas[i];
        return texture;
    }

    private float[] ReadAlphas(byte[] data)
    {
        switch (_alphaCompression)
        {
            case AlphaCompression.None:
                return Array.ConvertAll(data, alpha => alpha / 255f);
            case AlphaCompression.Png when Png.Decode(data) is { } image:
                return Array.ConvertAll(image.Texels.ToArray(), grey => grey.X * grey.W);
            case AlphaCompression.Png:
                Log.Error("Can't load alpha channel");
                return [];
            default:
                Log.Error($"Unsupported alpha compression type {_alphaCompression}");
                return [];
        }
    }
}

/// <summary>A compact texture with the shader that shows it.</summary>
public sealed class CompactMaterial : CompactTexture
{
    [Authored] private Shader? _shader;

    public Shader? Shader => _shader;

    public Material LoadMaterial() => new(_shader) { MainTexture = LoadTexture() };
}
