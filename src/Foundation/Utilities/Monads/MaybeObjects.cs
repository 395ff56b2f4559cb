/*
 * Lets a chain of calls go on past null: each step tests its source, then hands on the source, a
 * result or a substitute.
 */
using System.Diagnostics.CodeAnalysis;

namespace Zarn.Generic.Monads;

/// <summary>Chains over a value that may be null. A destroyed node or component counts as present here.</summary>
public static class MaybeObjects
{
    [return: NotNullIfNotNull(nameof(source))]
    public static TSource? Do<TSource>(this TSource? source, Action<TSource> action)
    {
        if (source is not null) action(source);
        return source;
    }

    /// <summary>
    /// A null that the function itself returns is passed on, not replaced by the default.
    /// </summary>
    public static TResult? Return<TSource, TResult>(this TSource? source, Func<TSource, TResult> func, TResult? defaultValue = default) =>
        source is null ? defaultValue : func(source);

    public static TSource? If<TSource>(this TSource? source, Func<TSource, bool> condition, TSource? defaultValue = default) =>
        source is not null && condition(source) ? source : defaultValue;

    public static TInput Recover<TInput>(this TInput? source, Func<TInput> action) => source ?? action();

    /// <summary>
    /// Tests the type without converting: a boxed int 5 asked for as long gives the default, 0.
    /// </summary>
    public static TResult? ToType<TResult>(this object? source, TResult? defaultValue = default) =>
        source is TResult result ? result : defaultValue;
}
