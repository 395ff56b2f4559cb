namespace Zarn.Generic.Extensions;

/// <summary>Drains linked lists.</summary>
public static class LinkedListExtensions
{
    /// <summary>Removes and yields the matching values, only as far as the result is enumerated.</summary>
    public static IEnumerable<T> Fetch<T>(this LinkedList<T> list, Predicate<T> pred)
    {
        var next = list.First;
        while (next is { } node)
        {
            next = node.Next;
            if (!pred(node.Value)) continue;

            list.Remove(node);
            yield return node.Value;
        }
    }
}
