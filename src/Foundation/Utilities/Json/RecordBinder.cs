using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Metadata;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Zarn.Config;

/// <summary>The allow-list for "$type" while one record is read. A name is only looked up in it, never loaded.</summary>
internal sealed class RecordBinder : DefaultSerializationBinder
{
    private static readonly ConcurrentDictionary<Assembly, Type[]> _recordsByAssembly = new();
    private static readonly ConcurrentDictionary<Assembly, Assembly[]> _referencesByAssembly = new();

    private readonly Dictionary<string, Type> _allowed = [];
    private readonly IContractResolver _contracts;
    private readonly Type[] _records = [.. RecordAssemblies().SelectMany(assembly => _recordsByAssembly.GetOrAdd(assembly, FindRecords))];

    public RecordBinder(Type declaredType, IContractResolver contracts)
    {
        _contracts = contracts;
        Allow(declaredType);
    }

    public override Type BindToType(string? assemblyName, string typeName) =>
        _allowed.GetValueOrDefault(WithoutAssemblies(TypeName.Parse(typeName)))
        ?? throw new JsonSerializationException($"Could not find type '{typeName}'.");

    /// <summary>
    /// The loaded assemblies, and every assembly that one of them builds on, loaded or not: a record may live in a layer of the
    /// game that nothing has touched yet.
    /// </summary>
    private static HashSet<Assembly> RecordAssemblies()
    {
        var found = new HashSet<Assembly>();
        var waiting = new Stack<Assembly>(AppDomain.CurrentDomain.GetAssemblies().Where(assembly => !assembly.IsDynamic));
        while (waiting.TryPop(out var assembly))
        {
            if (!found.Add(assembly)) continue;

            foreach (var reference in _referencesByAssembly.GetOrAdd(assembly, LoadReferences)) waiting.Push(reference);
        }

        return found;
    }

    /// <summary>Only an assembly that builds on this one can hold records, so only its references are followed.</summary>
    private static Assembly[] LoadReferences(Assembly assembly) =>
        BuildsOnRecords(assembly) ? [.. assembly.GetReferencedAssemblies().Select(Assembly.Load)] : [];

    private static bool BuildsOnRecords(Assembly assembly) =>
        assembly.GetReferencedAssemblies().Any(reference => reference.FullName == typeof(JsonRecordAttribute).Assembly.FullName);

    private static Type[] FindRecords(Assembly assembly) => BuildsOnRecords(assembly)
        ? Array.FindAll(assembly.GetTypes(), type => !type.ContainsGenericParameters && type.IsDefined(typeof(JsonRecordAttribute)))
        : [];

    private static string WithoutAssemblies(TypeName name) => name switch
    {
        { IsSZArray: true } => $"{WithoutAssemblies(name.GetElementType())}[]",
        { IsConstructedGenericType: true } =>
            $"{name.GetGenericTypeDefinition().FullName}[{string.Join(',', name.GetGenericArguments().Select(WithoutAssemblies))}]",
        _ => name.FullName,
    };

    private void Allow(Type? type)
    {
        if (type is null || !_allowed.TryAdd(WithoutAssemblies(TypeName.Parse(type.FullName)), type)) return;

        Allow(Nullable.GetUnderlyingType(type));
        foreach (var record in _records.Where(type.IsAssignableFrom))
        {
            Allow(record);
            AllowListsOf(record);
        }

        switch (_contracts.ResolveContract(type))
        {
            case JsonObjectContract contract:
                foreach (var member in contract.Properties.Where(member => !member.Ignored)) Allow(member.PropertyType);
                break;
            case JsonArrayContract { CollectionItemType: { } item }:
                AllowListsOf(item);
                Allow(item);
                break;
            case JsonDictionaryContract contract:
                Allow(contract.CreatedType);
                Allow(contract.DictionaryValueType);
                break;
        }
    }

    private void AllowListsOf(Type item)
    {
        Allow(typeof(List<>).MakeGenericType(item));
        Allow(item.MakeArrayType());
    }
}
