namespace Zarn.Generic.Extensions;

/// <summary>Picks with a given generator. Ranges leave their upper bound out; <c>prob</c> gives a candidate's weight.</summary>
public static class RandomExtensions
{
    /// <summary>A number below a bound; a bound of 0 means none. Call it by class: the generator's own method hides it.</summary>
    public static int Next(this Random r, int max) => max == 0 ? r.Next() : r.Next() % max;

    public static float NextFloat(this Random r) => (float)r.NextDouble();

    public static bool NextBool(this Random r) => r.NextDouble() >= 0.5;

    public static float Range(this Random r, float min, float max) => (max - min) * r.NextFloat() + min;

    public static int Range(this Random r, int min, int max) => r.Next(min, max);

    /// <summary>-1 when nothing has weight.</summary>
    public static int Range(this Random r, int min, int max, Func<int, int> prob)
    {
        var total = 0;
        for (var i = min; i < max; i++) total += prob(i);
        if (total <= 0) return -1;

        var draw = r.Next(0, total);
        var sum = 0;
        for (var i = min; i < max; i++)
        {
            sum += prob(i);
            if (draw < sum) return i;
        }

        return -1;
    }

    /// <summary>The default value when there are no elements.</summary>
    public static T? Element<T>(this Random r, IEnumerable<T> elements)
    {
        var list = Indexed(elements);
        return list.Count == 0 ? default : list[r.Next(list.Count)];
    }

    /// <summary>The default value when nothing has weight.</summary>
    public static T? Element<T>(this Random r, IEnumerable<T> elements, Func<T, int> prob)
    {
        var list = Indexed(elements);
        return r.ElementIndex(list, prob) is >= 0 and var index ? list[index] : default;
    }

    /// <summary>-1 when nothing has weight.</summary>
    public static int ElementIndex<T>(this Random r, IEnumerable<T> elements, Func<T, int> prob)
    {
        var list = Indexed(elements);
        return r.Range(0, list.Count, index => prob(list[index]));
    }

    public static T Enum<T>(this Random r) where T : struct, Enum => r.Element(System.Enum.GetValues<T>().Order());

    public static T Enum<T>(this Random r, Func<T, int> prob) where T : struct, Enum => r.Element(System.Enum.GetValues<T>().Order(), prob);

    private static IReadOnlyList<T> Indexed<T>(IEnumerable<T> elements) => elements as IReadOnlyList<T> ?? [.. elements];
}
