namespace Zarn.Generic.Extensions;

/// <summary>Rounds and limits doubles.</summary>
public static class DoubleExtensions
{
    public static double Ceiling(this double value) => Math.Ceiling(value);

    public static double Floor(this double value) => Math.Floor(value);

    /// <summary>Halves go to the even neighbour.</summary>
    public static double Round(this double value) => Math.Round(value);

    /// <summary>The bounds may come in either order.</summary>
    public static double Clamp(this double value, double first, double second) =>
        Math.Clamp(value, Math.Min(first, second), Math.Max(first, second));
}
