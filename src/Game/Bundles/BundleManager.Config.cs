/*
 * Settles _bundlesConfig, the list of bundles that the rest of the class works from. Init loads
 * the stored configuration, or the shipped one if that is missing or unusable, and may then
 * replace it with a downloaded one before clearing outdated versions from the cache. Parse checks
 * both stored and downloaded text. A failed download falls back to the local route, so the
 * callback still comes.
 */
using System.IO;
using Newtonsoft.Json;
using R3;
using Zarn.BundleSystem;

namespace Zarn.Tarvel2.BundleSystem;

public partial class BundleManager
{
    private const float PingSeconds = 0.2f;
    private const float DownloadSeconds = 1;
    private const int HashDigits = 32;

    /// <summary>Without an answer from the network, this calls back before it returns.</summary>
    public void Init(bool downloadBundlesRemoteConfig, Action? onInited)
    {
        AtomicFile.DeleteLeftovers(BundleDownloadingSettings.GetLocalConfigPath());
        if (!downloadBundlesRemoteConfig || !BundleDownloader.Ping(PingSeconds))
        {
            LoadBundlesConfigFromLocalStorage(onInited);
            return;
        }

        // The local configuration is loaded first, without the callback, so that there is a real
        // old one to compare with. The download replaces the field rather than the object, so
        // oldConfig stays what it was.
        LoadBundlesConfigFromLocalStorage(null);
        var oldConfig = _bundlesConfig;
        // Also runs after a failed download, and then compares the old configuration with the one
        // just read back from storage.
        DownloadBundlesConfig(() =>
        {
            RemoveOldBundlesCache(oldConfig, _bundlesConfig);
            onInited?.Invoke();
        });
    }

    private static void RemoveOldBundlesCache(BundlesConfig oldConfig, BundlesConfig newConfig) =>
        new OldBundlesRemover(oldConfig, newConfig).RemoveOldBundles();

    /// <summary>Names and hashes become paths in the cache, so a configuration with a strange one is refused whole.</summary>
    private static BundlesConfig Parse(string text)
    {
        var config = BundlesConfig.FromJson(text);
        // A missing hash counts as empty and passes, since no character of it is wrong; 33 digits
        // or a letter such as "g" are refused. The exception is a JsonException, so
        // ReadStoredConfig catches it and turns to the shipped configuration.
        return config.BundleModels.Find(model => !ContentFiles.IsPlainName(model.BundleName) || !IsHash(model.Hash ?? "")) is { } bad
            ? throw new JsonSerializationException($"Bundle '{bad.BundleName}' needs a plain name and a hexadecimal hash.")
            : config;

        static bool IsHash(string hash) => hash.Length <= HashDigits && hash.All(char.IsAsciiHexDigit);
    }

    private void LoadBundlesConfigFromLocalStorage(Action? onInited)
    {
        _bundlesConfig = ReadStoredConfig() ?? StoreShippedConfig();
        onInited?.Invoke();
    }

    private BundlesConfig? ReadStoredConfig()
    {
        var path = BundleDownloadingSettings.GetLocalConfigPath();
        try
        {
            // A missing file is no error: null just leads to the shipped configuration.
            return File.Exists(path) ? Parse(File.ReadAllText(path)) : null;
        }
        catch (Exception exception) when (exception is JsonException || AtomicFile.IsFileFailure(exception))
        {
            Log.Error($"[BundleManager] Can't read {path}, it will be rebuilt: {exception.Message}");
            return null;
        }
    }

    private BundlesConfig StoreShippedConfig()
    {
        var config = Assets.Load<BundleModelsKeeper>(nameof(BundleModelsKeeper))?.ToBundlesConfig()
            ?? throw new InvalidOperationException("[BundleManager] Can't find BundleModelsKeeper in resources");
        try
        {
            AtomicFile.WriteText(BundleDownloadingSettings.GetLocalConfigPath(), config.ToJson());
        }
        catch (Exception exception) when (AtomicFile.IsFileFailure(exception))
        {
            // Failing to store is only logged, because the configuration in memory is enough for
            // this run.
            Log.Error($"[BundleManager] Can't store the bundles config: {exception.Message}");
        }

        return config;
    }

    private void DownloadBundlesConfig(Action onInited)
    {
        var url = BundleDownloadingSettings.GetRemoteConfigPath();
        Log.Info($"[BundleManager]: Start downloading config from remote path {url}");
        Download.ObserveText(url, DownloadSeconds)
            .Do(text =>
            {
                // Parsing comes first, so a bad text throws before the field or the stored file
                // changes. An exception here ends the stream as a failure, which brings the local
                // configuration back.
                _bundlesConfig = Parse(text);
                AtomicFile.WriteText(BundleDownloadingSettings.GetLocalConfigPath(), text);
            })
            .OnErrorResumeAsFailure()
            .Subscribe(_ => { }, result =>
            {
                if (result.IsSuccess)
                {
                    Log.Info($"[BundleManager]: Config succesfully downloaded from remote path {url}");
                    onInited();
                    return;
                }

                Log.Error($"[BundleManager]: Remote download error: {url}  {result.Exception}");
                LoadBundlesConfigFromLocalStorage(onInited);
            });
    }
}
