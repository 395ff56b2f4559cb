using EngineUi.Localization;
using Zarn.Tarvel2.SoundLocalization;

namespace Zarn.Tools.Checking;

/// <summary>Every key stands once and in every language, and every voice line has its text and its speaker.</summary>
public sealed class TextsRule : IContentRule
{
    private const string File = "assets/Localization.csv";

    public void Check(ContentPack pack)
    {
        var table = new TextTable();
        foreach (var (index, row) in table.Rows.Index())
        {
            // The header is line 1, and a row keeps to one line.
            if (FindProblem(table, row) is { } problem)
                ContentFaults.Report(new(ContentFiles.DisplayName(File), index + 2, $"{row.Key}: {problem}"));
        }
    }

    private static string? FindProblem(TextTable table, TextTable.Row row)
    {
        if (!ReferenceEquals(table[row.Key], row)) return "the key stands again further down";
        if (row.Texts.Length != table.Languages.Count || row.Texts.Contains("")) return "needs exactly one text for each language";
        if (!row.Key.StartsWith(TextTable.VoicePrefix, StringComparison.Ordinal)) return null;
        if (table[row.Key[TextTable.VoicePrefix.Length..]] is null) return "there is no text for this voice line";

        return row.Texts.FirstOrDefault(name => VoicedLines.SpeakerOf(name) is null) is { } unknown
            ? $"\"{unknown}\" does not start with a speaker of \"{VoicedLines.SpeakerFolder}\""
            : null;
    }
}
