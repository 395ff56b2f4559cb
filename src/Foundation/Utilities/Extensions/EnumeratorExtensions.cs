/*
 * Steps each enumerator on from where it stands, with or without an action for the elements, and
 * leaves disposing of it to the caller.
 */
using System.Collections;

namespace Zarn.Generic.Extensions;

/// <summary>Runs enumerators to their end.</summary>
public static class EnumeratorExtensions
{
    public static void Enumerate(this IEnumerator it, Action<object?>? action = null)
    {
        while (it.MoveNext()) action?.Invoke(it.Current);
    }

    public static void Enumerate<T>(this IEnumerator<T> it, Action<T>? action = null)
    {
        while (it.MoveNext()) action?.Invoke(it.Current);
    }
}
