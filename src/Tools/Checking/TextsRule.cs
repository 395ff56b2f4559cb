/*
 * Checks the table of texts on its own first, then the keys that quests and nodes in play use
 * against it. Faults in the table are reported at a line of the CSV file, and faults in use at the
 * quest source or node concerned. A text and its voice line are two rows whose keys differ by
 * VoicePrefix, which IsVoiced adds to go from text to voice and FindProblem strips to go back.
 */
using EngineUi.Localization;
using TimelineExtension;
using Zarn.Graphs;
using Zarn.Tarvel2.SoundLocalization;

namespace Zarn.Tools.Checking;

/// <summary>Every key stands once and in every language, and spoken texts and voice lines of known speakers come in pairs.</summary>
public sealed class TextsRule : IContentRule
{
    private const string File = "assets/Localization.csv";

    public void Check(ContentPack pack)
    {
        var table = new TextTable();
        if (table.Languages is not ["English", ..])
            ContentFaults.Report(new(ContentFiles.DisplayName(File), 1, "English must be the first language"));

        foreach (var (index, row) in table.Rows.Index())
        {
            // The header is line 1, and a row keeps to one line.
            if (FindProblem(table, row) is { } problem)
                ContentFaults.Report(new(ContentFiles.DisplayName(File), index + 2, $"{row.Key}: {problem}"));
        }

        foreach (var (source, key) in pack.Quests.SelectMany(quest => quest.References.TextKeys))
        {
            // A key without a text is passed over, since only an existing text can lack a twin.
            if (table[key] is not null && !IsVoiced(table, key)) source.Fault(Unvoiced(key));
        }

        foreach (var node in pack.NodesInPlay) CheckScriptedLines(table, node);
    }

    private static void CheckScriptedLines(TextTable table, SceneNode node)
    {
        var dialog = node.Get<NPCDialogHelper_Component>();
        var cues = node.Get<DialogShow_Component>() is null ? null : node.Get<EventTable>()?.Entries.Select(entry => entry.m_Key);
        // The wisp's key is left out of this list and joins only in the loop below, so it needs a
        // text but no voice line.
        string?[] spoken = [dialog?.LocKey1, dialog?.LocKey2, .. cues?.Where(cue => cue.Contains("QUEST")) ?? []];
        foreach (var key in spoken.Append(node.Get<WispHelper_Component>()?.LocKey))
        {
            if (string.IsNullOrEmpty(key)) continue;

            if (table[key] is null) node.Fault($"says \"{key}\", but no text has that key");
            else if (spoken.Contains(key) && !IsVoiced(table, key)) node.Fault($"speaks, but {Unvoiced(key)}");
        }
    }

    private static bool IsVoiced(TextTable table, string key) => table[TextTable.VoicePrefix + key] is not null;

    private static string Unvoiced(string key) => $"\"{key}\" has no \"{TextTable.VoicePrefix}\" twin";

    private static string? FindProblem(TextTable table, TextTable.Row row)
    {
        // Compared by reference, so two rows with equal contents still count as two.
        if (!ReferenceEquals(table[row.Key], row)) return "the key stands again further down";
        if (row.Texts.Length != table.Languages.Count || row.Texts.Contains("")) return "needs exactly one text for each language";
        // The remaining tests concern voice lines only, whose texts are names that must lead to a
        // speaker.
        if (!row.Key.StartsWith(TextTable.VoicePrefix, StringComparison.Ordinal)) return null;
        if (table[row.Key[TextTable.VoicePrefix.Length..]] is null) return "there is no text for this voice line";

        return row.Texts.FirstOrDefault(name => VoicedLines.SpeakerOf(name) is null) is { } unknown
            ? $"\"{unknown}\" does not start with a speaker of \"{VoicedLines.SpeakerFolder}\""
            : null;
    }
}
