namespace Diorama;

/// <summary>How somebody babbles.</summary>
public sealed class Speaker : Asset
{
    /// <summary>In hertz: 130 is an old tortoise, 600 a duckling.</summary>
    public float Pitch { get; set; } = 300;

    /// <summary>Letters a second.</summary>
    public float Pace { get; set; } = 13;

    /// <summary>The semitones by which the syllables wander.</summary>
    public float Lilt { get; set; } = 3;

    /// <summary>The semitones by which the voice trembles.</summary>
    public float Tremble { get; set; } = 0.15f;
}

/// <summary>Wordless speech with the rhythm and the melody of a text, as long as the text takes to read aloud.</summary>
public sealed class Babble : SoundRecipe
{
    private const float LettersPerSyllable = 2.6f;
    private const float ClosingSilence = 0.6f;
    private const int Overtones = 10;

    /// <summary>The two resonances, in hertz, of "ah", "oh", "oo", "eh" and "ee".</summary>
    private static readonly Vector2[] _vowels = [new(800, 1250), new(520, 900), new(360, 760), new(540, 1800), new(340, 2200)];

    public Speaker Speaker { get; set; } = new();

    public string Text { get; set; } = "";

    protected override float Duration => (Syllables is [.., var last] ? last.At + last.Length : 0) + ClosingSilence;

    protected override float Peak => 0.45f;

    private Syllable[] Syllables => field ??= [.. Split()];

    protected override void Write(float[] samples)
    {
        foreach (var syllable in Syllables) Synthesis.Overlay(samples, Render(syllable), syllable.At, 1);
    }

    private static float Resonance(float hertz, float centre) => 1 / (1 + MathF.Pow((hertz - centre) / 200, 2));

    private IEnumerable<Syllable> Split()
    {
        var (time, letter) = (0f, 1 / Math.Max(1, Speaker.Pace));
        foreach (var word in Text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            var letters = word.Count(char.IsLetterOrDigit);
            var count = letters == 0 ? 0 : Math.Max(1, (int)MathF.Round(letters / LettersPerSyllable));
            var (ending, pause) = word[^1] switch
            {
                '?' => (5, 5),
                '!' => (2, 5),
                '.' or '…' => (-3, 5),
                ',' or ':' => (1, 3),
                _ => (0, 0),
            };
            for (var i = 0; i < count; i++)
            {
                var isLast = i == count - 1;
                var length = Math.Max(letters, 2) * letter / count * (isLast && pause > 0 ? 1.4f : 1);
                yield return new(time, length, Animator.Hash(word) + i, isLast ? ending : 0);
                time += length;
            }

            time += (0.6f + pause) * letter;
        }
    }

    private float[] Render(Syllable syllable)
    {
        var samples = new float[ToSamples(syllable.Length)];
        var hertz = Speaker.Pitch * Synthesis.Interval(Speaker.Lilt * Synthesis.Noise(syllable.Seed));
        var vowel = _vowels[(uint)syllable.Seed % _vowels.Length];
        var gains = Enumerable.Range(1, Overtones)
            .Select(n => (n == 1 ? 0.7f : 0) + (Resonance(n * hertz, vowel.X) + 0.6f * Resonance(n * hertz, vowel.Y)) / MathF.Sqrt(n))
            .ToArray();

        var (phase, total) = (0.0, gains.Sum());
        for (var i = 0; i < samples.Length; i++)
        {
            var fraction = (float)i / samples.Length;
            var arch = float.SinPi(fraction);
            var bend = syllable.Glide * fraction + 0.8f * arch + Speaker.Tremble * Synthesis.Sine(7 * i * Synthesis.Tick);
            phase += hertz * Synthesis.Interval(bend) * Synthesis.Tick;

            // The mouth opens and closes: a hum at the edges, the vowel in the middle.
            var sum = gains[0] * Synthesis.Sine(phase);
            for (var n = 2; n <= Overtones; n++) sum += arch * gains[n - 1] * Synthesis.Sine(phase * n);
            samples[i] = sum / total * Maths.SmoothStep(fraction / 0.15f) * Maths.SmoothStep((1 - fraction) / 0.4f);
        }

        return samples;
    }

    /// <param name="Glide">The semitones by which it rises or falls.</param>
    private readonly record struct Syllable(float At, float Length, int Seed, float Glide);
}
