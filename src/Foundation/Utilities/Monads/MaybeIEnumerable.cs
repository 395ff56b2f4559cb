/*
 * Runs actions over a sequence, projects it or picks one element. The loops run at once, while Map
 * only wraps the source and calls its function when the result is enumerated.
 */
using System.Diagnostics.CodeAnalysis;

namespace Zarn.Generic.Monads;

/// <summary>Operations on a sequence that may be null.</summary>
public static class MaybeIEnumerable
{
    [return: NotNullIfNotNull(nameof(source))]
    public static IEnumerable<TSource>? ForEach<TSource>(this IEnumerable<TSource>? source, Action<TSource> action)
    {
        // The source itself is returned, so a lazy query is evaluated again by whoever enumerates
        // the result.
        foreach (var element in source ?? []) action(element);
        return source;
    }

    [return: NotNullIfNotNull(nameof(source))]
    public static IEnumerable<TSource>? ForEach<TSource>(this IEnumerable<TSource>? source, Action<TSource, int> action)
    {
        var index = 0;
        foreach (var element in source ?? []) action(element, index++);
        return source;
    }

    [return: NotNullIfNotNull(nameof(source))]
    public static IEnumerable<TResult>? Map<TSource, TResult>(this IEnumerable<TSource>? source, Func<TSource, TResult> func) =>
        source?.Select(func);

    /// <summary>The default value past the end; a negative index throws.</summary>
    public static T? ByIndex<T>(this IEnumerable<T> source, int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        // A list is read in place; any other sequence is copied whole, so it must end.
        var list = source as IList<T> ?? source.ToList();
        return index < list.Count ? list[index] : default;
    }
}
