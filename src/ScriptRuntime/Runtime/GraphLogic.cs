using System.Runtime.CompilerServices;

namespace Zarn.Graphs;

/// <summary>
/// A scene script. Its constructor declares listeners and members, and the order of the declarations is the order in which
/// they get each life-cycle step. Chains are plain synchronous calls; all waiting is done by members, so it stands still
/// while the host is disabled.
/// </summary>
public abstract partial class GraphLogic : GraphMember
{
    /// <summary>The relays that may run between two frames or events before the graph takes itself to be in a loop.</summary>
    public const int MaxRelayCallCount = 1000;

    private readonly List<GraphListener> _listeners = [];
    private readonly List<GraphMember> _members = [];
    private readonly List<DrivenNode> _drivenNodes = [];
    private int _relayCallCount;
    private bool _hasStarted;
    private bool _isDestroyed;

    /// <summary>The graphs that it embeds directly.</summary>
    public IEnumerable<GraphLogic> NestedGraphs => _members.OfType<GraphLogic>();

    /// <summary>The host's node, which nested graphs share. Not yet set in the constructor.</summary>
    protected SceneNode Owner { get; private set; } = null!;

    /// <summary>The scene's master object as the graph knows it: none until the graph's start.</summary>
    protected SceneNode? Master => _hasStarted ? GraphMaster.LatestMaster : null;

    public sealed override void SetParent(SceneNode parent)
    {
        Owner = parent;
        foreach (var member in _members) member.SetParent(parent);
    }

    /// <summary>
    /// Counts relays against the loop guard, and says whether they may run. Every entry into a chain counts as one already.
    /// A graph that has run out stays silent for good.
    /// </summary>
    protected internal bool Pass([CallerMemberName] string title = "", int relays = 1)
    {
        _relayCallCount = Math.Min(_relayCallCount + relays, MaxRelayCallCount + 1);
        if (_relayCallCount <= MaxRelayCallCount) return true;

        GraphDebug.Log(
            $"Possible infinite loop in {GetType().Name}.cs at {title}. If it is meant, raise the maximum node recursion.",
            GraphDebug.Type.Error);
        return false;
    }

    /// <summary>Declares a member.</summary>
    protected T Add<T>(T member) where T : GraphMember
    {
        member.Graph = this;
        _members.Add(member);
        if (member is DrivenNode driven) _drivenNodes.Add(driven);
        return member;
    }

    /// <summary>Declares a nested graph, with the chain behind its <see cref="NestedGraph.Out"/>.</summary>
    protected T Nest<T>(Action? then = null) where T : NestedGraph, new()
    {
        var graph = Add(new T());
        if (then is not null) graph.Out += Then(then, graph.Title);
        return graph;
    }

    /// <summary>Declares the chain that runs each time the graph is enabled.</summary>
    protected void OnGraphEnable(Action chain) => Add(new GraphLifecycleEvents { GraphEnable = chain });

    /// <summary>Wires a chain to an event of a member. Such events reach a disabled graph too, but not a destroyed one.</summary>
    protected GraphEventHandler Then(Action chain, [CallerArgumentExpression(nameof(chain))] string title = "") => (_, _) =>
    {
        if (!_isDestroyed && Pass(title)) chain();
    };

    /// <inheritdoc cref="Then(Action, string)"/>
    protected GraphEventHandler<TArgs> Then<TArgs>(Action<TArgs> chain, [CallerArgumentExpression(nameof(chain))] string title = "") =>
        (_, args) =>
        {
            if (!_isDestroyed && Pass(title)) chain(args);
        };

    /// <summary>Declares a listener on an event component, which is heard while the graph is enabled.</summary>
    protected GraphListener Listen<TEvent, TArgs>(
        Action<TEvent, GraphEventHandler<TArgs>> subscribe,
        Action<TEvent, GraphEventHandler<TArgs>> unsubscribe,
        Action<TArgs> chain)
        where TEvent : GraphEvent, new()
    {
        GraphEventHandler<TArgs> handler = (_, args) =>
        {
            ResetGuard();
            if (Pass(typeof(TEvent).Name)) chain(args);
        };
        var listener = new GraphListener(() => Owner, node =>
        {
            var source = node.GetOrAdd<TEvent>();
            subscribe(source, handler);
            return () => unsubscribe(source, handler);
        });
        _listeners.Add(listener);
        return listener;
    }

    /// <summary>The values of a parameter holder on the owner, read afresh at each use; none when there is no such holder.</summary>
    protected T? Holder<T>() where T : GraphLogic, new() => Owner.Get<GraphHost<T>>()?.ExposedVariables;

    /// <summary>As <see cref="Holder{T}"/>, for the scene-wide holders on the <see cref="Master"/>.</summary>
    protected T? SceneHolder<T>() where T : GraphLogic, new() => Master?.Get<GraphHost<T>>()?.ExposedVariables;

    /// <summary>A copy of a group of the owner's <see cref="RendererListHelper"/>; empty when there is none.</summary>
    protected List<SceneNode?> RendererGroup(int number) => [.. Holder<RendererListHelper>()?.Group(number) ?? []];

    protected internal sealed override void Enable()
    {
        foreach (var listener in _listeners) listener.Open();
        foreach (var member in _members) member.Enable();
    }

    protected internal sealed override void Start()
    {
        _hasStarted = true;
        foreach (var listener in _listeners) listener.Rebind();
        foreach (var member in _members) member.Start();
    }

    protected internal sealed override void Update()
    {
        ResetGuard();
        foreach (var listener in _listeners) listener.RetryMaster();
        foreach (var member in _members) member.Update();
        foreach (var node in _drivenNodes)
        {
            if (node.IsDriven && Pass(node.GetType().Name)) node.Drive();
        }
    }

    protected internal sealed override void Disable()
    {
        foreach (var member in _members) member.Disable();
        foreach (var listener in _listeners) listener.Close();
    }

    protected internal sealed override void Destroy()
    {
        foreach (var member in _members) member.Destroy();
        _isDestroyed = true;
    }

    private void ResetGuard()
    {
        if (_relayCallCount < MaxRelayCallCount) _relayCallCount = 0;
    }
}

/// <summary>A graph that others embed: they call its <c>In</c> and go on from its <see cref="Out"/>.</summary>
public abstract class NestedGraph : GraphLogic
{
    public event GraphEventHandler? Out;

    /// <summary>What the embedding graph's loop guard calls it.</summary>
    protected internal virtual string Title => GetType().Name;

    protected void RaiseOut() => Out?.Invoke(this, EventArgs.Empty);
}
