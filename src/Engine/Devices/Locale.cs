/*
 * Turns a culture tag into a language, country and script, and sorts those codes into one of the
 * languages the engine tells apart. Parse splits the tag, OfSystem feeds it the process's UI
 * culture, and SystemLanguage looks the codes up, asking KindOfChinese only for "zh". Current
 * never reads the machine by itself: a host has to set a Locale as a device, or the default
 * applies.
 */
using System.Globalization;

namespace Diorama;

/// <summary>The languages that the engine tells apart.</summary>
public enum SystemLanguage
{
    /// <summary>
    /// Unknown stands first, so it is also the enum's default value.
    /// </summary>
    Unknown, Afrikaans, Arabic, Basque, Belarusian, Bulgarian, Catalan, Chinese, ChineseSimplified, ChineseTraditional, Czech,
    Danish, Dutch, English, Estonian, Finnish, French, German, Greek, Hebrew, Hungarian, Icelandic, Indonesian, Italian,
    Japanese, Korean, Latvian, Lithuanian, Norwegian, Polish, Portuguese, Romanian, Russian, Slovak, Slovenian, Spanish,
    Swedish, Thai, Turkish, Ukrainian, Vietnamese,
}

/// <summary>The user's language and country, as codes such as "pt" and "BR". The host sets it as a device.</summary>
public sealed record Locale(string Language, string Country = "", string Script = "")
{
    /// <summary>
    /// Immutable, so one instance can serve all worlds.
    /// </summary>
    private static readonly Locale _default = new("en", "US");

    /// <summary>American English unless the host says otherwise, so that tests never depend on the machine.</summary>
    public static Locale Current => World.Current.Device<Locale>() ?? _default;

    /// <summary>The locale of the user who runs this process.</summary>
    public static Locale OfSystem => Parse(CultureInfo.CurrentUICulture.Name);

    /// <summary>
    /// The match is exact and in lower case. Parse lowers the language, but a Locale built directly
    /// must do so itself: "PT" gives Unknown.
    /// </summary>
    public SystemLanguage SystemLanguage => Language switch
    {
        "af" => SystemLanguage.Afrikaans,
        "ar" => SystemLanguage.Arabic,
        "be" => SystemLanguage.Belarusian,
        "bg" => SystemLanguage.Bulgarian,
        "ca" => SystemLanguage.Catalan,
        "cs" => SystemLanguage.Czech,
        "da" => SystemLanguage.Danish,
        "de" => SystemLanguage.German,
        "el" => SystemLanguage.Greek,
        "en" => SystemLanguage.English,
        "es" => SystemLanguage.Spanish,
        "et" => SystemLanguage.Estonian,
        "eu" => SystemLanguage.Basque,
        "fi" => SystemLanguage.Finnish,
        "fr" => SystemLanguage.French,
        "he" => SystemLanguage.Hebrew,
        "hu" => SystemLanguage.Hungarian,
        "id" => SystemLanguage.Indonesian,
        "is" => SystemLanguage.Icelandic,
        "it" => SystemLanguage.Italian,
        "ja" => SystemLanguage.Japanese,
        "ko" => SystemLanguage.Korean,
        "lt" => SystemLanguage.Lithuanian,
        "lv" => SystemLanguage.Latvian,
        "nb" or "nn" or "no" => SystemLanguage.Norwegian,
        "nl" => SystemLanguage.Dutch,
        "pl" => SystemLanguage.Polish,
        "pt" => SystemLanguage.Portuguese,
        "ro" => SystemLanguage.Romanian,
        "ru" => SystemLanguage.Russian,
        "sk" => SystemLanguage.Slovak,
        "sl" => SystemLanguage.Slovenian,
        "sv" => SystemLanguage.Swedish,
        "th" => SystemLanguage.Thai,
        "tr" => SystemLanguage.Turkish,
        "uk" => SystemLanguage.Ukrainian,
        "vi" => SystemLanguage.Vietnamese,
        "zh" => KindOfChinese,
        _ => SystemLanguage.Unknown,
    };

    /// <summary>
    /// A script outranks the country, so "zh-Hans-HK" is simplified. The country decides only when
    /// the script is empty: "zh-TW" is traditional, while plain "zh" stays Chinese.
    /// </summary>
    private SystemLanguage KindOfChinese => (Script, Country) switch
    {
        ("Hans", _) or ("", "CN" or "SG") => SystemLanguage.ChineseSimplified,
        ("Hant", _) or ("", "TW" or "HK" or "MO") => SystemLanguage.ChineseTraditional,
        _ => SystemLanguage.Chinese,
    };

    /// <summary>Reads a tag such as "ru", "pt-BR" or "zh-Hans-CN".</summary>
    public static Locale Parse(string tag)
    {
        // An empty tag, the invariant culture's name, still yields one empty piece, so pieces[0]
        // exists and the language becomes Unknown.
        var pieces = tag.Split('-', '_');
        return new(pieces[0].ToLowerInvariant(), PieceOfLength(2).ToUpperInvariant(), PieceOfLength(4));

        // Pieces are told apart by length, not position: "zh-Hans-CN" gives "Hans" for 4 and "CN"
        // for 2. The language is skipped, as it too may have two letters. In "es-419" nothing
        // fits, so the country stays empty.
        string PieceOfLength(int length) => pieces.Skip(1).FirstOrDefault(piece => piece.Length == length) ?? "";
    }
}
