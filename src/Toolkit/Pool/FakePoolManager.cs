/*
 * Reuses no instance and holds no state between calls. The shorter Pop overloads end in the one
 * with four parameters, which builds a new object for each call, and Push destroys the instance at
 * once.
 */
namespace Zarn.Engine.ObjectPool;

/// <summary>A pool that keeps nothing: it instantiates on pop and destroys on push.</summary>
public sealed class FakePoolManager : IPoolManager
{
    public PoolObject? Pop(SceneNode? original) => Pop(original, activate: true);

    public PoolObject? Pop(SceneNode? original, bool activate) => Pop(original, Vector3.Zero, null, activate);

    public PoolObject? Pop(SceneNode? original, Vector3 localPosition, SceneNode? parent, bool activate)
    {
        if (original is null) return null;

        // Each pop gets its own stack of one, so no two handed-out objects share one.
        var poolObject = new PoolObject(new PoolObjectStack(original, capacity: 1, size: 1));
        poolObject.HandOut(localPosition, parent, activate);
        return poolObject;
    }

    /// <summary>
    /// Both flags are ignored, as nothing is left to move; null is accepted and does nothing.
    /// </summary>
    public void Push(SceneNode? gameObject, bool moveToHeap, bool moveToScrapyardLocation) => gameObject?.DestroyNow();

    public void Push(PoolObject? poolObject, bool moveToHeap, bool moveToScrapyardLocation) => poolObject?.Instance?.DestroyNow();

    public void Clear(bool destroyObjectsInHeap) { }

    public bool IsObjectRegistered(SceneNode original) => true;

    public void PreloadStacks(
        IEnumerable<PoolPreloadData> preloadData, bool moveToHeap, bool addDontDestroyOnLoad, bool moveToScrapyardLocation)
    {
    }

    /// <summary>
    /// The sequence is empty, so a routine that walks it ends without waiting a frame.
    /// </summary>
    public IEnumerable<Wait> PreloadStacksAsync(
        IEnumerable<PoolPreloadData> preloadData, bool moveToHeap, bool addDontDestroyOnLoad, bool moveToScrapyardLocation) => [];
}
