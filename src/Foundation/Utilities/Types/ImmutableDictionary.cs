/*
 * Forwards each read to the wrapped dictionary, whose key comparison and handling of missing keys
 * therefore apply here too.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Zarn.Generic;

/// <summary>A read-only view of a dictionary. Changes by the dictionary's owner show through.</summary>
public sealed class ImmutableDictionary<TKey, TValue>(IDictionary<TKey, TValue> dictionary) : IReadOnlyDictionary<TKey, TValue>
{
    /// <summary>
    /// Kept by reference and must not be null, since the constructor doesn't test it. If the owner
    /// adds a key during a loop over this view, a Dictionary's enumerator throws.
    /// </summary>
    private readonly IDictionary<TKey, TValue> _innerDicionary = dictionary;

    public IEnumerable<TKey> Keys => _innerDicionary.Keys;

    public IEnumerable<TValue> Values => _innerDicionary.Values;

    public int Count => _innerDicionary.Count;

    public TValue this[TKey key] => _innerDicionary[key];

    public bool ContainsKey(TKey key) => _innerDicionary.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => _innerDicionary.TryGetValue(key, out value);

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => _innerDicionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
