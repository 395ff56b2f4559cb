using R3;

namespace Zarn.BundleSystem;

/// <summary>Loads remote bundles through the bundle cache. The operations that publish them are in a file of their own.</summary>
public static partial class BundleController
{
    /// <inheritdoc cref="IBundleDownloader.Ping"/>
    public static bool Ping(float timeout) => Network.Ping(ServerAddresses.Current.Ping, timeout);

    /// <summary>Null, with an error, when this version is not cached.</summary>
    public static Bundle? LoadFromCache(BundleModel model, bool checkBundleInRam)
    {
        if (!model.IsCached())
        {
            Log.Error($"[BundleSystem] Bundle '{model.BundleName}' not cached");
            return null;
        }

        return (checkBundleInRam ? Bundle.FindLoaded(model.BundleName) : null) ?? BundleCache.Load(model.ToCachedAssetBundle());
    }

    /// <summary>The cache keys a bundle by name and hash alone, so the address makes no difference.</summary>
    public static Bundle? LoadFromCache(string url, BundleModel model) => LoadFromCache(model, checkBundleInRam: false);

    public static Observable<Bundle> LoadFromCacheOrDownloadAsync(string url, BundleModel model, Action<float>? onProgressChange = null) =>
        BundleCache.LoadOrDownload($"{url}/{Uri.EscapeDataString(model.BundleName)}", model.ToCachedAssetBundle(), onProgressChange);

    /// <inheritdoc cref="IBundleDownloader.LoadFromCacheOrDownloadAsync(string, IReadOnlyList{BundleModel}, Action{float})"/>
    public static Observable<Bundle> LoadFromCacheOrDownloadAsync(
        string url, IReadOnlyList<BundleModel> models, Action<float>? onProgressChange = null) =>
        Observable.Concat(models.Select((model, step) =>
            LoadFromCacheOrDownloadAsync(url, model, progress => onProgressChange?.Invoke((step + progress) / models.Count))));
}
