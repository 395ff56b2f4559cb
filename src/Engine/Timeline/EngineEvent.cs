namespace Diorama;

/// <summary>An event without arguments, to which content can listen as well as code.</summary>
public sealed class EngineEvent
{
    private Action? _listeners;

    /// <summary>The listeners that content sets. They hear first.</summary>
    public List<NodeSwitch> PersistentListeners { get; set; } = [];

    public void AddListener(Action listener) => _listeners += listener;

    public void Invoke()
    {
        foreach (var listener in PersistentListeners) listener.Node.IfAlive()?.SetActive(listener.Active);
        Log.GuardEach(_listeners);
    }
}

/// <summary>Switches a node on or off when its event is invoked.</summary>
public sealed class NodeSwitch
{
    public SceneNode? Node { get; set; }

    public bool Active { get; set; } = true;
}
