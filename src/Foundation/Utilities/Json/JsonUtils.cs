using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Zarn.Config;

/// <summary>Objects to indented JSON and back. Type names are written without versions, so records outlive updates.</summary>
public static class JsonUtils
{
    /// <param name="names">How the text names a type; by default, by its class and assembly.</param>
    public static string GetJsonString(
        object? input,
        TypeNameHandling typeNameHandling = TypeNameHandling.All,
        IContractResolver? contractResolver = null,
        ISerializationBinder? names = null)
    {
        var settings = Settings(typeNameHandling, contractResolver);
        if (names is not null) settings.SerializationBinder = names;
        return JsonConvert.SerializeObject(input, Formatting.Indented, settings);
    }

    /// <summary>
    /// The text may name only the types that <typeparamref name="T"/> declares, at any depth, and classes marked
    /// <see cref="JsonRecordAttribute"/> that can stand for them, among the current world's own (<see cref="WorldSettings.Assemblies"/>)
    /// or, without a world, among the program's.
    /// </summary>
    /// <exception cref="JsonException">The text is malformed or names another type.</exception>
    public static T? GetObjectFromJson<T>(
        string input,
        TypeNameHandling typeNameHandling = TypeNameHandling.All,
        IContractResolver? contractResolver = null)
    {
        var settings = Settings(typeNameHandling, contractResolver);
        settings.SerializationBinder = new RecordBinder(typeof(T), JsonSerializer.Create(settings).ContractResolver);
        return JsonConvert.DeserializeObject<T>(input, settings);
    }

    private static JsonSerializerSettings Settings(TypeNameHandling typeNameHandling, IContractResolver? contractResolver) => new()
    {
        TypeNameHandling = typeNameHandling,
        TypeNameAssemblyFormatHandling = TypeNameAssemblyFormatHandling.Simple,
        ContractResolver = contractResolver,
    };
}
