/*
 * Checks how a CompactTexture joins separately stored colour and alpha data into one texture, and
 * what is left when the data is damaged. Load writes the asset as YAML into the host's data and
 * loads it through Assets, so the parsing of the fields is tested too.
 */
using Zarn.Engine;
using Zarn.Tarvel2.Core;

namespace Zarn.Tests.Services.Display;

public sealed class CompactTextureTests : IDisposable
{
    // Two by two: red and green over blue and yellow; and greys of 0.4 and 0.6 over 0 and 0.2.
    private const string Colours =
        "iVBORw0KGgoAAAANSUhEUgAAAAIAAAACCAIAAAD91JpzAAAAFklEQVR4nGP8z8DA+J+BhZHh/38GRgAdLAQFozdR7wAAAABJRU5ErkJggg==";
    private const string Greys = "iVBORw0KGgoAAAANSUhEUgAAAAIAAAACCAAAAABX3VL4AAAADklEQVR4nGNOS2OaNQsABYICBiBpc8cAAAAASUVORK5CYII=";

    private readonly HeadlessHost _host = new(new HeadlessOptions { Assemblies = GameAssemblies.All });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Texels start with the bottom row, so blue and yellow come before red and green. The raw
    /// bytes are already in that order, 51 / 255 being 0.2, while the PNG stores its top row first
    /// and has to be flipped.
    /// </summary>
    [Theory]
    [InlineData(AlphaCompression.None, "[0, 51, 102, 153]")]
    [InlineData(AlphaCompression.Png, Greys)]
    public void ColourAndAlphaAreJoinedInRowsFromTheBottom(AlphaCompression compression, string alpha)
    {
        var texture = Load(Colours, compression, alpha);

        Assert.Equal([new(0, 0, 1, 0), new(1, 1, 0, 0.2f), new(1, 0, 0, 0.4f), new Vector4(0, 1, 0, 0.6f)], texture.Texels.ToArray());
    }

    [Theory]
    [InlineData(AlphaCompression.Png, "Can't load alpha channel")]
    [InlineData(AlphaCompression.Zip, "Unsupported alpha compression type Zip")]
    public void DamagedDataIsLoggedAndLeavesAnOpaqueTexture(AlphaCompression compression, string error)
    {
        // 64 characters are whole groups of four, so the text is still valid Base64 but the image
        // is cut short. Colour and alpha fail separately, each with its own error, and every texel
        // ends up opaque white.
        var texture = Load(Colours[..64], compression, "[1, 2]");

        Assert.All(texture.Texels.ToArray(), texel => Assert.Equal(Vector4.One, texel));
        Assert.Equal(["Can't load texture data for 'Leaf'", error], _host.Logged(LogLevel.Error));
    }

    private RenderTexture Load(string colours, AlphaCompression compression, string alpha)
    {
        _host.Write("assets/Leaf.yaml", $"""
            kind: CompactTexture
            width: 2
            height: 2
            rgbData: {colours}
            alphaData: {alpha}
            alphaCompression: {compression}
            """);
        return Assets.Load<CompactTexture>("Leaf")!.LoadTexture();
    }
}
