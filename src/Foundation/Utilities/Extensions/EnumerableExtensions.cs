using System.Diagnostics.CodeAnalysis;

namespace Zarn.Generic.Extensions;

/// <summary>Sorts, converts, shows and picks from sequences.</summary>
public static class EnumerableExtensions
{
    // As extensions, these two would be ambiguous with LINQ's, which serve that syntax and do the same.
    public static IEnumerable<T> Append<T>(IEnumerable<T> source, T element) => source.Append(element);

    public static IEnumerable<T> Prepend<T>(IEnumerable<T> source, T element) => source.Prepend(element);

    /// <summary>A new, sorted list.</summary>
    [return: NotNullIfNotNull(nameof(source))]
    public static List<T>? Sort<T>(this IEnumerable<T>? source) => source?.Order().ToList();

    /// <inheritdoc cref="Sort{T}(IEnumerable{T})"/>
    [return: NotNullIfNotNull(nameof(source))]
    public static List<T>? Sort<T, T1>(this IEnumerable<T>? source, Func<T, T1> selector) => source?.OrderBy(selector).ToList();

    /// <inheritdoc cref="Sort{T}(IEnumerable{T})"/>
    [return: NotNullIfNotNull(nameof(source))]
    public static List<T>? Sort<T>(this IEnumerable<T>? source, Comparison<T> comparison) =>
        source?.Order(Comparer<T>.Create(comparison)).ToList();

    // Arrays get their own overloads: otherwise the standard library's in-place span sort would take the call.

    /// <inheritdoc cref="Sort{T}(IEnumerable{T})"/>
    [return: NotNullIfNotNull(nameof(source))]
    public static List<T>? Sort<T>(this T[]? source) => ((IEnumerable<T>?)source).Sort();

    /// <inheritdoc cref="Sort{T}(IEnumerable{T})"/>
    [return: NotNullIfNotNull(nameof(source))]
    public static List<T>? Sort<T, T1>(this T[]? source, Func<T, T1> selector) => ((IEnumerable<T>?)source).Sort(selector);

    /// <inheritdoc cref="Sort{T}(IEnumerable{T})"/>
    [return: NotNullIfNotNull(nameof(source))]
    public static List<T>? Sort<T>(this T[]? source, Comparison<T> comparison) => ((IEnumerable<T>?)source).Sort(comparison);

    /// <summary>A text such as "[1,2,3]".</summary>
    [return: NotNullIfNotNull(nameof(source))]
    public static string? ShowAsString<T>(this IEnumerable<T>? source) => source.ShowAsString(",", "[", "]");

    [return: NotNullIfNotNull(nameof(source))]
    public static string? ShowAsString<T>(this IEnumerable<T>? source, string sep, string? bgn = null, string? end = null) =>
        source is null ? null : bgn + string.Join(sep, source) + end;

    [return: NotNullIfNotNull(nameof(kvpCollection))]
    public static Dictionary<TKey, TValue>? ToDictionary<TKey, TValue>(this IEnumerable<ZarnTuple<TKey, TValue>>? kvpCollection)
        where TKey : notnull => kvpCollection?.ToDictionary(pair => pair.First, pair => pair.Second);

    public static ImmutableDictionary<TKey, TValue> ToImmutableDictionary<TSource, TKey, TValue>(
        this IEnumerable<TSource> source,
        Func<TSource, TKey> keySelector,
        Func<TSource, TValue> valueSelector) where TKey : notnull => new(source.ToDictionary(keySelector, valueSelector));

    /// <summary>Whether all are true. Every element is read, and an empty sequence throws.</summary>
    public static bool AggregateBools(this IEnumerable<bool> source) => source.Aggregate((all, next) => all && next);

    public static T? RandomElement<T>(this IEnumerable<T> elements) => RandomUtils.Random.Element(elements);

    public static T? RandomElement<T>(this IEnumerable<T> elements, Func<T, int> prob) => RandomUtils.Random.Element(elements, prob);

    public static int RandomIndex<T>(this IEnumerable<T> elements, Func<T, int> prob) => RandomUtils.Random.ElementIndex(elements, prob);
}
