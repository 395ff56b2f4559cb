/*
 * Maps the device locale to a language name as the translation table spells it, checks that name
 * against the table, and stores the result as both current languages.
 */
namespace EngineUi.Localization;

/// <summary>Starts the game in the system's language, for text and voice alike, or in English when the table lacks it.</summary>
public sealed class LocalizationInitializer : Behaviour
{
    protected override void OnCreate()
    {
        var locale = Locale.Current;
        Log.Info($"Current system language is {locale.SystemLanguage}");
        Log.Info("Country: " + locale.Country);
        Log.Info("Language: " + locale.Language);

        // Asking for the known languages loads the table if none is set yet.
        var language = Localization.KnownOrDefault(NameInTable(locale));
        Localization.TextLanguage = language;
        Localization.SoundLanguage = language;
    }

    /// <summary>
    /// The first matching arm wins, so order matters: Portuguese outside BR becomes English, while
    /// BR falls through to the last arm.
    /// </summary>
    private static string NameInTable(Locale locale) => (locale.SystemLanguage, locale.Country, locale.Language) switch
    {
        (_, "PH", "fil") => "Filipino",
        (SystemLanguage.Unknown, "IN", "hi") => "Hindi",
        (SystemLanguage.Unknown, "MY", "ms") => "Malay",
        (SystemLanguage.Chinese or SystemLanguage.ChineseSimplified, _, _) => "Chinese (Simplified)",
        (SystemLanguage.Portuguese, not "BR", _) => Localization.DefaultLanguage,
        (var language, _, _) => language.ToString(),
    };
}
