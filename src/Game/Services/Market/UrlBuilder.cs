/*
 * Works out each piece when it is read, so nothing is cached here. The language is an enum
 * member's name, such as "English".
 */
namespace Zarn.Market;

/// <summary>The pieces of the cross-promotion manifest's address.</summary>
public static class UrlBuilder
{
    public const string FallbackLanguage = nameof(SystemLanguage.English);

    /// <summary>
    /// Unknown is replaced by the fallback, so callers never receive "Unknown".
    /// </summary>
    public static string Language =>
        Locale.Current.SystemLanguage is var language and not SystemLanguage.Unknown ? language.ToString() : FallbackLanguage;

    public static string ApplicationIdentifier => App.Manifest.Identifier;

    public static string ManifestName => "android_files.json";
}
