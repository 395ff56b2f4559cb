using Zarn.Generic.Extensions;

namespace Zarn.Generic;

/// <summary>A dictionary that collects every value added under a key, in order.</summary>
public class MultiValueDictionary<Key, Value> : Dictionary<Key, List<Value>> where Key : notnull
{
    public void Add(Key key, Value value) => this.ModifyOrAdd(key, value);

    /// <summary>Removes a key and gives all its values.</summary>
    public List<Value> FetchAll(Key key) => Remove(key, out var values) ? values : throw Missing(key);

    /// <summary>Removes and gives a key's first value; the key goes with its last.</summary>
    public Value FetchFirst(Key key)
    {
        if (!TryGetValue(key, out var values)) throw Missing(key);

        var first = values[0];
        if (values.Count > 1) values.RemoveAt(0);
        else Remove(key);
        return first;
    }

    private static KeyNotFoundException Missing(Key key) => new($"The key '{key}' was not present");
}
