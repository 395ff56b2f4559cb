using System.Runtime.InteropServices;

namespace Diorama;

/// <summary>The live components of one class that take part in the picture, in the order they were switched on.</summary>
public static class Showing<T> where T : Component
{
    private static readonly PerWorld<List<T>> _all = new(() => []);

    public static ReadOnlySpan<T> All => CollectionsMarshal.AsSpan(_all.Value);

    /// <summary>The one switched on last, if any.</summary>
    public static T? Latest => All is [.., var last] ? last : null;

    internal static void Add(T component) => _all.Value.Add(component);

    internal static void Remove(T component) => _all.Value.Remove(component);
}
