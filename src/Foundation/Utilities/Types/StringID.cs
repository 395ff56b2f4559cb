namespace Zarn.Generic;

/// <summary>An interned name that ignores letter case and surrounding blanks, and shows as it was first written.</summary>
public readonly struct StringID : IEquatable<StringID>, IComparable<StringID>
{
    private static readonly Entry _nullEntry = new("", "");
    private static readonly PerWorld<Dictionary<string, Entry>> _registry = new(() => new() { [""] = _nullEntry });

    private readonly Entry? _id;

    public StringID(string? str)
    {
        str ??= "";
        var key = str.ToLowerInvariant().Trim();
        if (!_registry.Value.TryGetValue(key, out _id)) _registry.Value[key] = _id = new Entry(str, key);
    }

    private Entry Id => _id ?? _nullEntry;

    public static implicit operator StringID(string? str) => new(str);

    public static implicit operator string(StringID id) => id.ToString();

    public static bool operator ==(StringID a, StringID b) => a.Equals(b);

    public static bool operator !=(StringID a, StringID b) => !a.Equals(b);

    /// <summary>The number of different names so far, the empty one included.</summary>
    public static int RegistrySize() => _registry.Value.Count;

    public bool IsEmpty() => Id == _nullEntry;

    public bool IsNotEmpty() => !IsEmpty();

    public string ToLowcaseString() => Id.LowcaseStr;

    public int CompareTo(StringID other) => StringComparer.InvariantCultureIgnoreCase.Compare(Id.LowcaseStr, other.Id.LowcaseStr);

    public bool Equals(StringID other) => Id == other.Id;

    public override bool Equals(object? obj) => obj is StringID other && Equals(other);

    public override int GetHashCode() => Id.GetHashCode();

    public override string ToString() => Id.OrigStr;

    private sealed class Entry(string origStr, string lowcaseStr)
    {
        public string OrigStr => origStr;

        public string LowcaseStr => lowcaseStr;
    }
}
