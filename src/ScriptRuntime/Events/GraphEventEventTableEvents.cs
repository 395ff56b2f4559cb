using TimelineExtension;

namespace Zarn.Graphs;

public sealed record EventTableEventArgs(string EntryKey);

/// <summary>Raises the key of each entry of its node's event table that a timeline fires.</summary>
public sealed class GraphEventEventTableEvents : GraphEvent
{
    private EventTable? _eventTable;

    public event GraphEventHandler<EventTableEventArgs>? OnEventTableEvent;

    protected override void OnCreate()
    {
        _eventTable = Get<EventTable>();
        if (_eventTable is null)
            Log.Error($"[{nameof(GraphEventEventTableEvents)}] Can't find EventTable on gameobject {GraphDebug.Describe(Node)}");
        foreach (var entry in _eventTable?.Entries ?? [])
            entry.m_Event.AddListener(() => OnEventTableEvent.Raise(this, new(entry.m_Key)));
    }
}
