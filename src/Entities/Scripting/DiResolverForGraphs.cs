namespace Zarn.EntitySystem.Extensions;

/// <summary>
/// Lets scene scripts, which the container does not build up, reach it. Each scene has one on its graph master.
/// </summary>
public class DiResolverForGraphs : SceneObject
{
    [Dependency]
    public Container? Container { get; set; }

    public Container? GetContainer()
    {
        if (Container is null) Log.Error($"[{nameof(DiResolverForGraphs)}] Can't get DI container!");
        return Container;
    }
}
