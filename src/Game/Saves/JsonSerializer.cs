using System.Reflection;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Zarn.Config;

namespace Zarn.Tarvel2.Core;

/// <summary>The form of the records in the preferences: ordinary JSON, with type names and camel-case members.</summary>
public static class JsonSerializer
{
    private static readonly CamelCasePropertyNamesContractResolver _camelCase = new();
    private static readonly PerWorld<StoredAssemblyNames> _names = new(() => new(World.Current.Settings.Assemblies));

    public static string Serialize<T>(T data) => JsonUtils.GetJsonString(data, TypeNameHandling.All, _camelCase, _names.Value);

    public static T? Unserialize<T>(string jsonStr) => JsonUtils.GetObjectFromJson<T>(jsonStr, TypeNameHandling.All, _camelCase);

    /// <summary>
    /// Records name the assembly that held every game class before the game was cut into layers, so that stored text stays as
    /// it was: each of the world's own assemblies is written so, but the foundation, which stood apart already. Reading ignores
    /// assembly names.
    /// </summary>
    private sealed class StoredAssemblyNames(IEnumerable<Assembly> own) : DefaultSerializationBinder
    {
        private readonly Regex? _layers = Layers(own.Except([typeof(JsonUtils).Assembly]).Select(layer => layer.GetName().Name!));

        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            base.BindToName(serializedType, out assemblyName, out typeName);
            if (_layers is null) return;

            assemblyName = assemblyName is null ? null : _layers.Replace(assemblyName, "Zarn.Game");
            typeName = typeName is null ? null : _layers.Replace(typeName, "Zarn.Game");
        }

        /// <summary>An assembly's name, where it stands whole in a type name.</summary>
        private static Regex? Layers(IEnumerable<string> names) => names.Select(Regex.Escape).ToArray() is { Length: > 0 } escaped
            ? new Regex($@"\b(?:{string.Join('|', escaped)})(?=,|\]|$)")
            : null;
    }
}
