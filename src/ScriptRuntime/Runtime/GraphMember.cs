namespace Zarn.Graphs;

/// <summary>Something that a graph owns and takes through its own life cycle: a node with a clock or a memory, or a nested graph.</summary>
public abstract class GraphMember
{
    /// <summary>The graph that declared it; none for a graph that has a host.</summary>
    internal GraphLogic? Graph { get; set; }

    public virtual void SetParent(SceneNode parent) { }

    protected internal virtual void Enable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void Disable() { }

    protected internal virtual void Destroy() { }

    /// <summary>Goes on with a chain of the graph that declared this member.</summary>
    protected void Follow(Action? chain)
    {
        if (chain is not null && Graph!.Pass(GetType().Name)) chain();
    }

    /// <inheritdoc cref="Follow(Action)"/>
    protected void Follow<T>(Action<T>? chain, T value)
    {
        if (chain is not null && Graph!.Pass(GetType().Name)) chain(value);
    }
}

/// <summary>A node that its graph ticks, after all other members, from a call that starts it until it has nothing left to do.</summary>
public abstract class DrivenNode : GraphMember
{
    /// <summary>Cleared before the node's last chain runs, so that the chain may start the node again.</summary>
    public bool IsDriven { get; protected set; }

    protected internal abstract void Drive();
}

/// <summary>Chains that run on the graph's own enable, disable and destroy steps, in this member's turn.</summary>
public sealed class GraphLifecycleEvents : GraphMember
{
    public Action? GraphEnable { get; init; }

    public Action? GraphDisable { get; init; }

    public Action? GraphDestroy { get; init; }

    protected internal override void Enable() => Follow(GraphEnable);

    protected internal override void Disable() => Follow(GraphDisable);

    protected internal override void Destroy() => Follow(GraphDestroy);
}
