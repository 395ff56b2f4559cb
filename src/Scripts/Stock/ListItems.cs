using System.Diagnostics.CodeAnalysis;

namespace Zarn.Graphs;

/// <summary>Picks from the lists that scripts keep.</summary>
public static class ListItems
{
    /// <summary>An index out of range logs an error and gives the first item. For an empty list it is false: the chain ends.</summary>
    public static bool TryItem<T>(IReadOnlyList<T>? list, int index, [MaybeNullWhen(false)] out T item)
    {
        var isInRange = index >= 0 && index < list?.Count;
        if (!isInRange) GraphDebug.Fail($"Index {index} is out of range for a list of {list?.Count ?? 0}.");

        item = list is [_, ..] ? list[isInRange ? index : 0] : default;
        return list is [_, ..];
    }

    /// <summary>Each item is equally likely. For an empty list it logs an error and is false: the chain ends.</summary>
    public static bool TryRandomItem<T>(IReadOnlyList<T>? list, [MaybeNullWhen(false)] out T item) =>
        TryItem(list, Chance.Between(0, list?.Count ?? 0), out item);
}
