using Zarn.BundleSystem;

namespace Zarn.Tarvel2.BundleSystem;

/// <summary>Clears from the bundle cache the versions that a new configuration no longer uses.</summary>
public sealed class OldBundlesRemover
{
    private readonly List<BundleModel> _oldBundles;
    private readonly List<BundleModel> _newBundles;
    private readonly List<CachedBundle> _bundlesToBeDeleted = [];

    public OldBundlesRemover(BundlesConfig oldConfig, BundlesConfig newConfig)
    {
        _oldBundles = oldConfig.BundleModels;
        _newBundles = newConfig.BundleModels;
        foreach (var name in _oldBundles.Where(IsCached).Select(model => model.BundleName))
        {
            var versions = BundleCache.VersionsOf(name);
            if (_newBundles.Find(model => model.BundleName == name) is { } kept && IsCached(kept)) versions.Remove(kept.GetHash());
            _bundlesToBeDeleted.Add(new(name, versions));
        }
    }

    public void RemoveOldBundles()
    {
        foreach (var (name, versions) in _bundlesToBeDeleted)
        {
            foreach (var hash in versions) BundleCache.Remove(new(name, hash));
        }

        TryClearAllCache();
    }

    /// <summary>Empties the cache if every bundle is now built in.</summary>
    public void TryClearAllCache()
    {
        if (_newBundles.TrueForAll(model => model.BuildIn)) BundleCache.Clear();
    }

    // A built-in bundle needs no hash, and is not to be blamed for lacking one.
    private static bool IsCached(BundleModel model) => (model.IsHashValid() || !model.BuildIn) && model.IsCached();

    private sealed record CachedBundle(string BundleName, List<BundleHash> CachedVersions);
}
