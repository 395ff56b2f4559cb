namespace Diorama;

/// <summary>The device that can compile a shader before its first use.</summary>
public interface IShaderCompiler
{
    void Compile(string shader);
}

/// <summary>Shaders, by name, that are compiled together while nobody minds the pause.</summary>
public sealed class ShaderSet : Asset
{
    public List<string> Shaders { get; set; } = [];

    public bool IsWarmedUp { get; private set; }

    public void WarmUp()
    {
        if (World.Current.Device<IShaderCompiler>() is { } compiler) Shaders.ForEach(compiler.Compile);
        IsWarmedUp = true;
    }
}
