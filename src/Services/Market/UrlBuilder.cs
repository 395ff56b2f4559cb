namespace Zarn.Market;

/// <summary>The pieces of the addresses of the cross-promotion manifest and of the store.</summary>
public static class UrlBuilder
{
    public const string FallbackLanguage = nameof(SystemLanguage.English);

    public static string Language =>
        Locale.Current.SystemLanguage is var language and not SystemLanguage.Unknown ? language.ToString() : FallbackLanguage;

    public static string ApplicationIdentifier => App.Manifest.Identifier;

    public static string ManifestName => "android_files.json";

    /// <summary>An application's page in the store. The id is escaped, as it may come from a downloaded page.</summary>
    public static string StoreLink(string id) => "market://details?id=" + Uri.EscapeDataString(id);
}
