namespace Zarn.Graphs;

/// <summary>A named message between graphs, with or without data.</summary>
public readonly record struct CustomEvent(string Name, SceneNode? Sender, object? Data = null)
{
    /// <summary>To the sender and the nodes above it.</summary>
    public void SendUpward() => Sender.IfAlive()?.SendUpward<GraphEventCustom>(Deliver);

    /// <summary>To the sender and the nodes below it.</summary>
    public void SendDownward() => Sender.IfAlive()?.SendDownward<GraphEventCustom>(Deliver);

    public void SendToAll() => SceneNode.SendToAll<GraphEventCustom>(Deliver);

    private void Deliver(GraphEventCustom receiver) => receiver.Receive(this);
}

/// <summary>Raises every custom event that reaches its node, whatever its name.</summary>
public sealed class GraphEventCustom : GraphEvent
{
    public event GraphEventHandler<CustomEvent>? OnCustomEvent;

    internal void Receive(CustomEvent message) => OnCustomEvent.Raise(this, message);
}

/// <summary>Raises the signals that are addressed to its node.</summary>
public sealed class GraphEventSignal : GraphEvent
{
    public event GraphEventHandler<string>? OnSignal;

    public static void Send(string signal, SceneNode? target) =>
        target.IfAlive()?.Send<GraphEventSignal>(receiver => receiver.OnSignal.Raise(receiver, signal));
}
