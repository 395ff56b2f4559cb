namespace Zarn.Graphs;

public delegate void GraphEventHandler(object sender, EventArgs args);

public delegate void GraphEventHandler<TArgs>(object sender, TArgs args);

/// <summary>How scripts hear events: a listener that throws is logged and ends only its own chain.</summary>
public static class GraphEventRaising
{
    public static void Raise(this GraphEventHandler? listeners, object sender) =>
        Log.GuardEach(listeners, sender, static (listener, sender) => listener(sender, EventArgs.Empty));

    public static void Raise<TArgs>(this GraphEventHandler<TArgs>? listeners, object sender, TArgs args) =>
        Log.GuardEach(listeners, (sender, args), static (listener, call) => listener(call.sender, call.args));
}

/// <summary>A source of events on a node. The first graph that listens adds it; all graphs share it, and it outlives them.</summary>
public abstract class GraphEvent : Behaviour;

/// <summary>A graph's subscription to an event component, on the graph's owner unless it is told to listen elsewhere.</summary>
public sealed class GraphListener
{
    private readonly Func<SceneNode, Action> _subscribe;
    private Func<SceneNode?> _target;
    private SceneNode? _boundTo;
    private Action? _unsubscribe;
    private bool _isOnMaster;
    private bool _isOpen;

    internal GraphListener(Func<SceneNode?> target, Func<SceneNode, Action> subscribe) => (_target, _subscribe) = (target, subscribe);

    /// <summary>Listens on the node that a variable names: as it stands at enable, at start and at each <see cref="Rebind"/>.</summary>
    public GraphListener On(Func<SceneNode?> target)
    {
        _target = target;
        return this;
    }

    /// <summary>Listens on the scene's master object, trying again each frame until there is one.</summary>
    public GraphListener OnMaster()
    {
        _isOnMaster = true;
        return On(() => GraphMaster.LatestMaster);
    }

    /// <summary>Moves the subscription if its target has changed.</summary>
    public void Rebind()
    {
        var target = _isOpen ? _target().IfAlive() : null;
        if (target == _boundTo) return;

        _unsubscribe?.Invoke();
        _boundTo = target;
        _unsubscribe = target is null ? null : _subscribe(target);
    }

    internal void Open()
    {
        _isOpen = true;
        Rebind();
    }

    internal void Close()
    {
        _isOpen = false;
        Rebind();
    }

    internal void RetryMaster()
    {
        if (_isOnMaster && !_boundTo.IsAlive()) Rebind();
    }
}
