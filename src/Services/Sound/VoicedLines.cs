using EngineUi.Localization;

namespace Zarn.Tarvel2.SoundLocalization;

/// <summary>
/// Gives the sound groups on its node a babbled variation for every voice line of one language, so that a line is written
/// only once, in the translation table. There, a voice line is named "Speaker/anything".
/// </summary>
public sealed class VoicedLines : Component, ITreeBuilder
{
    public const string SpeakerFolder = "Voices";

    public string Language { get; set; } = "";

    public void Build()
    {
        var table = new TextTable();
        var column = table.Languages.IndexOf(Language);
        if (column < 0 || Get<SoundGroupSet>() is not { } set)
        {
            Origin?.Fault("needs a language of the table and a SoundGroupSet beside it");
            return;
        }

        var lines = new Dictionary<string, AudioClip>();
        foreach (var row in table.Rows)
        {
            if (table[TextTable.VoicePrefix + row.Key]?.Texts.ElementAtOrDefault(column) is { } name && SpeakerOf(name) is { } speaker)
                lines[name] = new Babble { Speaker = speaker, Text = row.Texts.ElementAtOrDefault(column) ?? "" };
        }

        foreach (var group in set.Groups.Values) group.Variations = lines;
    }

    /// <summary>Who speaks the voice line of a name; null when there is no such speaker.</summary>
    public static Speaker? SpeakerOf(string voiceLine) => Assets.Load<Speaker>($"{SpeakerFolder}/{voiceLine.Split('/')[0]}");
}
