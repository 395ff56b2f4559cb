/*
 * Fills the shared localization State, either with a one-language "key = value" dictionary or with
 * a CSV table that has one column per language. LoadDictionary is the route by demand: it makes
 * the stored copy if needed, passes the table to LoadCSV, and falls back to a single language's
 * asset through Set. Both routes raise onLocalize once the texts are in place. The
 * localizationHasBeenSet flag decides whether the table is still to be tried and whether a merge
 * is possible. UpdateLocalizationFile touches only the disk, so its bytes count from a later load
 * on.
 */
using System.Diagnostics.CodeAnalysis;
using System.IO;

namespace EngineUi.Localization;

public static partial class Localization
{
    private const string TableName = "Localization";

    /// <summary>The copy of the shipped table that is made at the first start, and read ever after.</summary>
    public static string PathToPersistentFile => App.DataDirectory + "/Localization/Localization.txt";

    /// <summary>Installs a "key = value" table as the only language, which is named after the asset.</summary>
    public static void Load(TextAsset asset) => Set(asset.Name, asset.ToBytes());

    /// <summary>Installs a "key = value" table as the only language.</summary>
    public static void Set(string languageName, byte[] bytes)
    {
        State._mTextLanguage = languageName;
        Preferences.SetString(TextLanguageKey, languageName);
        State.mOldDictionary = new ByteReader(bytes).ReadDictionary();
        // Set before the listeners run, so that a LoadDictionary call from one of them does not
        // start loading the table.
        localizationHasBeenSet = true;
        State._mTextLanguageIndex = NoColumn;
        State.mLanguages = [languageName];
        onLocalize?.Invoke();
    }

    /// <inheritdoc cref="LoadCSV(byte[], bool)"/>
    public static bool LoadCSV(TextAsset asset, bool merge = false) => LoadCSV(asset.ToBytes(), merge);

    /// <summary>Replaces the table, or merges more languages and rows into it. False when the bytes are no table.</summary>
    public static bool LoadCSV(byte[]? bytes, bool merge = false)
    {
        var reader = new ByteReader(bytes);
        // The header is read before any state is touched, so a refusal leaves the loaded texts as
        // they were. The same reader then goes on with the rows.
        if (ReadLanguages(reader) is not { } languages) return false;
        // With no current language, the lowered flag rules out a merge, even a requested one, and
        // makes StartTable choose the language from the preferences.
        if (string.IsNullOrEmpty(State._mTextLanguage)) localizationHasBeenSet = false;

        var isMerge = (merge || State.mMerging) && localizationHasBeenSet && State.mLanguages is not null;
        if (isMerge)
        {
            // New languages get their columns before any row is read, because the column lookup
            // and the row lengths below depend on them.
            foreach (var language in languages.Except(KnownLanguages)) AddLanguage(language);
        }
        else
        {
            StartTable(languages);
        }

        // Maps each incoming column to its place in the table. With English and French known,
        // merging French and German first extends the table to three languages and then gives 1
        // and 2; without a merge the places are simply 0, 1 and so on.
        var columns = languages.Select((language, i) => isMerge ? Array.IndexOf(KnownLanguages, language) : i).ToArray();
        // Reading ends at the first row that is null or has no cells; a row without a key or
        // without any text is only skipped.
        while (reader.ReadCSV() is { size: > 0 } row)
        {
            if (row.size >= 2 && row[0] != "") AddRow(row, columns, isMerge);
        }

        AnnounceTable();
        return true;
    }

    /// <summary>Replaces the stored copy, unless the bytes are no table. The loaded table stays as it is.</summary>
    public static void UpdateLocalizationFile(byte[]? bytes)
    {
        if (!File.Exists(PathToPersistentFile))
        {
            // A missing file does not end the update: the folder is prepared, and the write below
            // creates the file if the bytes are a table.
            Log.Warning("Old file doesn't exist");
            CreateFolderOfCopy();
        }

        if (!IsTable(bytes)) Log.Error("Wrong CSV file");
        else if (TryWriteCopy(bytes)) Log.Info("Successful update localization file");
        else Log.Error("Can not update persistent localization file!");
    }

    private static bool LoadDictionary(string language)
    {
        if (!localizationHasBeenSet)
        {
            // Must come before the table is read, so that the first start already finds the copy.
            // It runs even when loadFunction supplies the table instead.
            MakeFirstCopy();
            var table = loadFunction is { } load ? load(TableName) : ReadCopyOrShippedTable();
            // Raised before the outcome is known, so a table that fails is not tried again on each
            // call; later calls go straight to the language's own asset.
            localizationHasBeenSet = true;
            if (LoadCSV(table)) return true;
        }

        // An empty name means the current language. If that is empty too, there is nothing to look
        // for.
        if (string.IsNullOrEmpty(language)) language = State._mTextLanguage;
        if (string.IsNullOrEmpty(language)) return false;
        if ((loadFunction ?? ReadAsset)(language) is not { } bytes) return false;

        Set(language, bytes);
        return true;
    }

