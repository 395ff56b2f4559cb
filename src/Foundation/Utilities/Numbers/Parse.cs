using System.Globalization;

namespace Zarn.Generic;

/// <summary>Reads configuration text the same way on every device. A comma serves as a decimal point.</summary>
public static class Parse
{
    public static float ToFloat(string s) => ToReal<float>(s);

    public static double ToDouble(string s) => ToReal<double>(s);

    public static int ToInt(string s) => int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>A member's name in any letter case, or a number.</summary>
    public static T ToEnum<T>(string str) where T : struct, Enum => Enum.Parse<T>(str, ignoreCase: true);

    /// <summary>The value of a number, whether a member has it or not.</summary>
    public static T ToEnumFromInt<T>(string str) where T : struct, Enum => (T)Enum.ToObject(typeof(T), ToInt(str));

    /// <summary>The texts of the bounds in "(1;5)", "1-5" or "3".</summary>
    internal static (string First, string Second) SplitRange(string str) =>
        str.Trim('(', ')').Split(str.Contains(';') ? ';' : '-') switch
        {
            [var only] => (only, only),
            [var first, var second] => (first, second),
            _ => throw new FormatException($"'{str}' is not a range."),
        };

    /// <summary>The standard library reads digits that are too large as infinity, in place of failing.</summary>
    internal static bool HasOverflowed(double value, string text) => double.IsInfinity(value) && text.Any(char.IsAsciiDigit);

    private static T ToReal<T>(string s) where T : IFloatingPoint<T>
    {
        ArgumentNullException.ThrowIfNull(s);
        var value = T.Parse(s.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture);
        return HasOverflowed(double.CreateChecked(value), s)
            ? throw new OverflowException($"'{s}' is too large for a {typeof(T).Name}.")
            : value;
    }
}
