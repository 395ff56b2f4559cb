namespace Diorama;

public enum Blend
{
    /// <summary>Solid, until it is faded.</summary>
    Solid,

    /// <summary>Lets through what is behind, by its alpha and its texture's.</summary>
    Alpha,

    /// <summary>Adds its light to what is behind.</summary>
    Additive,
}

/// <summary>
/// How a surface looks, with named values. The picture shows the floats "_Alpha" and "_Opacity", the vector "_WindDir",
/// the texture "_MainTex" and, on water, "_BumpMap" and "_waterNormalTexture".
/// </summary>
public sealed class Material : Asset
{
    public const string MainTextureName = "_MainTex";

    [Authored] private Dictionary<string, float> _floats = [];
    [Authored] private Dictionary<string, Vector4> _vectors = [];
    [Authored] private Dictionary<string, Texture?> _textures = [];
    [Authored] private Dictionary<string, Vector2> _tilings = [];
    [Authored] private Dictionary<string, Vector2> _offsets = [];

    public Material() { }

    public Material(Shader? shader) => Shader = shader;

    /// <summary>An independent copy.</summary>
    public Material(Material source)
    {
        (Name, Shader, Color, Blend, Unlit) = (source.Name, source.Shader, source.Color, source.Blend, source.Unlit);
        (_floats, _vectors, _textures) = (new(source._floats), new(source._vectors), new(source._textures));
        (_tilings, _offsets) = (new(source._tilings), new(source._offsets));
    }

    public Shader? Shader { get; set; }

    public Color Color { get; set; } = Color.White;

    public Blend Blend { get; set; }

    /// <summary>Shows its colours as they are, in sun and shade.</summary>
    public bool Unlit { get; set; }

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => _textures = new(_textures) { [MainTextureName] = value };
    }

    /// <summary>The product of its colour's alpha, "_Alpha" and "_Opacity".</summary>
    public float Opacity => Color.A * Maths.Clamp01(GetFloat("_Alpha", 1)) * Maths.Clamp01(GetFloat("_Opacity", 1));

    public bool HasFloat(string name) => _floats.ContainsKey(name);

    public float GetFloat(string name, float fallback = 0) => _floats.GetValueOrDefault(name, fallback);

    public void SetFloat(string name, float value) => _floats[name] = value;

    public Vector4 GetVector(string name) => _vectors.GetValueOrDefault(name);

    public void SetVector(string name, Vector4 value) => _vectors[name] = value;

    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public void SetTexture(string name, Texture? texture) => _textures[name] = texture;

    public Vector2 GetTextureTiling(string name) => _tilings.GetValueOrDefault(name, Vector2.One);

    public void SetTextureTiling(string name, Vector2 tiling) => _tilings[name] = tiling;

    public Vector2 GetTextureOffset(string name) => _offsets.GetValueOrDefault(name);

    public void SetTextureOffset(string name, Vector2 offset) => _offsets[name] = offset;
}
