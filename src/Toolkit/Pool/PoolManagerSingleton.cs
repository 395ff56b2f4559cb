namespace Zarn.Engine.ObjectPool;

/// <summary>The pool that the whole game shares, made at first use.</summary>
public static class PoolManagerSingleton
{
    public static PoolManager Instance => World.Current.Service<PoolManager>();

    public static PoolObject? Pop(SceneNode? original) => Instance.Pop(original);

    public static PoolObject? Pop(SceneNode? original, bool activate) => Instance.Pop(original, activate);

    public static PoolObject? Pop(SceneNode? original, Vector3 localPosition, SceneNode? parent, bool activate) =>
        Instance.Pop(original, localPosition, parent, activate);

    public static void Push(SceneNode? gameObject, bool moveToHeap) => Instance.Push(gameObject, moveToHeap, false);

    public static void Push(PoolObject? poolObject, bool moveToHeap) => Instance.Push(poolObject, moveToHeap, false);

    public static void Clear() => Instance.Clear(destroyObjectsInHeap: false);

    public static bool IsObjectRegistered(SceneNode original) => Instance.IsObjectRegistered(original);
}
