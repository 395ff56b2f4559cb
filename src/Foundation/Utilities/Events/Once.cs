/*
 * Builds self-removing handlers: the caller subscribes the returned wrapper, and evtRemove must
 * unsubscribe the delegate it is given. Each wrapper captures its own variable self, which is how
 * it can pass itself on; self is assigned before the wrapper is returned, so it is set by the
 * first call.
 */
namespace Zarn.Generic;

/// <summary>Wraps a handler so that its first call begins by handing the wrapper to a remover, which unsubscribes it.</summary>
public static class Once
{
    public static Action Action(Action<Action?> evtRemove, Action action)
    {
        Action? self = null;
        return self = () =>
        {
            Remove(ref self, evtRemove);
            action();
        };
    }

    public static Action<T> Action<T>(Action<Action<T>?> evtRemove, Action<T> action)
    {
        Action<T>? self = null;
        return self = arg =>
        {
            Remove(ref self, evtRemove);
            action(arg);
        };
    }

    public static Action<T1, T2> Action<T1, T2>(Action<Action<T1, T2>?> evtRemove, Action<T1, T2> action)
    {
        Action<T1, T2>? self = null;
        return self = (arg1, arg2) =>
        {
            Remove(ref self, evtRemove);
            action(arg1, arg2);
        };
    }

    public static Action<T1, T2, T3> Action<T1, T2, T3>(Action<Action<T1, T2, T3>?> evtRemove, Action<T1, T2, T3> action)
    {
        Action<T1, T2, T3>? self = null;
        return self = (arg1, arg2, arg3) =>
        {
            Remove(ref self, evtRemove);
            action(arg1, arg2, arg3);
        };
    }

    private static void Remove<T>(ref T? wrapper, Action<T?> evtRemove) where T : Delegate
    {
        // Removal comes before the action, so if evtRemove throws, the action doesn't run.
        evtRemove(wrapper);
        // Drops the wrapper's reference to itself. If the wrapper is called again, evtRemove
        // receives null.
        wrapper = null;
    }
}
