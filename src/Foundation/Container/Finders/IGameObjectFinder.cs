namespace EngineDI.Finders;

/// <summary>Finds a node of the scene by path.</summary>
public interface IGameObjectFinder
{
    /// <exception cref="ContainerException">There is no such node.</exception>
    SceneNode Find(string path);
}

/// <summary>The engine's own search, which sees only active nodes.</summary>
public sealed class DefaultFinder : IGameObjectFinder
{
    public SceneNode Find(string path) => SceneNode.Find(path) ?? throw ContainerException.NoNodeAt(path);
}
