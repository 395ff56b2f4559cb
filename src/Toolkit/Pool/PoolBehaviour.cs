namespace Zarn.Engine.ObjectPool;

/// <summary>A part of a pooled template. It is enabled only while its instance is handed out.</summary>
public abstract class PoolBehaviour : Behaviour
{
    public PoolObject? PoolObject { get; private set; }

    internal void Initialize(PoolObject poolObject)
    {
        PoolObject = poolObject;
        Enabled = false;
        OnInitialize();
    }

    internal void Activate()
    {
        Enabled = true;
        OnActivate();
    }

    internal void Deactivate()
    {
        OnDeactivate();
        Enabled = false;
    }

    protected abstract void OnInitialize();

    protected abstract void OnActivate();

    protected abstract void OnDeactivate();
}
