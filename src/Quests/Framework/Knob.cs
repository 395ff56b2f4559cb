namespace Zarn.NodeCanvases;

public enum KnobDirection { In, Out }

/// <summary>What flows between knobs. Only knobs of one type connect.</summary>
public abstract class ConnectionType
{
    public abstract string Identifier { get; }

    public abstract Color Color { get; }

    public abstract Type ValueType { get; }
}

/// <summary>A node's connection point. Inputs sit on the left and outputs on the right.</summary>
public sealed class Knob(string name, KnobDirection direction, ConnectionType type, bool isSingle = true)
{
    private readonly List<Knob> _connections = [];

    public string Name => name;

    public KnobDirection Direction => direction;

    public ConnectionType Type => type;

    /// <summary>A new connection replaces the old one.</summary>
    public bool IsSingle => isSingle;

    public CanvasNode Owner { get; internal set; } = null!;

    /// <summary>The knobs at the far ends, oldest first.</summary>
    public IReadOnlyList<Knob> Connections => _connections;

    public bool IsConnected => _connections.Count > 0;

    public void Connect(Knob other)
    {
        if (other.Direction == direction || other.Type.Identifier != type.Identifier)
            throw new ArgumentException("A connection joins an output and an input of one type.", nameof(other));
        if (_connections.Contains(other)) return;

        if (isSingle) Disconnect();
        if (other.IsSingle) other.Disconnect();
        _connections.Add(other);
        other._connections.Add(this);
    }

    public void Disconnect()
    {
        foreach (var other in _connections) other._connections.Remove(this);
        _connections.Clear();
    }
}
