using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Zarn.Config;

namespace Zarn.Tarvel2.Core;

/// <summary>The form of the records in the preferences: ordinary JSON, with type names and camel-case members.</summary>
public static class JsonSerializer
{
    private static readonly CamelCasePropertyNamesContractResolver _camelCase = new();

    public static string Serialize<T>(T data) => JsonUtils.GetJsonString(data, TypeNameHandling.All, _camelCase);

    public static T? Unserialize<T>(string jsonStr) => JsonUtils.GetObjectFromJson<T>(jsonStr, TypeNameHandling.All, _camelCase);
}
