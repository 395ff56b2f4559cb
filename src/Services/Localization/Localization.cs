using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace EngineUi.Localization;

/// <summary>The translation table, with one current language for text and another for voice. It loads at first use.</summary>
public static partial class Localization
{
    public const string DefaultLanguage = "English";

    private const string TextLanguageKey = "Language";
    private const string SoundLanguageKey = "SoundLanguage";
    private const int NoColumn = -1;

    private static readonly PerWorld<LocalizationState> _state = new(() => new());

    /// <summary>Raised by <see cref="SetTextLanguage"/> alone.</summary>
    public static event Action ChangeTextLanguage
    {
        add => State.ChangeTextLanguage += value;
        remove => State.ChangeTextLanguage -= value;
    }

    /// <summary>Raised by <see cref="SetSoundLanguage"/> alone.</summary>
    public static event Action ChangeSoundLanguage
    {
        add => State.ChangeSoundLanguage += value;
        remove => State.ChangeSoundLanguage -= value;
    }

    /// <summary>When set, it gives a table's bytes by name, in place of the stored copy and the assets.</summary>
    public static Func<string, byte[]?>? loadFunction
    {
        get => State.loadFunction;
        set => State.loadFunction = value;
    }

    /// <summary>Called after the text language or the table has changed.</summary>
    public static Action? onLocalize
    {
        get => State.onLocalize;
        set => State.onLocalize = value;
    }

    /// <summary>Clearing it makes the next use read the table again.</summary>
    public static bool localizationHasBeenSet
    {
        get => State.localizationHasBeenSet;
        set => State.localizationHasBeenSet = value;
    }

    /// <summary>Each key's texts, in the order of <see cref="KnownLanguages"/>.</summary>
    [AllowNull]
    public static Dictionary<string, string[]> dictionary
    {
        get => Loaded.mDictionary;
        set => (State.mDictionary, localizationHasBeenSet) = (value ?? [], value is not null);
    }

    /// <summary>Empty when there is no table.</summary>
    public static string[] KnownLanguages => Loaded.mLanguages ?? [];

    public static string TextLanguage
    {
        get
        {
            if (string.IsNullOrEmpty(State._mTextLanguage)) SelectLanguage(State._mTextLanguage = StoredTextLanguage);
            return State._mTextLanguage;
        }
        set
        {
            if (value != State._mTextLanguage) SelectLanguage(State._mTextLanguage = value);
        }
    }

    /// <summary>Any name is accepted; it is checked at the next look-up.</summary>
    public static string SoundLanguage
    {
        get
        {
            if (string.IsNullOrEmpty(State._mSoundLanguage))
            {
                State._mSoundLanguage = Preferences.GetString(SoundLanguageKey, DefaultLanguage);
            }

            return State._mSoundLanguage;
        }
        set
        {
            State._mSoundLanguage = value;
            Preferences.SetString(SoundLanguageKey, value ?? "");
        }
    }

    [Obsolete("Localization is always active.")]
    public static bool isActive => true;

    private static LocalizationState State => _state.Value;

    private static LocalizationState Loaded
    {
        get
        {
            if (!localizationHasBeenSet) LoadDictionary(StoredTextLanguage);
            return State;
        }
    }

    private static string StoredTextLanguage => Preferences.GetString(TextLanguageKey, DefaultLanguage);

    /// <summary>Selects the language, or English when the table lacks it, and tells the listeners even if nothing changed.</summary>
    public static void SetTextLanguage(string? lang)
    {
        TextLanguage = KnownOrDefault(lang);
        State.ChangeTextLanguage?.Invoke();
    }

    /// <inheritdoc cref="SetTextLanguage"/>
    public static void SetSoundLanguage(string? lang)
    {
        SoundLanguage = KnownOrDefault(lang);
        State.ChangeSoundLanguage?.Invoke();
    }

    /// <summary>The key's text, else its text in the first language, else the key. Null for an empty key or without a table.</summary>
    public static string? Get(string? key) =>
        CanLookUp(key) ? LookUp(key, ColumnOf(TextLanguage, ref State._mTextLanguageIndex, ref State._mTextLanguage)) : null;

    /// <summary>As <see cref="Get"/>, in the voice language.</summary>
    public static string? GetSound(string? key) =>
        CanLookUp(key) ? LookUp(key, ColumnOf(SoundLanguage, ref State._mSoundLanguageIndex, ref State._mSoundLanguage)) : null;

    /// <summary>Without a table, or for an empty key, it logs an error and gives the key as it stands.</summary>
    public static string Format(string key, params object?[] parameters)
    {
        if (Get(key) is { } text) return string.Format(CultureInfo.InvariantCulture, text, parameters);

        Log.Error($"[Localization] No text to format for the key \"{key}\"");
        return key ?? "";
    }

