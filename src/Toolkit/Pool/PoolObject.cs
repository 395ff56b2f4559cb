namespace Zarn.Engine.ObjectPool;

/// <summary>One instance of a template, and whether it is handed out.</summary>
public sealed class PoolObject
{
    private readonly PoolObjectStack _stack;
    private readonly SceneNode? _instance;
    private readonly PoolBehaviour[] _cachedComponents;

    internal PoolObject(PoolObjectStack stack)
    {
        _stack = stack;
        _instance = stack.Original.IfAlive()?.Instantiate();
        _cachedComponents = [.. _instance?.GetAllInChildren<PoolBehaviour>(includeInactive: true) ?? []];
    }

    /// <summary>Raised after the instance was taken back.</summary>
    public event Action<PoolObject>? Deactivated;

    public bool Active { get; private set; }

    public SceneNode Original => _stack.Original;

    /// <summary>Null when the template could not be instantiated.</summary>
    public SceneNode? Instance => _instance;

    /// <summary>Gives an active instance back to its stack; a second call does nothing.</summary>
    public void ReturnToPool(SceneNode? poolHeap, bool moveToScrapyardLocation)
    {
        if (Active) _stack.Push(this, poolHeap, moveToScrapyardLocation);
    }

    internal void Initialize()
    {
        foreach (var component in _cachedComponents) component.Initialize(this);
    }

    internal void HandOut(Vector3 localPosition, SceneNode? parent, bool activate)
    {
        if (_instance.IsAlive())
        {
            _instance.SetParent(parent);
            (_instance.LocalPosition, _instance.LocalRotation, _instance.LocalScale) = (localPosition, Quaternion.Identity, Vector3.One);
        }

        if (!activate) return;

        Active = true;
        foreach (var component in _cachedComponents) component.IfAlive()?.Activate();
    }

    internal void Deactivate()
    {
        Active = false;
        foreach (var component in _cachedComponents) component.IfAlive()?.Deactivate();
        Deactivated?.Invoke(this);
    }
}
