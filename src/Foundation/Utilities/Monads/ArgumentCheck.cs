/*
 * Tests a value in the middle of a call chain. The argument that describes the failure picks the
 * overload, and so decides whether the caller stops: after a logged failure the chain runs on with
 * the rejected value.
 */
using System.Diagnostics.CodeAnalysis;

namespace Zarn.Generic.Monads;

/// <summary>Checks that pass their value on. Those given an exception throw it; those given a text log an error.</summary>
public static class ArgumentCheck
{
    /// <summary>
    /// The caller builds this exception even when the value is present; the overload with a
    /// function builds it only on failure.
    /// </summary>
    public static TSource CheckNull<TSource>([NotNull] this TSource? source, Exception exceptionToThrow) =>
        source ?? throw exceptionToThrow;

    public static TSource CheckNull<TSource>([NotNull] this TSource? source, Func<Exception> exceptionSource) =>
        source ?? throw exceptionSource();

    public static TSource? CheckNull<TSource>(this TSource? source, string logString, object? objectToHighlight = null)
    {
        if (source is null) Log.Write(new(LogLevel.Error, logString) { Subject = objectToHighlight.IfAlive() });
        return source;
    }

    /// <summary>
    /// Null isn't tested apart, so the condition must cope with it.
    /// </summary>
    public static TSource Check<TSource>(
        this TSource source,
        Func<TSource, bool> checkCondition,
        Func<TSource, Exception> exceptionSource) =>
        checkCondition(source) ? source : throw exceptionSource(source);

    public static TSource Check<TSource>(this TSource source, Func<TSource, bool> checkCondition, Func<TSource, string> messageFunc)
    {
        if (!checkCondition(source)) Log.Error(messageFunc(source));
        return source;
    }
}
