using System.Collections.Concurrent;
using System.Reflection;
using EngineDI.Providers;

namespace EngineDI;

/// <summary>The registry through which services, assets and scene components reach those who need them.</summary>
/// <remarks>A second registration under the same type and name replaces the first.</remarks>
public class Container
{
    private static readonly ConcurrentDictionary<Type, (PropertyInfo Property, string? Name)[]> _dependenciesByClass = new();

    private readonly Dictionary<ContainerKey, IProviderWrapper> _providers = [];

    /// <summary>Every request gets a new, built-up object.</summary>
    public Container RegisterType<T>(string? name = null) where T : new() =>
        RegisterProvider(new ActivatorObjectProvider<T>(), name);

    /// <inheritdoc cref="RegisterType{T}"/>
    public Container RegisterType<TBase, TDerived>(string? name = null) where TDerived : TBase, new() =>
        RegisterProvider(new ActivatorObjectProvider<TBase, TDerived>(), name);

    /// <summary>One object, made and built up at the first request.</summary>
    public Container RegisterSingleton<T>(string? name = null) where T : class, new() =>
        RegisterProvider(new SingletonProvider<T>(), name);

    /// <inheritdoc cref="RegisterSingleton{T}(string)"/>
    public Container RegisterSingleton<TBase, TDerived>(string? name = null) where TBase : class where TDerived : TBase, new() =>
        RegisterProvider(new SingletonProvider<TBase, TDerived>(), name);

    /// <summary>One object, from a factory. It is built up even if the factory got it from another registration.</summary>
    public Container RegisterSingleton<T>(Func<T> factoryMethod, string? name = null) where T : class =>
        RegisterProvider(new SingletonProvider<T>(factoryMethod), name);

    /// <inheritdoc cref="RegisterSingleton{T}(Func{T}, string)"/>
    public Container RegisterSingleton<TBase, TDerived>(Func<TBase> factoryMethod, string? name = null)
        where TBase : class where TDerived : TBase => RegisterSingleton(factoryMethod, name);

    /// <summary>A finished object, which is never built up.</summary>
    public Container RegisterInstance<T>(T obj, string? name = null) => RegisterProvider(new InstanceProvider<T>(obj), name);

    /// <inheritdoc cref="RegisterInstance{T}"/>
    public Container RegisterInstance<TBase, TDerived>(TDerived obj, string? name = null) where TDerived : TBase =>
        RegisterInstance<TBase>(obj, name);

    /// <summary>A node or a component, found by path at the first request and again once it is destroyed.</summary>
    public Container RegisterSceneObject<T>(string path, string? name = null) where T : class =>
        RegisterProvider(new ScenePathProvider<T>(path), name);

    /// <summary>One built-up copy of an asset or a template.</summary>
    public Container RegisterResource<T>(string path, string? name = null) where T : class => RegisterResource<T, T>(path, name);

    /// <inheritdoc cref="RegisterResource{T}"/>
    public Container RegisterResource<TBase, TDerived>(string path, string? name = null) where TDerived : class, TBase =>
        RegisterProvider(new ResourceProvider<TBase, TDerived>(path), name);

    public Container RegisterProvider<T>(IObjectProvider<T> provider, string? name = null)
    {
        _providers[new ContainerKey(typeof(T), name)] = new ProviderWrapper<T>(provider);
        return this;
    }

    public Container RegisterProvider<TBase, TDerived>(IObjectProvider<TBase> provider, string? name = null)
        where TDerived : TBase => RegisterProvider(provider, name);

    public bool IsRegistered<T>(string? name = null) => ResolveProvider(typeof(T), name) is not null;

    /// <exception cref="ContainerException">Nothing is registered, or the provider can't find its object.</exception>
    public object? Resolve(Type type, string? name = null)
    {
        if (ResolveProvider(type, name) is { } provider) return provider.GetObject(this);

        var registeredAs = name is null ? "" : $" registered with name \"{name}\"";
        throw new ContainerException($"Can't resolve type {type.FullName}{registeredAs}");
    }

    /// <inheritdoc cref="Resolve(Type, string)"/>
    public T Resolve<T>(string? name = null) => Resolve(typeof(T), name) is { } found ? (T)found : default!;

    /// <summary>Null when nothing is registered; a provider's own failure still throws.</summary>
    public object? TryResolve(Type type, string? name = null) => ResolveProvider(type, name)?.GetObject(this);

    /// <inheritdoc cref="TryResolve(Type, string)"/>
    public T? TryResolve<T>(string? name = null) => TryResolve(typeof(T), name) is { } found ? (T)found : default;

    /// <summary>Sets every public <see cref="DependencyAttribute"/> property; one that fails is logged and cleared.</summary>
    public virtual void BuildUp(object? obj)
    {
        if (obj is null) return;

        BuildUpStack.PushObject(obj);
        try
        {
            foreach (var (property, name) in _dependenciesByClass.GetOrAdd(obj.GetType(), FindDependencies))
            {
                BuildUpStack.SetPropertyName(property.Name);
                property.SetValue(obj, ResolveOrLog(obj, property, name), BindingFlags.DoNotWrapExceptions, null, null, null);
            }

            (obj as IDependent)?.OnInjected();
        }
        finally
        {
            BuildUpStack.Pop();
        }
    }

    private static (PropertyInfo, string?)[] FindDependencies(Type type) =>
    [
        .. from property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
           let mark = property.GetCustomAttribute<DependencyAttribute>()
           where mark is not null
           select (AsDeclared(property), mark.Name),
    ];

    // A base class's private setter can be reached only through the class that declares it.
    private static PropertyInfo AsDeclared(PropertyInfo property) =>
        property.DeclaringType!.GetProperty(property.Name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)!;

    private IProviderWrapper? ResolveProvider(Type type, string? name) => _providers.GetValueOrDefault(new ContainerKey(type, name));

    private object? ResolveOrLog(object obj, PropertyInfo property, string? name)
    {
        try
        {
            return Resolve(property.PropertyType, name);
        }
        catch (Exception exception)
        {
            var member = $"{obj.GetType().FullName}.{property.Name}";
            Log.Error(exception is ContainerException
                ? $"{exception.Message} for {member}"
                : $"{exception.Message} while resolving {member} {exception.StackTrace}");
            return null;
        }
    }
}
