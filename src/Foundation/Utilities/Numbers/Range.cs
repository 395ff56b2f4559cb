namespace Zarn.Generic;

/// <summary>An interval of integers. The constructor orders the bounds; the setters don't.</summary>
public sealed class Range(int lower, int upper)
{
    public int Lower { get; set; } = Math.Min(lower, upper);

    public int Upper { get; set; } = Math.Max(lower, upper);

    /// <summary>Reads "(1;5)", "1-5" or a single number.</summary>
    public static Range Parse(string str)
    {
        var (first, second) = Generic.Parse.SplitRange(str);
        return new Range(Generic.Parse.ToInt(first), Generic.Parse.ToInt(second));
    }

    /// <summary>Never the upper bound, unless both are equal.</summary>
    public int Random() => Random(RandomUtils.Random);

    /// <inheritdoc cref="Random()"/>
    public int Random(Random random) => random.Next(Lower, Upper);

    public override string ToString() => $"({Lower};{Upper})";
}
