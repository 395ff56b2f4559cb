/*
 * Forwards picks to the shared generator and adds weighted choice and shuffling in place. A
 * weighted pick sums the weights, shuffles a copy of the pairs and draws a number, which
 * GetValueForRangeOrDefault then matches to a band.
 */
using Zarn.Generic.Extensions;

namespace Zarn.Generic;

/// <summary>The picks of <see cref="RandomExtensions"/>, on the world's one generator.</summary>
public static class RandomUtils
{
    public static Random Random => Chance.Source;

    public static int Next() => Random.Next();

    /// <summary>
    /// Called by its class name, because Random.Next(max) would bind to the method of Random
    /// itself, which wins over an extension.
    /// </summary>
    public static int Next(int max) => RandomExtensions.Next(Random, max);

    public static float NextFloat() => Random.NextFloat();

    public static int Range(int min, int max) => Random.Range(min, max);

    public static int Range(int min, int max, Func<int, int> prob) => Random.Range(min, max, prob);

    public static float Range(float min, float max) => Random.Range(min, max);

    public static T Enum<T>() where T : struct, Enum => Random.Enum<T>();

    public static T Enum<T>(Func<T, int> prob) where T : struct, Enum => Random.Enum(prob);

    /// <summary>Picks from pairs of value and weight; the default value when nothing has weight.</summary>
    public static T? GetRandomWeightedValue<T>(IEnumerable<ZarnTuple<T, int>> weightedValues)
    {
        var pairs = weightedValues.ToArray();
        var total = pairs.Sum(pair => pair.Second);
        // A band keeps its width wherever it lies, so the new order leaves the weights their
        // effect.
        pairs.Shuffle();
        return GetValueForRangeOrDefault(pairs, Range(0, total));
    }

    /// <summary>Lays the positive weights end to end from 0, and gives the value whose band holds a number.</summary>
    public static T? GetValueForRangeOrDefault<T>(IEnumerable<ZarnTuple<T, int>> ranges, int value)
    {
        var lower = 0;
        foreach (var pair in ranges.Where(pair => pair.Second > 0))
        {
            var upper = lower + pair.Second;
            // The upper end belongs to the next band: weights 2 and 3 cover 0 to 1 and 2 to 4, and
            // 5 finds nothing.
            if (MathUtils.IsWithinRange(value, lower, upper, MathUtils.IncludeBoundaries.Lower)) return pair.First;
            lower = upper;
        }

        return default;
    }

    internal static void Shuffle<T>(Span<T> items)
    {
        for (var i = 0; i < items.Length; i++) Utils.Swap(ref items[i], ref items[Next(items.Length)]);
    }

    internal static void Shuffle<T>(Span<T> items, int startIndex, int endIndex)
    {
        // Without this the upper limit below would be -1, and Math.Clamp throws when that is under
        // the lower.
        if (items.IsEmpty) return;

        var start = Math.Clamp(startIndex, 0, items.Length - 1);
        // The end is exclusive: in 5 items, 3 to 9 becomes 3 to 5 and mixes items 3 and 4.
        var end = Math.Clamp(endIndex, start, items.Length);
        for (var i = start; i < end; i++) Utils.Swap(ref items[i], ref items[Range(start, end)]);
    }
}
