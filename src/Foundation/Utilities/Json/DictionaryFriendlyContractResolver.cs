using System.Collections.Concurrent;
using Newtonsoft.Json.Serialization;

namespace Zarn.Config;

/// <summary>Camel-case names, with dictionaries written as arrays of entries, so that any type can be a key.</summary>
public class DictionaryFriendlyContractResolver : CamelCasePropertyNamesContractResolver
{
    private readonly ConcurrentDictionary<Type, JsonContract> _dictionaryContracts = new();

    public override JsonContract ResolveContract(Type type) =>
        IsDictionary(type) || type.GetInterfaces().Any(IsDictionary)
            ? _dictionaryContracts.GetOrAdd(type, CreateArrayContract)
            : base.ResolveContract(type);

    private static bool IsDictionary(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IDictionary<,>);
}
