/*
 * Builds published file names in layers: the platform's short name ends the file id, the id and
 * the bundle extension make the file name, and that name with a suffix is the revision file's.
 */
namespace Zarn.BuildUtils;

/// <summary>The names of published bundle files.</summary>
public static class BundlesUtils
{
    public static string PlatformString(Platform platform) => platform switch
    {
        Platform.Desktop => "pc",
        Platform.IPhone => "ios",
        Platform.Android => "android",
        _ => throw new NotSupportedException($"platform={App.Manifest.Platform}"),
    };

    /// <summary>
    /// Name "ui", version 3 and Platform.IPhone give "ui.3.ios".
    /// </summary>
    public static string MakeBundleFileId(string name, int version, Platform platform) => $"{name}.{version}.{PlatformString(platform)}";

    public static string MakeBundleFileName(string name, int version, Platform platform) =>
        $"{MakeBundleFileId(name, version, platform)}.{Bundle.FileExtension}";

    public static string MakeRevisionFileName(string bundleFileName) => $"{bundleFileName}.revision";
}
