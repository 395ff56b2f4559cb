namespace EngineDI;

/// <summary>Decides where a registration's object comes from.</summary>
public interface IObjectProvider<out T>
{
    /// <param name="container">The container that resolves, through which new objects are built up.</param>
    T GetObject(Container container);
}

internal interface IProviderWrapper
{
    object? GetObject(Container container);
}

internal sealed class ProviderWrapper<T>(IObjectProvider<T> provider) : IProviderWrapper
{
    private readonly IObjectProvider<T> _provider = provider;

    public object? GetObject(Container container) => _provider.GetObject(container);
}
