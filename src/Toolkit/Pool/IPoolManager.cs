namespace Zarn.Engine.ObjectPool;

/// <summary>Hands out instances of templates and takes them back. Without a template there is no instance.</summary>
public interface IPoolManager
{
    /// <summary>The instance comes unturned and at unit scale. Only an activated one can be pushed back.</summary>
    PoolObject? Pop(SceneNode? original, Vector3 localPosition, SceneNode? parent, bool activate);

    PoolObject? Pop(SceneNode? original);

    PoolObject? Pop(SceneNode? original, bool activate);

    void Push(SceneNode? gameObject, bool moveToHeap, bool moveToScrapyardLocation);

    void Push(PoolObject? poolObject, bool moveToHeap, bool moveToScrapyardLocation);

    /// <summary>Forgets every instance.</summary>
    void Clear(bool destroyObjectsInHeap);

    /// <summary>True for an instance that this pool made, not for its template.</summary>
    bool IsObjectRegistered(SceneNode original);

    void PreloadStacks(IEnumerable<PoolPreloadData> preloadData, bool moveToHeap, bool addDontDestroyOnLoad, bool moveToScrapyardLocation);

    /// <summary>A routine that preloads one entry a frame.</summary>
    IEnumerable<Wait> PreloadStacksAsync(
        IEnumerable<PoolPreloadData> preloadData, bool moveToHeap, bool addDontDestroyOnLoad, bool moveToScrapyardLocation);
}

/// <summary>Pooling by a component on the template's root.</summary>
public static class IPoolManagerExtensions
{
    public static T? Pop<T>(this IPoolManager pool, T? original, Vector3 localPosition, SceneNode? parent, bool activate)
        where T : Component =>
        original.IsAlive() ? pool.Pop(original.Node, localPosition, parent, activate)?.Instance?.Get<T>() : null;

    public static void Push(this IPoolManager pool, Component? obj, bool moveToHeap, bool moveToScrapyardLocation)
    {
        if (obj.IsAlive()) pool.Push(obj.Node, moveToHeap, moveToScrapyardLocation);
    }
}
