namespace Diorama;

/// <summary>The device that can draw the scene unseen. Graphics drivers finish a shader only when something is drawn with it.</summary>
public interface IShaderWarmer
{
    void WarmUpShaders();
}

/// <summary>Stands for the shaders of one scene, and remembers whether they have been through the driver.</summary>
public sealed class ShaderSet : Asset
{
    public bool IsWarmedUp { get; private set; }

    /// <summary>Takes as long as a slow frame; call it when the scene has loaded, while nobody minds the pause.</summary>
    public void WarmUp()
    {
        World.Current.Device<IShaderWarmer>()?.WarmUpShaders();
        IsWarmedUp = true;
    }
}