    private static byte[]? ReadAsset(string name) => Assets.Load<TextAsset>(name)?.ToBytes();

    private static void MakeFirstCopy()
    {
        // An existing copy is left as it is, even if the shipped table differs from it.
        if (File.Exists(PathToPersistentFile) || ReadAsset(TableName) is not { } shipped) return;
        if (!TryWriteCopy(shipped)) Log.Error("Can not write initial localization file to persistent storage!");
    }

    private static byte[]? ReadCopyOrShippedTable()
    {
        if (!File.Exists(PathToPersistentFile)) return ReadAsset(TableName);

        try
        {
            var copy = File.ReadAllBytes(PathToPersistentFile);
            // Neither a copy that is no table nor one that can't be read ends the load: both are
            // logged and fall through to the shipped table.
            if (IsTable(copy)) return copy;

            Log.Error("The persistent localization file is no table; the shipped one is used.");
        }
        catch (Exception exception) when (AtomicFile.IsFileFailure(exception))
        {
            Log.Error($"Can not read persistent localization file; the shipped one is used: {exception.Message}");
        }

        return ReadAsset(TableName);
    }

    private static void CreateFolderOfCopy()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(PathToPersistentFile)!);
        }
        catch (Exception exception) when (AtomicFile.IsFileFailure(exception))
        {
            Log.Error("Can not create directory for persistent localization file!");
        }
    }

    private static bool TryWriteCopy(byte[] bytes)
    {
        try
        {
            AtomicFile.Write(PathToPersistentFile, bytes);
            return true;
        }
        catch (Exception exception) when (AtomicFile.IsFileFailure(exception))
        {
            return false;
        }
    }

    /// <summary>
    /// Judges the header row only, through a reader of its own, so whoever parses the bytes
    /// afterwards starts from the beginning.
    /// </summary>
    private static bool IsTable([NotNullWhen(true)] byte[]? bytes) => ReadLanguages(new ByteReader(bytes)) is not null;

    /// <summary>
    /// The first cell heads the key column and is dropped. A header of KEY, English, French gives
    /// two languages; a single cell gives null, as does a missing row.
    /// </summary>
    private static string[]? ReadLanguages(ByteReader reader) => reader.ReadCSV() is { size: >= 2 } header ? [.. header.Skip(1)] : null;

    private static void StartTable(string[] languages)
    {
        State.mDictionary.Clear();
        State.mLanguages = languages;
        if (!localizationHasBeenSet)
        {
            // The table's first language is the choice when no preference is stored.
            State._mTextLanguage = Preferences.GetString(TextLanguageKey, languages[0]);
            localizationHasBeenSet = true;
        }

        var column = Array.IndexOf(languages, State._mTextLanguage);
        if (column != NoColumn) State._mTextLanguageIndex = column;
    }

    /// <summary>The new column starts as a copy of the first.</summary>
    private static void AddLanguage(string language)
    {
        State.mLanguages = [.. KnownLanguages, language];
        // Each row must stay as long as mLanguages, since AddRow writes by column index. A row of
        // "Yes", "Oui" becomes "Yes", "Oui", "Yes", and keeps that last text unless the merge
        // brings its own.
        foreach (var (key, texts) in State.mDictionary.ToArray()) State.mDictionary[key] = [.. texts, texts[0]];
    }

    private static string[] NewRow() => [.. KnownLanguages.Select(_ => "")];

    private static void AddRow(BetterList<string> row, int[] columns, bool isMerge)
    {
        var key = row[0];
        var known = State.mDictionary.GetValueOrDefault(key);
        // A merge writes into the known row, so languages that it does not bring keep their texts.
        // Otherwise a repeated key starts from blanks, and the last row wins with a warning.
        var texts = (isMerge ? known : null) ?? NewRow();
        // Cell 0 is the key, hence the shift by one. A row shorter than the header fills only the
        // columns it has: with two cells and two languages, just the first is written.
        for (var i = 0; i < columns.Length && i + 1 < row.size; i++) texts[columns[i]] = row[i + 1];

        if (known is not null && !isMerge) Log.Warning($"Localization key '{key}' is already present");
        try
        {
            State.mDictionary[key] = texts;
        }
        catch (Exception exception)
        {
            Log.Error($"Unable to add '{key}' to the Localization dictionary.\n{exception.Message}");
        }
    }

    /// <summary>Tables that the listener loads in turn are merged in, and do not call it again.</summary>
    private static void AnnounceTable()
    {
        if (State.mMerging || onLocalize is not { } listener) return;

        (State.mMerging, onLocalize) = (true, null);
        // While the flag is up, LoadCSV treats a load from the listener as a merge. The finally
        // block restores flag and listener even if the listener throws.
        try
        {
            listener();
        }
        finally
        {
            (State.mMerging, onLocalize) = (false, listener);
        }
    }
}
