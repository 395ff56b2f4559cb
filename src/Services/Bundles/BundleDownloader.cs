using R3;

namespace Zarn.BundleSystem;

/// <summary>The way to remote bundles.</summary>
public interface IBundleDownloader
{
    /// <summary>Holds the main thread for at most so many seconds.</summary>
    bool Ping(float timeout);

    /// <summary>The bundle in memory, else the cached one; null, with an error, when this version is not cached.</summary>
    Bundle? LoadFromCache(BundleModel model);

    Observable<Bundle> LoadFromCacheOrDownloadAsync(string url, BundleModel model, Action<float>? onProgressChange = null);

    /// <summary>One bundle after another, with one progress from 0 to 1 over all. The first failure ends the sequence.</summary>
    Observable<Bundle> LoadFromCacheOrDownloadAsync(string url, IReadOnlyList<BundleModel> models, Action<float>? onProgressChange = null);
}

/// <summary>The container's face of <see cref="BundleController"/>.</summary>
public sealed class BundleDownloader : IBundleDownloader
{
    public bool Ping(float timeout) => BundleController.Ping(timeout);

    public Bundle? LoadFromCache(BundleModel model) => BundleController.LoadFromCache(model, checkBundleInRam: true);

    public Observable<Bundle> LoadFromCacheOrDownloadAsync(string url, BundleModel model, Action<float>? onProgressChange = null) =>
        BundleController.LoadFromCacheOrDownloadAsync(url, model, onProgressChange);

    public Observable<Bundle> LoadFromCacheOrDownloadAsync(
        string url, IReadOnlyList<BundleModel> models, Action<float>? onProgressChange = null) =>
        BundleController.LoadFromCacheOrDownloadAsync(url, models, onProgressChange);
}
