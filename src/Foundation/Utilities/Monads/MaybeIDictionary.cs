/*
 * Loops over a dictionary or looks up a key, taking a null dictionary as one without entries.
 */
using System.Diagnostics.CodeAnalysis;

namespace Zarn.Generic.Monads;

/// <summary>Operations on a dictionary that may be null.</summary>
public static class MaybeIDictionary
{
    [return: NotNullIfNotNull(nameof(source))]
    public static IDictionary<TKey, TValue>? ForEach<TKey, TValue>(this IDictionary<TKey, TValue>? source, Action<TKey, TValue> action)
    {
        if (source is null) return null;

        foreach (var (key, value) in source) action(key, value);
        return source;
    }

    /// <summary>
    /// The default stands in only for a missing key: a null stored under the key comes back as
    /// null.
    /// </summary>
    public static TValue ByKey<TKey, TValue>(this IDictionary<TKey, TValue>? source, TKey key, TValue defaultValue) =>
        source is not null && source.TryGetValue(key, out var value) ? value : defaultValue;

    public static TValue? ByKeyOrDefault<TKey, TValue>(this IDictionary<TKey, TValue>? source, TKey key) => source.ByKey(key, default!);
}
