namespace Diorama;

/// <summary>The passes that a material runs from one <see cref="RenderTexture"/> into another. This one only copies.</summary>
public class Shader : Asset
{
    /// <summary>The asset of this name in the folder "Shaders", or null.</summary>
    public static Shader? Find(string name) => Assets.Load<Shader>($"Shaders/{name}");

    protected internal virtual void Run(int pass, Material material, RenderTexture source, Span<Vector4> destination) =>
        source.Texels.CopyTo(destination);
}
