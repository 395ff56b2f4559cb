namespace Zarn.Tools.Benching;

/// <summary>
/// One measured value, and the most that it may be. A value that could not be measured is NaN, and counts as missed. The note
/// shows what the value rests on, so that a reader can tell a real change from noise.
/// </summary>
public sealed record Figure(string Name, double Value, double Limit, string Unit, string Note = "")
{
    public bool IsMet => Value <= Limit;

    /// <summary>The least sample that so many percent of all do not exceed.</summary>
    public static double Percentile(IEnumerable<double> samples, int percent) =>
        samples.Order().ToList() is [_, ..] sorted ? sorted[(sorted.Count * percent + 99) / 100 - 1] : double.NaN;

    /// <summary>The percentile of every other sample and of the rest: how far the figure would move with half the samples.</summary>
    public static (double Odd, double Even) Halves(IReadOnlyList<double> samples, int percent) =>
        (Percentile(samples.Where((_, i) => i % 2 == 1), percent), Percentile(samples.Where((_, i) => i % 2 == 0), percent));

    /// <summary>Lists values as a note does, with two decimals.</summary>
    public static string List(IEnumerable<double> values) =>
        string.Join(", ", values.Select(value => FormattableString.Invariant($"{value:0.00}")));

    public override string ToString() =>
        FormattableString.Invariant($"  {Name,-42}{Value,8:0.00} {Unit,-6}at most {Limit,-5}{(IsMet ? "" : "MISSED")}  {Note}").TrimEnd();
}