    [Obsolete("Use Get.")]
    public static string? Localize(string? key) => Get(key);

    /// <summary>True when the table has the key or its " Mobile" variant.</summary>
    public static bool Exists(string key)
    {
        if (!localizationHasBeenSet) TextLanguage = StoredTextLanguage;
        return Has(key + " Mobile") || Has(key);

        static bool Has(string key) => Loaded.mDictionary.ContainsKey(key) || State.mOldDictionary.ContainsKey(key);
    }

    /// <summary>Overrides a key in every language; an empty value ends the override.</summary>
    public static void ReplaceKey(string key, string? value)
    {
        if (string.IsNullOrEmpty(value)) State.mReplacement.Remove(key);
        else State.mReplacement[key] = value;
    }

    public static void ClearReplacements() => State.mReplacement.Clear();

    /// <summary>Adds a text to the single-language table, which answers for the keys that the main table lacks.</summary>
    public static void Set(string key, string value) => State.mOldDictionary[key] = value;

    /// <summary>Writes one cell, adding its column and its row if need be.</summary>
    public static void Set(string language, string key, string text)
    {
        if (!KnownLanguages.Contains(language)) AddLanguage(language);
        if (!State.mDictionary.TryGetValue(key, out var texts))
        {
            State.mDictionary[key] = texts = NewRow();
            texts[0] = text;
        }

        texts[Array.IndexOf(KnownLanguages, language)] = text;
    }

    /// <summary>The language when the table has it, otherwise English.</summary>
    internal static string KnownOrDefault(string? language) =>
        language is not null && KnownLanguages.Contains(language) ? language : DefaultLanguage;

    private static void SelectLanguage(string? language)
    {
        if (!string.IsNullOrEmpty(language))
        {
            if (State.mDictionary.Count == 0 && !LoadDictionary(language)) return;

            var column = Array.IndexOf(State.mLanguages ?? [], language);
            if (column != NoColumn)
            {
                // Without rows, the single-language table that has just been loaded is all there is.
                if (State.mDictionary.Count > 0) State.mOldDictionary.Clear();
                (State._mTextLanguageIndex, State._mTextLanguage) = (column, language);
                Preferences.SetString(TextLanguageKey, language);
                onLocalize?.Invoke();
                return;
            }
        }

        if (State.mOldDictionary.Count > 0) return;

        // The table stays: the next look-up warns and falls back to its first language.
        State._mTextLanguageIndex = NoColumn;
        if (string.IsNullOrEmpty(language)) Preferences.Delete(TextLanguageKey);
    }

    private static bool CanLookUp([NotNullWhen(true)] string? key)
    {
        if (string.IsNullOrEmpty(key)) return false;
        if (KnownLanguages.Length > 0) return true;

        Log.Error("No localization data present");
        return false;
    }

    private static int ColumnOf(string language, ref int currentColumn, ref string currentLanguage)
    {
        var column = Array.IndexOf(KnownLanguages, language);
        if (column != NoColumn) currentColumn = column;
        if (currentColumn != NoColumn) return currentColumn;

        (currentColumn, currentLanguage) = (0, KnownLanguages[0]);
        Log.Warning("Language not found: " + language);
        return currentColumn;
    }

    private static string LookUp(string key, int column)
    {
        var state = State;
        var variant = key + " Controller";
        if (state.mReplacement.TryGetValue(variant, out var text)) return text;
        if (state.mDictionary.TryGetValue(variant, out var texts) && column < texts.Length) return texts[column];
        if (state.mOldDictionary.TryGetValue(variant, out text)) return text;

        if (state.mReplacement.TryGetValue(key, out text)) return text;
        if (!state.mDictionary.TryGetValue(key, out texts)) return state.mOldDictionary.GetValueOrDefault(key, key);

        return column < texts.Length && !string.IsNullOrEmpty(texts[column]) ? texts[column] : texts[0];
    }

    private sealed class LocalizationState
    {
        public readonly Dictionary<string, string> mReplacement = [];
        public Func<string, byte[]?>? loadFunction;
        public Action? onLocalize;
        public bool localizationHasBeenSet;
        public string[]? mLanguages;
        public Dictionary<string, string> mOldDictionary = [];
        public Dictionary<string, string[]> mDictionary = [];
        public int _mTextLanguageIndex = NoColumn;
        public int _mSoundLanguageIndex = NoColumn;
        public string _mTextLanguage = "";
        public string _mSoundLanguage = "";
        public Action? ChangeTextLanguage;
        public Action? ChangeSoundLanguage;
        public bool mMerging;
    }
}
