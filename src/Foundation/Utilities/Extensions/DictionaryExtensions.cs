namespace Zarn.Generic.Extensions;

/// <summary>Takes from, adds to, searches and shows dictionaries.</summary>
public static class DictionaryExtensions
{
    /// <summary>Removes a key, which must be there, and gives its value.</summary>
    public static T2 Fetch<T1, T2>(this IDictionary<T1, T2> dict, T1 key)
    {
        var value = dict[key];
        dict.Remove(key);
        return value;
    }

    /// <summary>The first key that holds a value; there must be one.</summary>
    public static TKey GetKeyByValue<TKey, TValue>(this IDictionary<TKey, TValue> dict, TValue value)
    {
        foreach (var entry in dict)
        {
            if (EqualityComparer<TValue>.Default.Equals(entry.Value, value)) return entry.Key;
        }

        throw new KeyNotFoundException($"Just kidding, value is not found: {value}");
    }

    public static void ModifyOrAdd<TKey, TValue>(this IDictionary<TKey, TValue> dict, TKey newKey, TValue newValue) =>
        dict[newKey] = newValue;

    /// <summary>Appends to the key's list, making one if need be.</summary>
    public static void ModifyOrAdd<TKey, TValue>(this IDictionary<TKey, List<TValue>> dict, TKey newKey, TValue newValue)
    {
        if (dict.TryGetValue(newKey, out var list) && list is not null) list.Add(newValue);
        else dict[newKey] = [newValue];
    }

    /// <summary>A text such as "[('a', '1'), ('b', '2')]".</summary>
    public static string ShowAsString<TKey, TValue>(this IDictionary<TKey, TValue> dict) => Show(dict, value => value);

    /// <summary>A text such as "[('a', '[1,2]')]".</summary>
    public static string ShowAsString<TKey, TValue>(this IDictionary<TKey, List<TValue>> dict) => Show(dict, list => list.ShowAsString());

    private static string Show<TKey, TValue>(IDictionary<TKey, TValue> dict, Func<TValue, object?> show) =>
        $"[{string.Concat(dict.Select(entry => $"('{entry.Key}', '{show(entry.Value)}'), "))}]".Replace(", ]", "]");
}
