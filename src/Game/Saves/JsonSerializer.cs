using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Zarn.Config;

namespace Zarn.Tarvel2.Core;

/// <summary>The form of the records in the preferences: ordinary JSON, with type names and camel-case members.</summary>
public static class JsonSerializer
{
    private static readonly CamelCasePropertyNamesContractResolver _camelCase = new();
    private static readonly StoredAssemblyNames _names = new();

    public static string Serialize<T>(T data) => JsonUtils.GetJsonString(data, TypeNameHandling.All, _camelCase, _names);

    public static T? Unserialize<T>(string jsonStr) => JsonUtils.GetObjectFromJson<T>(jsonStr, TypeNameHandling.All, _camelCase);

    /// <summary>
    /// Records name the assembly that held every game class before the game was cut into layers, so that stored text stays as
    /// it was. Reading ignores assembly names.
    /// </summary>
    private sealed class StoredAssemblyNames : DefaultSerializationBinder
    {
        private static readonly Regex _layers = new(@"\bZarn\.(?:Toolkit|Services|Entities|Quests|ScriptRuntime|Scripts|Ui)(?=,|\]|$)");

        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            base.BindToName(serializedType, out assemblyName, out typeName);
            assemblyName = assemblyName is null ? null : _layers.Replace(assemblyName, "Zarn.Game");
            typeName = typeName is null ? null : _layers.Replace(typeName, "Zarn.Game");
        }
    }
}
