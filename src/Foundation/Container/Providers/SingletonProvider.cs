namespace EngineDI.Providers;

/// <summary>Makes and builds up one object at the first request.</summary>
public class SingletonProvider<T>(Func<T> factoryMethod) : IObjectProvider<T> where T : class
{
    private readonly Func<T> _factoryMethod = factoryMethod;
    private T? _instance;

    public SingletonProvider() : this(DefaultConstructor.Call<T>) { }

    public T GetObject(Container container)
    {
        if (_instance is not null) return _instance;

        // Stored first, so that dependencies which lead back here get this same object.
        _instance = _factoryMethod();
        container.BuildUp(_instance);
        return _instance;
    }
}

/// <inheritdoc/>
public sealed class SingletonProvider<TBase, TDerived>(Func<TBase> factoryMethod) : SingletonProvider<TBase>(factoryMethod)
    where TBase : class where TDerived : TBase
{
    public SingletonProvider() : this(static () => DefaultConstructor.Call<TDerived>()) { }
}
