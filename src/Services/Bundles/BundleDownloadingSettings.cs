namespace Zarn.BundleSystem;

/// <summary>Where bundles and their configuration are, here and on the content server.</summary>
public sealed class BundleDownloadingSettings : Asset
{
    public string CurrentPlatform = "Android";
    public string RemoteHostDev = "";

    /// <summary>The scheme and host of the content server; while it is empty, nothing is fetched.</summary>
    public string RemoteHostRc = "";

    public string RemoteBundlePath = "";
    public string RemoteBundlePathDev = "";

    /// <summary>The path for <see cref="Bundle.LoadFromPath"/>; empty, with an error, for a name that would leave the folder.</summary>
    public string GetLocalBundlePath(string name) => BundleModel.CheckName(name) ? $"{Bundle.BuiltInDirectory}/{name}" : "";

    public string GetRemoteBundlesPath() => $"{RemoteHostRc}/{RemoteBundlePath}/{CurrentPlatform}";

    /// <summary>Empty, with an error, for a name that would leave the folder.</summary>
    public string GetRemoteBundlePath(string name) => BundleModel.CheckName(name) ? $"{GetRemoteBundlesPath()}/{name}" : "";

    public string GetLocalConfigPath() => $"{App.DataDirectory}/{BundlesConfig.FileName}";

    public string GetRemoteConfigPath() => GetRemoteBundlePath(BundlesConfig.FileName);
}
