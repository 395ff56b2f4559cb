namespace Zarn.Engine.ObjectPool;

/// <summary>Keeps a stack of idle instances for each template, parked in an inactive node that outlives scenes.</summary>
public sealed class PoolManager : IPoolManager
{
    private const int DefaultStackCapacity = 100;
    private const int DefaultStackSize = 0;

    private readonly SceneNode _poolHeap = new("PoolHeap") { Position = new(0, 0, -1000) };
    private readonly Dictionary<SceneNode, PoolObjectStack> _stacksByOriginal = [];
    private readonly Dictionary<SceneNode, PoolObject> _poolObjectsByInstance = [];

    public PoolManager()
    {
        _poolHeap.SetActive(false);
        _poolHeap.KeepAcrossScenes();
    }

    /// <summary>For each template, how many instances had been made when its latest pop began.</summary>
    public Dictionary<SceneNode, int> OriginalsCount { get; } = [];

    public PoolObject? Pop(SceneNode? original) => Pop(original, activate: true);

    public PoolObject? Pop(SceneNode? original, bool activate) => Pop(original, Vector3.Zero, null, activate);

    public PoolObject? Pop(SceneNode? original, Vector3 localPosition, SceneNode? parent, bool activate)
    {
        if (original is null) return null;

        var stack = _stacksByOriginal.GetValueOrDefault(original) ?? CreateStack(original, DefaultStackCapacity, DefaultStackSize);
        OriginalsCount[original] = stack.StackCapacity;
        var poolObject = stack.Pop(HeapIf(parent.IsAlive()));
        poolObject.HandOut(localPosition, parent, activate);
        return poolObject;
    }

    public void Push(SceneNode? gameObject, bool moveToHeap, bool moveToScrapyardLocation)
    {
        if (!gameObject.IsAlive()) return;

        if (_poolObjectsByInstance.TryGetValue(gameObject, out var poolObject)) Push(poolObject, moveToHeap, moveToScrapyardLocation);
        else Log.Write(new(LogLevel.Warning, "Object is not registered") { Subject = gameObject });
    }

    public void Push(PoolObject? poolObject, bool moveToHeap, bool moveToScrapyardLocation) =>
        poolObject?.ReturnToPool(HeapIf(moveToHeap), moveToScrapyardLocation);

    public void Clear(bool destroyObjectsInHeap)
    {
        _poolObjectsByInstance.Clear();
        _stacksByOriginal.Clear();
        if (!destroyObjectsInHeap) return;

        foreach (var instance in _poolHeap.Children) instance.Destroy();
    }

    public bool IsObjectRegistered(SceneNode original) => _poolObjectsByInstance.ContainsKey(original);

    public void PreloadStacks(
        IEnumerable<PoolPreloadData> preloadData, bool moveToHeap, bool addDontDestroyOnLoad, bool moveToScrapyardLocation)
    {
        foreach (var entry in preloadData) Preload(entry, moveToHeap, addDontDestroyOnLoad, moveToScrapyardLocation);
    }

    public IEnumerable<Wait> PreloadStacksAsync(
        IEnumerable<PoolPreloadData> preloadData, bool moveToHeap, bool addDontDestroyOnLoad, bool moveToScrapyardLocation)
    {
        foreach (var entry in preloadData)
        {
            Preload(entry, moveToHeap, addDontDestroyOnLoad, moveToScrapyardLocation);
            yield return Wait.NextFrame;
        }
    }

    private SceneNode? HeapIf(bool isWanted) => isWanted ? _poolHeap : null;

    private void Preload(PoolPreloadData entry, bool moveToHeap, bool addDontDestroyOnLoad, bool moveToScrapyardLocation)
    {
        if (entry.Original is not { } original) return;

        var stack = _stacksByOriginal.GetValueOrDefault(original) ?? CreateStack(original, entry.Capacity, entry.ObjectCount);
        stack.Preload(entry.ObjectCount, HeapIf(moveToHeap), addDontDestroyOnLoad, moveToScrapyardLocation);
    }

    private PoolObjectStack CreateStack(SceneNode original, int stackCapacity, int preloadObjectCount)
    {
        var stack = new PoolObjectStack(original, stackCapacity, preloadObjectCount);
        stack.PoolObjectCreated += Register;
        return _stacksByOriginal[original] = stack;
    }

    private void Register(PoolObjectStack stack, PoolObject created)
    {
        // Instances that a scene change destroyed would otherwise be remembered for ever.
        foreach (var known in _poolObjectsByInstance.Keys)
        {
            if (known.IsDestroyed) _poolObjectsByInstance.Remove(known);
        }

        if (created.Instance is { } instance) _poolObjectsByInstance[instance] = created;
    }
}
