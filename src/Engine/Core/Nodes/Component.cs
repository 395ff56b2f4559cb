using System.Diagnostics.CodeAnalysis;

namespace Diorama;

/// <summary>A part of a node. It is created when its node is first active, and is live while both are switched on.</summary>
public abstract class Component : IDestructible
{
    /// <summary>The creation order of the engine's own components, which are live before any script is created.</summary>
    protected const int EngineOrder = -1000;

    private Stage _stage;
    private bool _isDestroyRequested;

    private enum Stage { Waiting, Creating, Created, Dying, DyingUncreated, Finished, Destroyed }

    /// <summary>The node it sits on; not yet set in the constructor.</summary>
    public SceneNode Node { get; private set; } = null!;

    public string Name => Node.Name;

    public bool Enabled
    {
        get;
        set
        {
            if (field == value) return;

            field = value;
            Log.Guard(this, static component => component.SyncLive());
        }
    } = true;

    /// <summary>True between the enable step and the disable step.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed => _stage == Stage.Destroyed;

    /// <summary>True once it or a node above it waits for destruction; it then gets no further update.</summary>
    public bool IsDoomed => _isDestroyRequested || Node.IsDoomed;

    /// <summary>Where the content describes it, if it does.</summary>
    public ContentValue? Origin { get; internal set; }

    internal bool IsCreated => _stage == Stage.Created;

    internal bool IsDying => _stage >= Stage.Dying;

    internal int Order => CreationOrder;

    /// <summary>Rises with each component attached, so it orders the components of a node.</summary>
    internal long Serial { get; private set; }

    /// <summary>Of components that appear together, lower numbers are created and enabled first, and updated first.</summary>
    protected virtual int CreationOrder => EngineOrder;

    public T? Get<T>() where T : class => Node.Get<T>();

    public bool TryGet<T>([NotNullWhen(true)] out T? component) where T : class => Node.TryGet(out component);

    /// <summary>Destroys this component, not its node, after the frame's late updates or after a scaled delay.</summary>
    public void Destroy(float delay = 0)
    {
        if (delay > 0)
        {
            Timers.After(delay, () => Destroy());
        }
        else if (!_isDestroyRequested && !IsDying)
        {
            _isDestroyRequested = true;
            Lifecycle.Current.DestroyLater(DestroyNow);
        }
    }

    public void DestroyNow()
    {
        if (IsDying) return;

        BeginDying();
        FinishDying();
        MarkDestroyed();
        Node.Detach(this);
    }

    public override string ToString() => $"{Node?.Name} ({GetType().Name})";

    /// <summary>Runs once, when all authored values and references are in place, even if the component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs once, after the disable step, if the component was ever created.</summary>
    protected virtual void OnDestroy() { }

    private protected virtual void OnLiveChanged() { }

    internal void AttachTo(SceneNode node)
    {
        Node = node;
        Serial = Lifecycle.Current.NextSerial();
    }

    internal void Create()
    {
        if (_stage != Stage.Waiting || !Node.IsActiveInHierarchy) return;

        _stage = Stage.Creating;
        try
        {
            OnCreate();
        }
        finally
        {
            if (_stage == Stage.Creating) _stage = Stage.Created;
        }
    }

    internal void SyncLive()
    {
        var shouldLive = IsCreated && Enabled && Node.IsActiveInHierarchy;
        if (shouldLive == IsLive) return;

        IsLive = shouldLive;
        OnLiveChanged();
        if (shouldLive) OnEnable();
        else OnDisable();
    }

    internal void BeginDying()
    {
        if (IsDying) return;

        _stage = _stage == Stage.Waiting ? Stage.DyingUncreated : Stage.Dying;
        Log.Guard(this, static component => component.SyncLive());
    }

    internal void FinishDying()
    {
        if (_stage != Stage.Dying) return;

        _stage = Stage.Finished;
        Log.Guard(this, static component => component.OnDestroy());
    }

    internal void MarkDestroyed() => _stage = Stage.Destroyed;
}
