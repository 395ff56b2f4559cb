namespace Zarn.Generic;

/// <summary>Turns exceptions into results, and swaps variables.</summary>
public static class Utils
{
    /// <summary>False when the action threw.</summary>
    public static bool Try(Action action, Action<Exception>? onFail = null)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception exception)
        {
            onFail?.Invoke(exception);
            return false;
        }
    }

    /// <summary>The default value when the function threw.</summary>
    public static T? TryFunc<T>(Func<T> func, Action<Exception>? onFail = null)
    {
        T? result = default;
        Try(() => result = func(), onFail);
        return result;
    }

    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);
}
