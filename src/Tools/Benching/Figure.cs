namespace Zarn.Tools.Benching;

/// <summary>One measured value, and the most that it may be. A value that could not be measured is NaN, and counts as missed.</summary>
public sealed record Figure(string Name, double Value, double Limit, string Unit)
{
    public bool IsMet => Value <= Limit;

    /// <summary>The least sample that so many percent of all do not exceed.</summary>
    public static double Percentile(IEnumerable<double> samples, int percent) =>
        samples.Order().ToList() is [_, ..] sorted ? sorted[(sorted.Count * percent + 99) / 100 - 1] : double.NaN;

    public override string ToString() =>
        FormattableString.Invariant($"  {Name,-42}{Value,8:0.00} {Unit,-6}at most {Limit,-5}{(IsMet ? "" : "MISSED")}").TrimEnd();
}
