using EngineDI.Finders;

namespace EngineDI.Providers;

/// <summary>Finds a node, or a component on it, by path, and keeps it for as long as it lives.</summary>
public sealed class ScenePathProvider<T>(string path) : IObjectProvider<T> where T : class
{
    private readonly string _path = path;
    private T? _cached;

    public T GetObject(Container container)
    {
        if (IsDestroyed(_cached)) _cached = FindObject();
        return _cached!;
    }

    private static bool IsDestroyed(T? obj) => !obj.IsAlive();

    private T FindObject()
    {
        var node = new MaskFinder().Find(_path);
        if (typeof(T) == typeof(SceneNode)) return (T)(object)node;

        return node.Get<T>() ?? throw new ContainerException($"Can't find component \"{typeof(T).FullName}\" of game object \"{_path}\"");
    }
}
