/*
 * Turns integers into loops, either a number of repeats or a walk between two ends. A count of
 * zero or less runs nothing, whereas a walk visits at least one number.
 */
namespace Zarn.Generic.Extensions;

/// <summary>Counts with integers.</summary>
public static class IntExtensions
{
    public static void Times(this int value, Action action)
    {
        // Checked here because the lambda below is never null, so the other overload couldn't
        // catch it.
        ArgumentNullException.ThrowIfNull(action);
        value.Times(_ => action());
    }

    public static void Times(this int value, Action<int> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        for (var i = 0; i < value; i++) action(i);
    }

    /// <inheritdoc cref="EnumerateTo"/>
    public static void To(this int from, int to, Action<int> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        foreach (var i in from.EnumerateTo(to)) action(i);
    }

    /// <summary>Counts up or down, with both ends included.</summary>
    public static IEnumerable<int> EnumerateTo(this int from, int to)
    {
        var step = from <= to ? 1 : -1;
        // Stops short of the end, which is yielded separately, so i never steps past it and can't
        // overflow at int.MaxValue. From 3 to 1 gives 3, 2, 1; from 2 to 2 gives just 2.
        for (var i = from; i != to; i += step) yield return i;
        yield return to;
    }

    public static int PositiveOrZero(this int value) => Math.Max(value, 0);
}
