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

    /// <summary>Records are looked for among the world's own classes, or the program's, in every layer, touched yet or not.</summary>
    private readonly Type[] _records = [.. (World.CurrentOrNull?.Settings.Assemblies ?? ProgramAssemblies())
        .SelectMany(assembly => _recordsByAssembly.GetOrAdd(assembly, FindRecords))];

    public RecordBinder(Type declaredType, IContractResolver contracts)
    {
        _contracts = contracts;
        Allow(declaredType);
    }

    public override Type BindToType(string? assemblyName, string typeName) =>
        _allowed.GetValueOrDefault(WithoutAssemblies(TypeName.Parse(typeName)))
        ?? throw new JsonSerializationException($"Could not find type '{typeName}'.");

    /// <summary>
    /// Without a world, such as in a tool before it starts one, the program's own: each assembly that is loaded, and each that one
    /// of them builds on, loaded yet or not.
    /// </summary>
    private static IEnumerable<Assembly> ProgramAssemblies() => AppDomain.CurrentDomain.GetAssemblies()
        .Where(assembly => !assembly.IsDynamic)
        .SelectMany(assembly => BuiltOn.NamesOf(assembly).Select(name => Assembly.Load(name)).Prepend(assembly))
        .Distinct();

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
