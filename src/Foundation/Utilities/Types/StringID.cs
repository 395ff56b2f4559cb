/*
 * Maps each text to one shared Entry, so that equality and hashing work on a reference instead of
 * on characters. The constructor lowers and trims the text into a key and looks it up in Registry,
 * where the first spelling creates the Entry and later ones reuse it.
 */
namespace Zarn.Generic;

/// <summary>An interned name that ignores letter case and surrounding blanks, and shows as it was first written.</summary>
public readonly struct StringID : IEquatable<StringID>, IComparable<StringID>
{
#pragma warning disable IDE1006 // Kept under the names by which the game's documents know these fields.
    private static readonly Entry NullEntry = new("", "");
    /// <summary>
    /// The seed must be this very NullEntry object, since IsEmpty compares references.
    /// </summary>
    private static readonly PerWorld<Dictionary<string, Entry>> Registry = new(() => new() { [""] = NullEntry });
#pragma warning restore IDE1006

    private readonly Entry? _id;

    public StringID(string? str)
    {
        str ??= "";
        var key = str.ToLowerInvariant().Trim();
        // After "Wolf", the text " WOLF " finds the same key and shows as Wolf.
        if (!Registry.Value.TryGetValue(key, out _id)) Registry.Value[key] = _id = new Entry(str, key);
    }

    /// <summary>
    /// A default StringID skips the constructor and has no entry; this gives it NullEntry.
    /// </summary>
    private Entry Id => _id ?? NullEntry;

    public static implicit operator StringID(string? str) => new(str);

    public static implicit operator string(StringID id) => id.ToString();

    public static bool operator ==(StringID a, StringID b) => a.Equals(b);

    public static bool operator !=(StringID a, StringID b) => !a.Equals(b);

    /// <summary>The number of different names so far, the empty one included.</summary>
    public static int RegistrySize() => Registry.Value.Count;

    public bool IsEmpty() => Id == NullEntry;

    public bool IsNotEmpty() => !IsEmpty();

    public string ToLowcaseString() => Id.LowcaseStr;

    /// <summary>
    /// Compares by language rules, which may find two different entries equal, so 0 here doesn't
    /// promise Equals.
    /// </summary>
    public int CompareTo(StringID other) => StringComparer.InvariantCultureIgnoreCase.Compare(Id.LowcaseStr, other.Id.LowcaseStr);

    public bool Equals(StringID other) => Id == other.Id;

    public override bool Equals(object? obj) => obj is StringID other && Equals(other);

    /// <summary>
    /// An identity hash, which must not be saved from one run to the next.
    /// </summary>
    public override int GetHashCode() => Id.GetHashCode();

    public override string ToString() => Id.OrigStr;

    private sealed class Entry(string origStr, string lowcaseStr)
    {
        public string OrigStr => origStr;

        public string LowcaseStr => lowcaseStr;
    }
}
