namespace Zarn.Tarvel2.Core.Saves;

/// <summary>A map with a guaranteed order: a new entry takes the place that was freed last, or else goes to the end.</summary>
internal sealed class SlotMap<TKey, TValue> where TKey : notnull where TValue : class
{
    private readonly List<(TKey Key, TValue Value)?> _slots = [];
    private readonly Dictionary<TKey, int> _slotByKey = [];
    private readonly Stack<int> _freeSlots = [];

    public IEnumerable<(TKey Key, TValue Value)> Entries => _slots.OfType<(TKey, TValue)>();

    public IEnumerable<TValue> Values => Entries.Select(entry => entry.Value);

    public TValue? Find(TKey key) => _slotByKey.TryGetValue(key, out var slot) ? _slots[slot]?.Value : null;

    /// <summary>A key that is there already keeps its place.</summary>
    public void Set(TKey key, TValue value)
    {
        if (!_slotByKey.TryGetValue(key, out var slot) && !_freeSlots.TryPop(out slot))
        {
            slot = _slots.Count;
            _slots.Add(null);
        }

        _slotByKey[key] = slot;
        _slots[slot] = (key, value);
    }

    public void Remove(TKey key)
    {
        if (!_slotByKey.Remove(key, out var slot)) return;

        _slots[slot] = null;
        _freeSlots.Push(slot);
    }
}
