namespace Diorama;

/// <summary>A text, list or mapping of a content file, which knows where it stands. It never changes once parsed.</summary>
public sealed class ContentValue
{
    public required string File { get; init; }

    public required int Line { get; init; }

    /// <summary>The key under which it stands, or under which its list does; empty at the top of a file.</summary>
    public required string Key { get; init; }

    /// <summary>Null for a list, a mapping or no value at all.</summary>
    public string? Text { get; init; }

    public bool IsList { get; init; }

    public bool IsMap { get; init; }

    public bool IsNull => Text is null && !IsList && !IsMap;

    /// <summary>A list's items or a mapping's values, as written.</summary>
    public IReadOnlyList<ContentValue> Items { get; init; } = [];

    /// <summary>Reads a single value as a list of one.</summary>
    public IReadOnlyList<ContentValue> ItemsOrSelf => IsList || IsNull ? Items : [this];

    /// <summary>Its text, split at white space.</summary>
    public string[] Words => Text?.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries) ?? [];

    /// <summary>Its key as a value of its own, for mappings whose keys are data.</summary>
    public ContentValue KeyAsValue => WithText(Key);

    /// <summary>A mapping's value, by its exact key.</summary>
    public ContentValue? this[string key] => IsMap ? Items.FirstOrDefault(item => item.Key == key) : null;

    /// <summary>Whether a mapping sets a member, whose key may be in any letter case.</summary>
    public bool HasField(string name) => IsMap && Items.Any(item => item.Key.Equals(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>A text that stands in the same place, such as one word of this one.</summary>
    public ContentValue WithText(string text) => new() { File = File, Line = Line, Key = Key, Text = text };

    /// <summary>A mapping that stands in the same place.</summary>
    public ContentValue WithEntries(IEnumerable<ContentValue> entries) =>
        new() { File = File, Line = Line, Key = Key, IsMap = true, Items = [.. entries] };

    /// <summary>Reports what is wrong here. Loading goes on, so that one run finds every fault.</summary>
    public void Fault(string problem) => ContentFaults.Report(new(File, Line, Key is "" ? problem : $"{Key}: {problem}"));
}

public readonly record struct ContentFault(string File, int Line, string Problem)
{
    /// <summary>No value at all is read from the file, so faults elsewhere may follow from what it lacks.</summary>
    public bool IsUnreadable { get; init; }

    public override string ToString() => $"{File}:{Line}: {Problem}";
}

/// <summary>The faults found in content so far. Each is kept and logged once.</summary>
public static class ContentFaults
{
    private static readonly PerWorld<List<ContentFault>> _found = new(() => []);

    public static IReadOnlyList<ContentFault> Found => _found.Value;

    public static void Report(ContentFault fault)
    {
        if (_found.Value.Contains(fault)) return;

        _found.Value.Add(fault);
        Log.Error(fault.ToString());
    }
}
