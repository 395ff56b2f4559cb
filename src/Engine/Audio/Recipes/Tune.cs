/*
 * Parses each voice's phrases into timed notes as content is read, and later renders them into one
 * sample buffer. AfterRead fills a voice's score and its length in steps; Duration and Write need
 * both, so it has to run first. Times go from steps to beats through Step, and from beats to
 * seconds through BeatLength.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Diorama;

/// <summary>Music for several voices. It is as long as its longest voice, and the shorter ones repeat.</summary>
public sealed class Tune : SoundRecipe
{
    public Tune() => Echo = 0.25f;

    /// <summary>Beats a minute.</summary>
    public float Tempo { get; set; } = 100;

    /// <summary>In semitones.</summary>
    public int Transpose { get; set; }

    public List<TuneVoice> Voices { get; set; } = [];

    protected override float Duration => Beats * BeatLength;

    protected override float Ring => InstrumentModel.LongestRelease;

    protected override float Peak => 0.4f;

    private float Beats => Voices.Max(voice => voice?.Beats) ?? 0;

    private float BeatLength => 60 / Math.Max(1, Tempo);

    protected override void Write(float[] samples)
    {
        // A voice without beats would never move the start forward in the loop below, which would
        // then not end.
        foreach (var voice in Voices.Where(voice => voice?.Beats > 0)) Write(samples, voice);
    }

    private void Write(float[] samples, TuneVoice voice)
    {
        // Absorbs the rounding in the summed starts, which could otherwise begin one more repeat
        // right at the end.
        const float Tolerance = 0.001f;
        var model = InstrumentModel.Of(voice.Play);
        // Instrument, step, tempo and transposition are fixed within one voice, so key and length
        // alone identify a rendered piece.
        var rendered = new Dictionary<(int?, float), float[]>();
        var played = 0;
        for (var start = 0f; start < Beats - Tolerance; start += voice.Beats)
        {
            foreach (var note in voice.Score.TakeWhile(note => start + note.Step * voice.Step < Beats - Tolerance))
            {
                // The key of c5 is 72, three semitones above 69, which gives about 523 Hz. A plain
                // hit ignores both transpositions.
                var hertz = note.Key is { } key ? 440 * Synthesis.Interval(key + Transpose + voice.Transpose - 69) : model.Hertz;
                if (!rendered.TryGetValue((note.Key, note.Steps), out var piece))
                    rendered[(note.Key, note.Steps)] = piece = model.Render(hertz, note.Steps * voice.Step * BeatLength);

                // No two notes quite alike, as when played by hand.
                var touch = 1 + 0.1f * Synthesis.Noise(++played);
                Synthesis.Overlay(samples, piece, (start + note.Step * voice.Step) * BeatLength, voice.Volume * note.Gain * touch);
            }
        }
    }
}

/// <summary>One instrument's line in a <see cref="Tune"/>.</summary>
public sealed partial class TuneVoice : IContentChecked
{
    /// <summary>
    /// A letter's index is its semitones above c: e is at 4, f at 5 and b at 11.
    /// </summary>
    private const string Scale = "c d ef g a b";

    private float _steps;

    public Instrument Play { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>The beats that one word of the notes lasts.</summary>
    public float Step { get; set; } = 0.5f;

    public int Transpose { get; set; }

    /// <summary>Phrases such as <c>c5 e g:2 | c4+e+g - . x</c>, played one after another.</summary>
    public string[] Notes { get; set; } = [];

    internal List<Note> Score { get; private set; } = [];

    internal float Beats => _steps * Step;

    public void AfterRead(ContentValue source, ContentReader reader)
    {
        (Score, _steps) = ([], 0);
        // Both carry over from word to word. A note without a digit keeps the last octave, and
        // sounding is the index of the first note that a dash lengthens; after a rest there is
        // none.
        var (octave, sounding) = (4, 0);
        foreach (var word in source.WithText(string.Join(' ', Notes).Replace('|', ' ')).Words)
        {
            var match = Word().Match(word);
            if (!match.Success) source.Fault($"\"{word}\" is no note");

            var steps = match.Groups["steps"] is { Success: true } given ? float.Parse(given.Value, CultureInfo.InvariantCulture) : 1;
            if (word[0] != '-') sounding = Score.Count;
            if (word[0] is 'x' or 'o') Score.Add(new(_steps, 0, null, word[0] == 'x' ? 1 : 0.45f));

            foreach (var name in match.Groups["note"].Captures.Select(capture => capture.Value))
            {
                if (char.IsDigit(name[^1])) octave = name[^1] - '0';
                var accidental = name switch { [_, '#', ..] => 1, [_, 'b', ..] => -1, _ => 0 };
                Score.Add(new(_steps, 0, 12 * (octave + 1) + Scale.IndexOf(name[0]) + accidental, 1));
            }

            // New notes come in with length 0 and get it here. A dash adds to the notes before it,
            // so "g:2 -" lasts 3 steps.
            for (var i = sounding; i < Score.Count; i++) Score[i] = Score[i] with { Steps = Score[i].Steps + steps };
            _steps += steps;
        }
    }

    [GeneratedRegex(@"^([-.xo]|(?<note>[a-g][#b]?[0-8]?)(\+(?<note>[a-g][#b]?[0-8]?))*)(:(?<steps>[0-9]*\.?[0-9]+))?$")]
    private static partial Regex Word();

    /// <param name="Key">Semitones, with the A of 440 Hz at 69; null for a plain hit.</param>
    internal readonly record struct Note(float Step, float Steps, int? Key, float Gain);
}
