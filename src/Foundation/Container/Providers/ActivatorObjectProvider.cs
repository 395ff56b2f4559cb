using System.Reflection;

namespace EngineDI.Providers;

/// <summary>Makes and builds up a new object for every request.</summary>
public class ActivatorObjectProvider<TBase, TDerived> : IObjectProvider<TBase> where TDerived : TBase, new()
{
    public TBase GetObject(Container container)
    {
        TBase instance = DefaultConstructor.Call<TDerived>();
        container.BuildUp(instance);
        return instance;
    }
}

/// <inheritdoc/>
public sealed class ActivatorObjectProvider<T> : ActivatorObjectProvider<T, T> where T : new();

internal static class DefaultConstructor
{
    private const BindingFlags Unwrapped = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DoNotWrapExceptions;

    /// <summary>Unlike <c>new T()</c>, lets the constructor's exception through as it is.</summary>
    public static T Call<T>() => (T)Activator.CreateInstance(typeof(T), Unwrapped, null, null, null)!;
}
