using Newtonsoft.Json;

namespace Zarn.BundleSystem;

/// <summary>The bundles that the game may use.</summary>
public sealed class BundlesConfig
{
    public const string FileName = "BundlesConfig.txt";

    [JsonProperty(Required = Required.Always)]
    public List<BundleModel> BundleModels = [];

    /// <summary>Reads the compact or the indented form. Text that is no configuration throws a <see cref="JsonException"/>.</summary>
    public static BundlesConfig FromJson(string json)
    {
        var config = JsonConvert.DeserializeObject<BundlesConfig>(json);
        return config is not null && config.BundleModels.TrueForAll(model => model is not null)
            ? config
            : throw new JsonSerializationException("The text is no bundle configuration.");
    }

    public string ToJson(bool indented = false) => JsonConvert.SerializeObject(this, indented ? Formatting.Indented : Formatting.None);

    public BundleModel? GetModel(string? name)
    {
        if (!string.IsNullOrEmpty(name)) return BundleModels.Find(model => model.BundleName == name);

        Log.Error("[BundlesConfig] Bundle name is empty or null");
        return null;
    }
}
