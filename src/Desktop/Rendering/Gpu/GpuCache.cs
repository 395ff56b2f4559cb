namespace Zarn.Desktop;

/// <summary>What the graphics card holds for engine objects. Whatever goes unused from one sweep to the next is freed.</summary>
internal sealed class GpuCache<TKey, TValue>(Func<TKey, TValue> make) where TKey : notnull where TValue : IDisposable
{
    private Dictionary<TKey, TValue> _used = [];
    private Dictionary<TKey, TValue> _unused = [];

    public TValue this[TKey key] => _used.TryGetValue(key, out var value)
        ? value
        : _used[key] = _unused.Remove(key, out value) ? value : make(key);

    public void Sweep()
    {
        foreach (var (_, value) in _unused) value.Dispose();
        _unused.Clear();
        (_used, _unused) = (_unused, _used);
    }
}
