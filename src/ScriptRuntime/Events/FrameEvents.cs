namespace Zarn.Graphs;

/// <summary>Raises the steps of every frame.</summary>
public sealed class GraphEventFrame : GraphEvent
{
    public event GraphEventHandler<EventArgs>? FixedUpdated;

    public event GraphEventHandler<EventArgs>? Updated;

    public event GraphEventHandler<EventArgs>? LateUpdated;

    protected override void OnFixedUpdate() => FixedUpdated.Raise(this, EventArgs.Empty);

    protected override void OnUpdate() => Updated.Raise(this, EventArgs.Empty);

    protected override void OnLateUpdate() => LateUpdated.Raise(this, EventArgs.Empty);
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
        Started.Raise(this, EventArgs.Empty);
    }

    protected override void OnLateUpdate()
    {
        if (!_hasStarted) return;

        Enabled = false;
        LateStarted.Raise(this, EventArgs.Empty);
    }
}

/// <summary>Raises the trigger contacts of its node with the other collider's node.</summary>
public sealed class GraphEventTrigger : GraphEvent, ITriggerListener
{
    public event GraphEventHandler<SceneNode>? Entered;

    public event GraphEventHandler<SceneNode>? Exited;

    void ITriggerListener.OnTriggerEnter(Collider other) => Entered.Raise(this, other.Node);

    void ITriggerListener.OnTriggerExit(Collider other) => Exited.Raise(this, other.Node);
}
