namespace Diorama;

public enum Instrument { MusicBox, Marimba, Flute, Pluck, Pad, Bass, Drum, Block, Shaker }

/// <summary>How an instrument sounds: a few decaying overtones and a breath of noise under one envelope.</summary>
/// <param name="Overtones">Each with its ratio to the note, its loudness, and how fast it dies.</param>
internal sealed record InstrumentModel(float Attack, float Release, (float Ratio, float Gain, float Decay)[] Overtones)
{
    public const float LongestRelease = 1.2f;

    private float Vibrato { get; init; }

    /// <summary>The share by which the pitch starts too high, as a struck skin's does.</summary>
    private float Drop { get; init; }

    private (float Hertz, float Gain, float Decay) Noise { get; init; }

    /// <summary>The pitch of a plain hit.</summary>
    public float Hertz { get; private init; } = 440;

    public static InstrumentModel Of(Instrument instrument) => instrument switch
    {
        Instrument.MusicBox => new(0.002f, LongestRelease, [(1, 0.9f, 2.6f), (2, 0.14f, 4), (4.02f, 0.1f, 9), (6.27f, 0.04f, 22)]),
        Instrument.Marimba => new(0.003f, 0.5f, [(1, 1.1f, 6), (4, 0.25f, 24), (9.9f, 0.05f, 60)]),
        Instrument.Flute => new(0.06f, 0.14f, [(1, 0.55f, 0.2f), (2, 0.12f, 0.4f), (3, 0.04f, 0.6f)])
        {
            Vibrato = 0.005f,
            Noise = (2200, 0.02f, 5),
        },
        Instrument.Pluck => new(0.004f, 0.4f, [(1, 0.7f, 3.5f), (2, 0.35f, 6), (3, 0.18f, 9), (4, 0.09f, 13), (5, 0.04f, 18)]),
        Instrument.Pad => new(0.5f, 0.9f, [(1, 0.16f, 0), (1.004f, 0.08f, 0), (1.997f, 0.05f, 0), (3.003f, 0.015f, 0)]),
        Instrument.Bass => new(0.012f, 0.12f, [(1, 0.7f, 1.4f), (2, 0.3f, 2.5f), (3, 0.1f, 5)]),
        Instrument.Drum => new(0.002f, 0.3f, [(1, 1, 14), (1.6f, 0.25f, 26)]) { Drop = 0.7f, Hertz = 110, Noise = (900, 0.1f, 70) },
        Instrument.Block => new(0.001f, 0.1f, [(1, 0.6f, 50), (2.4f, 0.2f, 80)]) { Hertz = 880 },
        _ => new(0.012f, 0.1f, []) { Noise = (6500, 0.2f, 36) },
    };

    public float[] Render(float hertz, float seconds)
    {
        var samples = new float[AudioClip.ToSamples(seconds + Release)];
        var audible = Array.FindAll(Overtones, overtone => overtone.Ratio * hertz < AudioClip.SampleRate * 0.4f);
        var (filter, phase) = (new BandFilter(), 0.0);
        for (var i = 0; i < samples.Length; i++)
        {
            var time = i * Synthesis.Tick;
            var bend = Vibrato * Math.Min(1, 2 * time) * Synthesis.Sine(5 * time) + Drop * Decayed(40, time);
            phase += hertz * (1 + bend) * Synthesis.Tick;

            var sum = Noise.Gain > 0 ? Noise.Gain * Decayed(Noise.Decay, time) * filter.Pass(Synthesis.Noise(i), Noise.Hertz, 1.5f) : 0;
            foreach (var (ratio, gain, decay) in audible) sum += gain * Decayed(decay, time) * Synthesis.Sine(phase * ratio);
            samples[i] = sum * Maths.SmoothStep(time / Attack) * Maths.SmoothStep(1 - (time - seconds) / Release);
        }

        return samples;
    }

    /// <summary>Stops short of the denormal numbers, which are slow.</summary>
    private static float Decayed(float rate, float time) => MathF.Exp(-Math.Min(rate * time, 20));
}
