namespace Zarn.Graphs;

/// <summary>Raises the steps of every frame.</summary>
public sealed class GraphEventFrame : GraphEvent
{
    public event GraphEventHandler<EventArgs>? FixedUpdated;

    public event GraphEventHandler<EventArgs>? Updated;

    public event GraphEventHandler<EventArgs>? LateUpdated;

    protected override void OnFixedUpdate() => FixedUpdated?.Invoke(this, EventArgs.Empty);

    protected override void OnUpdate() => Updated?.Invoke(this, EventArgs.Empty);

    protected override void OnLateUpdate() => LateUpdated?.Invoke(this, EventArgs.Empty);
}

/// <summary>On the master object: raises its first frame step and the late step after that, each once in its life.</summary>
public sealed class GraphEventSceneStart : GraphEvent
{
    private bool _hasStarted;

    public event GraphEventHandler<EventArgs>? Started;

    public event GraphEventHandler<EventArgs>? LateStarted;

    protected override void OnUpdate()
    {
        _hasStarted = true;
        Started?.Invoke(this, EventArgs.Empty);
    }

    protected override void OnLateUpdate()
    {
        if (!_hasStarted) return;

        Enabled = false;
        LateStarted?.Invoke(this, EventArgs.Empty);
    }
}

/// <summary>Raises the trigger contacts of its node with the other collider's node.</summary>
public sealed class GraphEventTrigger : GraphEvent, ITriggerListener
{
    public event GraphEventHandler<SceneNode>? Entered;

    public event GraphEventHandler<SceneNode>? Exited;

    void ITriggerListener.OnTriggerEnter(Collider other) => Entered?.Invoke(this, other.Node);

    void ITriggerListener.OnTriggerExit(Collider other) => Exited?.Invoke(this, other.Node);
}
