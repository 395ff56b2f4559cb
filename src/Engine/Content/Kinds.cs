using System.Collections.Concurrent;
using System.Reflection;

namespace Diorama;

/// <summary>The registry of the program's own classes: the only ones that content and scripts can name.</summary>
public static class Kinds
{
    private static readonly ConcurrentDictionary<Assembly, ILookup<string, Type>> _byAssembly = new();

    private static IEnumerable<Assembly> Assemblies => World.Current.Settings.Assemblies.Append(typeof(Kinds).Assembly).Distinct();

    /// <summary>
    /// The class of a name, in any letter case, that can stand for a base type. The base type's name may be left off its end:
    /// "Sphere" finds a "SphereShape" as a "Shape".
    /// </summary>
    public static Type? Find(string name, Type baseType) => Named(name, baseType) ?? Named(name + baseType.Name, baseType);

    /// <summary>Every class that can stand for a base type.</summary>
    public static IEnumerable<Type> All(Type baseType) =>
        Assemblies.SelectMany(Index).SelectMany(classes => classes).Where(baseType.IsAssignableFrom);

    internal static bool IsOwn(Type type) =>
        type.Assembly == typeof(Kinds).Assembly || World.Current.Settings.Assemblies.Contains(type.Assembly);

    internal static object Construct(Type type) => Activator.CreateInstance(type, nonPublic: true)!;

    private static Type? Named(string name, Type baseType)
    {
        var shortName = name[(name.LastIndexOf('.') + 1)..];
        return Assemblies
            .SelectMany(assembly => Index(assembly)[shortName])
            .FirstOrDefault(type => baseType.IsAssignableFrom(type) && (shortName == name || type.FullName == name));
    }

    private static ILookup<string, Type> Index(Assembly assembly) => _byAssembly.GetOrAdd(assembly, static assembly => assembly
        .GetExportedTypes()
        .Where(type => type is { IsClass: true, IsAbstract: false, IsGenericTypeDefinition: false })
        .ToLookup(type => type.Name, StringComparer.OrdinalIgnoreCase));
}
