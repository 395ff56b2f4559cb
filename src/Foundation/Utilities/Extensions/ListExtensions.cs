/*
 * Works on the list it is given and makes no copy. Filling overwrites the elements already there
 * and never changes the count, so an empty list stays empty. Fetch is lazy: it removes nothing
 * until its result is enumerated.
 */
using System.Runtime.InteropServices;

namespace Zarn.Generic.Extensions;

/// <summary>Fills, drains and shuffles lists.</summary>
public static class ListExtensions
{
    public static void Fill<T>(this List<T> list, T value) => CollectionsMarshal.AsSpan(list).Fill(value);

    public static void Fill<T>(this List<T> list, Func<T> gen) => list.Fill(_ => gen());

    public static void Fill<T>(this List<T> list, Func<int, T> gen)
    {
        for (var i = 0; i < list.Count; i++) list[i] = gen(i);
    }

    /// <summary>Removes and yields the matching elements, only as far as the result is enumerated.</summary>
    public static IEnumerable<T> Fetch<T>(this List<T> list, Predicate<T> pred)
    {
        var index = 0;
        // Count is read afresh on each pass because removals shrink the list; a foreach over it
        // would throw after the first one.
        while (index < list.Count)
        {
            var element = list[index];
            if (pred(element))
            {
                // The index stays put, since the next element slides into this place: fetching
                // even numbers from [1, 2, 4] removes 2 at index 1, then finds 4 there. The
                // element has left the list before the caller sees it.
                list.RemoveAt(index);
                yield return element;
            }
            else
            {
                index++;
            }
        }
    }

    public static bool IsEmpty<T>(this IList<T> list) => list.Count == 0;

    /// <inheritdoc cref="ArrayExtensions.Shuffle{T}(T[])"/>
    public static void Shuffle<T>(this List<T> arr) => RandomUtils.Shuffle(CollectionsMarshal.AsSpan(arr));

    /// <inheritdoc cref="ArrayExtensions.Shuffle{T}(T[], int, int)"/>
    public static void Shuffle<T>(this List<T> arr, int startIndex, int endIndex) =>
        RandomUtils.Shuffle(CollectionsMarshal.AsSpan(arr), startIndex, endIndex);
}
