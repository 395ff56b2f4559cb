namespace EngineUi.Localization;

/// <summary>The shipped translation table as it is written, whatever copy of it the player has.</summary>
public sealed class TextTable
{
    /// <summary>Before a text's key, it makes the key of the name of its voice line.</summary>
    public const string VoicePrefix = "SND_";

    public TextTable()
    {
        var reader = new ByteReader(Assets.Load<TextAsset>("Localization")?.ToBytes());
        Languages = [.. reader.ReadCSV()?.Skip(1) ?? []];
        while (reader.ReadCSV() is { size: > 0 } cells) Rows.Add(new(cells[0], [.. cells.Skip(1)]));
    }

    public List<string> Languages { get; }

    public List<Row> Rows { get; } = [];

    public Row? this[string key] => Rows.FindLast(row => row.Key == key);

    /// <param name="Texts">In the order of the languages.</param>
    public sealed record Row(string Key, string[] Texts);
}
