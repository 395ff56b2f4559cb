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
        if (ReadLanguages(reader) is not { } languages) return false;
        if (string.IsNullOrEmpty(State._mTextLanguage)) localizationHasBeenSet = false;

        var isMerge = (merge || State.mMerging) && localizationHasBeenSet && State.mLanguages is not null;
        if (isMerge)
        {
            foreach (var language in languages.Except(KnownLanguages)) AddLanguage(language);
        }
        else
        {
            StartTable(languages);
        }

        var columns = languages.Select((language, i) => isMerge ? Array.IndexOf(KnownLanguages, language) : i).ToArray();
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
            AtomicFile.DeleteLeftovers(PathToPersistentFile);
            MakeFirstCopy();
            var table = loadFunction is { } load ? load(TableName) : ReadCopyOrShippedTable();
            localizationHasBeenSet = true;
            if (LoadCSV(table)) return true;
        }

        if (string.IsNullOrEmpty(language)) language = State._mTextLanguage;
        if (string.IsNullOrEmpty(language)) return false;
        if ((loadFunction ?? ReadAsset)(language) is not { } bytes) return false;

        Set(language, bytes);
        return true;
    }

    private static byte[]? ReadAsset(string name) => Assets.Load<TextAsset>(name)?.ToBytes();

    private static void MakeFirstCopy()
    {
        if (File.Exists(PathToPersistentFile) || ReadAsset(TableName) is not { } shipped) return;
        if (!TryWriteCopy(shipped)) Log.Error("Can not write initial localization file to persistent storage!");
    }

    /// <summary>A copy that does not read, or that lost rows of the shipped table, is set aside and made again.</summary>
    private static byte[]? ReadCopyOrShippedTable()
    {
        var shipped = ReadAsset(TableName);
        if (!File.Exists(PathToPersistentFile)) return shipped;

        string fault;
        try
        {
            var copy = File.ReadAllBytes(PathToPersistentFile);
            if (FaultOf(copy, shipped) is not { } found) return copy;

            fault = found;
        }
        catch (Exception exception) when (AtomicFile.IsFileFailure(exception))
        {
            fault = $"can not be read ({exception.Message})";
        }

        if (shipped is null)
        {
            Log.Error($"The persistent localization file {fault}, and there is no shipped table.");
            return null;
        }

        AtomicFile.KeepBadCopy(PathToPersistentFile);
        var isRemade = TryWriteCopy(shipped);
        Log.Error(isRemade
            ? $"The persistent localization file {fault}; it is made again from the shipped one, and the old one kept as .bad."
            : $"The persistent localization file {fault}; the shipped one is used, as it can not be written again.");
        return shipped;
    }

    /// <summary>
    /// What is wrong with a stored copy, or null. Its last row counts as lost when it has fewer cells than both its header
    /// and the shipped row, since a cut file ends in a row cut short; elsewhere a shorter row may be an edit.
    /// </summary>
    private static string? FaultOf(byte[] copy, byte[]? shipped)
    {
        if (!IsTable(copy)) return "is no table";
        if (shipped is null) return null;

        var (kept, wanted) = (CellCounts(copy, out var lastKey), CellCounts(shipped, out _));
        var width = ReadLanguages(new ByteReader(copy))!.Length + 1;
        var lost = wanted.Where(row => !kept.TryGetValue(row.Key, out var cells) || IsCut(row.Key, cells, row.Value))
            .Select(row => row.Key).ToList();
        return lost is [var first, ..] ? $"lacks {lost.Count} rows of the shipped table, such as '{first}'" : null;

        bool IsCut(string key, int cells, int shippedCells) => key == lastKey && cells < width && cells < shippedCells;
    }

    /// <summary>Each key of a table with the number of cells in its row, as the table's load reads them.</summary>
    private static Dictionary<string, int> CellCounts(byte[] bytes, out string? lastKey)
    {
        var (reader, counts) = (new ByteReader(bytes), new Dictionary<string, int>());
        lastKey = null;
        if (ReadLanguages(reader) is null) return counts;

        while (reader.ReadCSV() is { size: > 0 } row)
        {
            if (row.size < 2 || row[0] == "") continue;

            lastKey = row[0];
            counts[lastKey] = row.size;
        }

        return counts;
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

    private static bool IsTable([NotNullWhen(true)] byte[]? bytes) => ReadLanguages(new ByteReader(bytes)) is not null;

    private static string[]? ReadLanguages(ByteReader reader) => reader.ReadCSV() is { size: >= 2 } header ? [.. header.Skip(1)] : null;

    private static void StartTable(string[] languages)
    {
        State.mDictionary.Clear();
        State.mLanguages = languages;
        if (!localizationHasBeenSet)
        {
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
        foreach (var (key, texts) in State.mDictionary.ToArray()) State.mDictionary[key] = [.. texts, texts[0]];
    }

    private static string[] NewRow() => [.. KnownLanguages.Select(_ => "")];

    private static void AddRow(BetterList<string> row, int[] columns, bool isMerge)
    {
        var key = row[0];
        var known = State.mDictionary.GetValueOrDefault(key);
        var texts = (isMerge ? known : null) ?? NewRow();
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
