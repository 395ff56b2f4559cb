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

    private readonly Dictionary<string, Type> _allowed = [];
    private readonly IContractResolver _contracts;

    /// <summary>Records are looked for among the world's own classes, in every layer, touched yet or not.</summary>
    private readonly Type[] _records =
        [.. World.Current.Settings.Assemblies.SelectMany(assembly => _recordsByAssembly.GetOrAdd(assembly, FindRecords))];

    public RecordBinder(Type declaredType, IContractResolver contracts)
    {
        _contracts = contracts;
        Allow(declaredType);
    }

    public override Type BindToType(string? assemblyName, string typeName) =>
        _allowed.GetValueOrDefault(WithoutAssemblies(TypeName.Parse(typeName)))
        ?? throw new JsonSerializationException($"Could not find type '{typeName}'.");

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
