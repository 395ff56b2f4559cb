namespace Diorama;

/// <summary>A texture that shader passes compute, row by row from the bottom. Reading beyond an edge gives the edge.</summary>
public sealed class RenderTexture : Texture
{
    private readonly Vector4[] _texels;

    public RenderTexture(int width, int height)
    {
        (Width, Height) = (width, height);
        _texels = new Vector4[width * height];
    }

    public ReadOnlySpan<Vector4> Texels => _texels;

    /// <summary>Rises with every change, so that a copy on the graphics card can follow.</summary>
    public int Version { get; private set; }

    public Vector4 this[int x, int y] => _texels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];

    /// <summary>Fills a destination from a source of the same size through one pass of a material's shader.</summary>
    public static void Blit(RenderTexture source, RenderTexture destination, Material material, int pass)
    {
        if (source.Size != destination.Size) throw new ArgumentException("The textures differ in size.", nameof(destination));

        (material.Shader ?? new()).Run(pass, material, source, destination._texels);
        destination.Version++;
    }

    /// <summary>The texels, to be changed at once.</summary>
    public Span<Vector4> EditTexels()
    {
        Version++;
        return _texels;
    }

    public void Clear(Color color)
    {
        Array.Fill(_texels, color.ToVector());
        Version++;
    }
}
