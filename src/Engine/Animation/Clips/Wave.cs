/*
 * Reads a one-line motion and evaluates it at a fraction of a clip's pass, as the signal of a
 * ClipTrack.
 */
namespace Diorama;

internal enum WaveForm { Wave, Hop, Pulse, Shake, Ramp }

/// <summary>A motion written in one line: its form, its size, then any of "x" cycles, "@" phase and a signed shift.</summary>
internal sealed record Wave(WaveForm Form, float Size, float Cycles = 1, float Phase = 0, float Shift = 0)
{
    public static Wave Read(ContentValue value, ContentReader reader)
    {
        var words = value.Words;
        var wave = new Wave(reader.Read<WaveForm>(value.WithText(words[0])), Number(words.ElementAtOrDefault(1) ?? ""));
        return words.Skip(2).Aggregate(wave, (sofar, word) => word[0] switch
        {
            'x' => sofar with { Cycles = Number(word[1..]) },
            '@' => sofar with { Phase = Number(word[1..]) },
            _ => sofar with { Shift = Number(word) },
        });

        float Number(string word) => reader.Read<float>(value.WithText(word));
    }

    public float Evaluate(float fraction)
    {
        // In that example a fraction of 0.5 gives 0.75 turns, where the sine is -1 and the result
        // -25.
        var turns = fraction * Cycles - Phase;
        return Shift + Size * Form switch
        {
            WaveForm.Wave => float.SinPi(2 * turns),
            WaveForm.Hop => Math.Abs(float.SinPi(turns)),
            WaveForm.Pulse => (1 - float.CosPi(2 * turns)) / 2,
            WaveForm.Shake => float.SinPi(2 * turns) * (1 - fraction),
            _ => turns,
        };
    }
}
