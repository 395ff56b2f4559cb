/*
 * Lets callers raise a callback without a null check of their own; a null one does nothing.
 */
namespace Zarn.Generic.Extensions;

/// <summary>Raises callbacks that may be null, and joins callbacks.</summary>
public static class ActionExtensions
{
    public static void Dispatch(this Action? evt) => evt?.Invoke();

    public static void Dispatch<T>(this Action<T>? evt, T arg) => evt?.Invoke(arg);

    public static void Dispatch<T1, T2>(this Action<T1, T2>? evt, T1 arg1, T2 arg2) => evt?.Invoke(arg1, arg2);

    public static void Dispatch<T1, T2, T3>(this Action<T1, T2, T3>? evt, T1 arg1, T2 arg2, T3 arg3) => evt?.Invoke(arg1, arg2, arg3);

    /// <summary>
    /// Nothing runs until the result is called. The order is fixed, and if the first action throws,
    /// the second is skipped.
    /// </summary>
    public static Action CombineWith(this Action action, Action actionToComposeWith) => () =>
    {
        action();
        actionToComposeWith();
    };
}
