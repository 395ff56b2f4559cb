namespace Zarn.Generic.Extensions;

/// <summary>Fills, sorts and shuffles arrays in place.</summary>
public static class ArrayExtensions
{
    public static void Fill<T>(this T[] array, T value) => Array.Fill(array, value);

    public static void Fill<T>(this T[] array, Func<T> gen) => array.Fill(_ => gen());

    public static void Fill<T>(this T[] array, Func<int, T> gen)
    {
        for (var i = 0; i < array.Length; i++) array[i] = gen(i);
    }

    /// <summary>An insertion sort: equal elements keep their order.</summary>
    public static void StableSort<T>(this T[] source, Comparison<T> comparison)
    {
        for (var i = 1; i < source.Length; i++)
        {
            var element = source[i];
            var gap = i;
            for (; gap > 0 && comparison(source[gap - 1], element) > 0; gap--) source[gap] = source[gap - 1];
            source[gap] = element;
        }
    }

    /// <summary>Swaps each element with any other, so some orders are likelier than others.</summary>
    public static void Shuffle<T>(this T[] arr) => RandomUtils.Shuffle(arr.AsSpan());

    /// <summary>Shuffles from one index up to, but without, another; both are held within the bounds.</summary>
    public static void Shuffle<T>(this T[] arr, int startIndex, int endIndex) => RandomUtils.Shuffle(arr.AsSpan(), startIndex, endIndex);
}
