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
#pragma warning disable IDE1006 // Kept under the names by which the game's documents know these fields.
    private List<Entry> m_Entries = [];
#pragma warning restore IDE1006

    [Authored]
    public List<Entry> Entries
    {
        get => m_Entries;
        private set => m_Entries = value;
    }

    public EngineEvent? GetEvent(string key, bool addIfNotFound)
    {
        var index = m_Entries.FindIndex(entry => entry.m_Key == key);
        if (index >= 0) return m_Entries[index].m_Event;
        if (!addIfNotFound) return null;

        m_Entries.Add(new Entry(key, new EngineEvent()));
        return m_Entries[^1].m_Event;
    }

    public int IndexOf(EngineEvent? evt) => m_Entries.FindIndex(entry => entry.m_Event == evt);
}
