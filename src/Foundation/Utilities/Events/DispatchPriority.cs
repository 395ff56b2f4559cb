using System.Reflection;

namespace Zarn.Generic;

/// <summary>A handler's place in a priority dispatch; a lower number runs earlier.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DispatchPriorityAttribute(int priority) : Attribute
{
    public int Priority => priority;
}

/// <summary>Calls handlers by their priorities, and those of equal priority in the order they subscribed.</summary>
public static class DispatchPriorityExtensions
{
    public const int DefaultPriority = 0;

    public static void PriorityDispatch(this Action? evt)
    {
        foreach (var handler in ByPriority(evt)) handler();
    }

    public static void PriorityDispatch<T>(this Action<T>? evt, T arg)
    {
        foreach (var handler in ByPriority(evt)) handler(arg);
    }

    public static void PriorityDispatch<T1, T2>(this Action<T1, T2>? evt, T1 arg1, T2 arg2)
    {
        foreach (var handler in ByPriority(evt)) handler(arg1, arg2);
    }

    /// <summary>Stops at the first handler that answers true; false when none does.</summary>
    public static bool PriorityDispatch(this Func<bool>? evt) => ByPriority(evt).Any(handler => handler());

    /// <inheritdoc cref="PriorityDispatch(Func{bool})"/>
    public static bool PriorityDispatch<T>(this Func<T, bool>? evt, T arg) => ByPriority(evt).Any(handler => handler(arg));

    private static IEnumerable<T> ByPriority<T>(T? evt) where T : Delegate => (evt?.GetInvocationList() ?? [])
        .OrderBy(handler => handler.Method.GetCustomAttribute<DispatchPriorityAttribute>()?.Priority ?? DefaultPriority)
        .Cast<T>();
}
