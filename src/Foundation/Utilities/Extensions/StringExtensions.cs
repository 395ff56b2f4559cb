/*
 * Offers null-tolerant tests, each with its opposite, plus trimming of a whole prefix or suffix
 * and comparisons without regard to case. The attributes on the tests tell the compiler when a
 * text can't be null, so callers need no further check after them.
 */
using System.Diagnostics.CodeAnalysis;

namespace Zarn.Generic.Extensions;

/// <summary>Tests and trims texts. Null counts as empty and as blank.</summary>
public static class StringExtensions
{
    public static bool IsEmpty([NotNullWhen(false)] this string? str) => string.IsNullOrEmpty(str);

    public static bool IsNotEmpty([NotNullWhen(true)] this string? str) => !str.IsEmpty();

    /// <summary>
    /// Wider than IsEmpty: a text of spaces only is blank but not empty.
    /// </summary>
    public static bool IsBlank([NotNullWhen(false)] this string? str) => string.IsNullOrWhiteSpace(str);

    public static bool IsNotBlank([NotNullWhen(true)] this string? str) => !str.IsBlank();

    /// <summary>Removes a prefix once.</summary>
    [return: NotNullIfNotNull(nameof(str))]
    public static string? TrimStart(this string? str, string prefix, StringComparison comparison = StringComparison.InvariantCulture) =>
        str.IsNotEmpty() && str.StartsWith(prefix, comparison) ? str[prefix.Length..] : str;

    /// <summary>Removes a suffix once.</summary>
    [return: NotNullIfNotNull(nameof(str))]
    public static string? TrimEnd(this string? str, string suffix, StringComparison comparison = StringComparison.InvariantCulture) =>
        str.IsNotEmpty() && str.EndsWith(suffix, comparison) ? str[..^suffix.Length] : str;

    /// <summary>
    /// Neither text may be null here. An empty b is found in any text.
    /// </summary>
    public static bool ContainsIgnoreCase(this string a, string b) => a.Contains(b, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Null is allowed on both sides: two nulls are equal, but null and an empty text are not. This
    /// compares by the invariant culture's rules, unlike the ordinal search above.
    /// </summary>
    public static bool EqualsIgnoreCase(this string? a, string? b) => string.Equals(a, b, StringComparison.InvariantCultureIgnoreCase);
}
