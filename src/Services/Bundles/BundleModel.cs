namespace Zarn.BundleSystem;

/// <summary>What the game knows about one content bundle. The fields' names and order are those of the configuration file.</summary>
public sealed class BundleModel
{
    private const float BytesPerMegaByte = 1 << 20;

    public string BundleName = "";

    /// <summary>32 hexadecimal digits, or empty.</summary>
    public string Hash = "";

    /// <summary>It ships with the game.</summary>
    public bool BuildIn;

    /// <summary>It comes from the content server into the bundle cache.</summary>
    public bool Remote;

    public long BytesCount;

    public BundleModel() { }

    public BundleModel(string bundleName) => BundleName = bundleName;

    /// <summary>Zero, with an error, when it has none.</summary>
    public BundleHash GetHash()
    {
        if (IsHashValid()) return BundleHash.Parse(Hash);

        Log.Error($"[BundleModel] Bundle '{BundleName}' does not have hash");
        return default;
    }

    public bool IsHashValid() => !string.IsNullOrEmpty(Hash);

    public bool IsCached() => CheckName(BundleName) && BundleCache.Contains(ToCachedAssetBundle());

    public BundleVersion ToCachedAssetBundle() => new(BundleName, GetHash());

    public bool IsLoaded() => Bundle.FindLoaded(BundleName) is not null;

    public float GetMegaBytesCount() => BytesCount / BytesPerMegaByte;

    /// <summary>Names come from the server and become paths, so one that would leave its folder is refused with an error.</summary>
    internal static bool CheckName(string? name)
    {
        if (ContentFiles.IsPlainName(name)) return true;

        Log.Error($"[BundleModel] Bundle name '{name}' is not a plain file name");
        return false;
    }
}

/// <summary>Every bundle that the project knows; it stands in for the configuration file at the first start.</summary>
public sealed class BundleModelsKeeper : Asset
{
    public List<BundleModel> BundleModels = [];

    public BundleModel? GetModel(string? name) => BundleModels.Find(model => model.BundleName == name);

    /// <summary>The same records, less those that are neither built in nor remote.</summary>
    public BundlesConfig ToBundlesConfig() => new() { BundleModels = BundleModels.FindAll(model => model.BuildIn || model.Remote) };
}
