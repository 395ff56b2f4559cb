namespace TimelineExtension;

/// <summary>An event and the key by which event clips fire it.</summary>
public struct Entry(string key, EngineEvent? evt = null)
{
    public string m_Key = key;
    public EngineEvent m_Event = evt ?? new();
}

/// <summary>The events that the timeline on this node can fire.</summary>
public sealed class EventTable : Component
{
    private List<Entry> _entries = [];

    [Authored]
    public List<Entry> Entries
    {
        get => _entries;
        private set => _entries = value;
    }

    public EngineEvent? GetEvent(string key, bool addIfNotFound)
    {
        var index = _entries.FindIndex(entry => entry.m_Key == key);
        if (index >= 0) return _entries[index].m_Event;
        if (!addIfNotFound) return null;

        _entries.Add(new Entry(key, new EngineEvent()));
        return _entries[^1].m_Event;
    }

    public int IndexOf(EngineEvent? evt) => _entries.FindIndex(entry => entry.m_Event == evt);
}
