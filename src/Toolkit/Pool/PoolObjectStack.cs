namespace Zarn.Engine.ObjectPool;

/// <summary>Makes the instances of one template and keeps the idle ones, last in, first out.</summary>
public sealed class PoolObjectStack(SceneNode original, int capacity, int size)
{
    /// <summary>Where idle instances outside the heap are parked.</summary>
    public static readonly Vector3 ScrapyardLocation = new(-1024, -1024, 0);

    private readonly Stack<PoolObject> _poolObjectStack = new(Math.Abs(Math.Max(capacity, size)));

    public event Action<PoolObjectStack, PoolObject>? PoolObjectCreated;

    /// <summary>How many instances it has made; it is no limit.</summary>
    public int StackCapacity { get; private set; }

    public SceneNode Original => original;

    /// <summary>How many idle instances are ready.</summary>
    public int ObjectCount => _poolObjectStack.Count(idle => idle.Instance.IsAlive());

    internal PoolObject Pop(SceneNode? poolHeap)
    {
        // A scene change destroys the idle instances that were left outside the heap.
        while (_poolObjectStack.TryPop(out var idle))
        {
            if (idle.Instance is { IsDestroyed: false, IsDoomed: false }) return idle;
        }

        return CreatePoolOject(poolHeap, addDontDestroyOnLoad: false, moveToScrapyardLocation: false);
    }

    internal void Push(PoolObject poolObject, SceneNode? poolHeap, bool moveToScrapyardLocation)
    {
        poolObject.Deactivate();
        if (!poolObject.Instance.IsAlive()) return;

        if (poolHeap is null && moveToScrapyardLocation) poolObject.Instance.LocalPosition = ScrapyardLocation;
        else Park(poolObject.Instance, poolHeap);

        _poolObjectStack.Push(poolObject);
    }

    internal void Preload(int idleCount, SceneNode? poolHeap, bool addDontDestroyOnLoad, bool moveToScrapyardLocation)
    {
        for (var count = ObjectCount; count < idleCount; count++)
        {
            var poolObject = CreatePoolOject(poolHeap, addDontDestroyOnLoad, moveToScrapyardLocation);
            poolObject.Deactivate();
            _poolObjectStack.Push(poolObject);
        }
    }

    private static void Park(SceneNode instance, SceneNode? parent)
    {
        instance.SetParent(parent);
        instance.LocalPosition = Vector3.Zero;
    }

    private PoolObject CreatePoolOject(SceneNode? poolHeap, bool addDontDestroyOnLoad, bool moveToScrapyardLocation)
    {
        var poolObject = new PoolObject(this);
        if (poolObject.Instance is { } instance)
        {
            if (poolHeap is not null) Park(instance, poolHeap);
            if (poolHeap is null && addDontDestroyOnLoad) instance.KeepAcrossScenes();
            if (poolHeap is null && moveToScrapyardLocation) instance.LocalPosition = ScrapyardLocation;
        }

        poolObject.Initialize();
        StackCapacity++;
        PoolObjectCreated?.Invoke(this, poolObject);
        return poolObject;
    }
}
