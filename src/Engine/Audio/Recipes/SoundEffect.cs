namespace Diorama;

/// <summary>A pop, chirp, sweep or rustle, made of layers.</summary>
public sealed class SoundEffect : SoundRecipe
{
    public List<EffectLayer> Layers { get; set; } = [];

    protected override float Duration => Layers.Max(layer => layer?.End) ?? 0;

    protected override float Peak => 0.5f;

    protected override void Write(float[] samples)
    {
        foreach (var layer in Layers) layer?.Write(samples);
    }
}

public enum Timbre { Sine, Soft, Reed, Bell, Noise }

/// <summary>One tone or band of noise, which may repeat.</summary>
public sealed class EffectLayer
{
    public Timbre Wave { get; set; }

    /// <summary>Hertz over the layer's length; for noise, the middle of its band.</summary>
    public AnimationCurve Pitch { get; set; } = new(new CurveKey(0, 440));

    /// <summary>Loudness over the layer's length. Without it, the layer is struck and dies away.</summary>
    public AnimationCurve? Swell { get; set; }

    public float At { get; set; }

    public float Length { get; set; } = 0.2f;

    public float Volume { get; set; } = 1;

    /// <summary>How narrow the band of noise is: 1 is a hiss, 10 nearly a whistle.</summary>
    public float Focus { get; set; } = 1.5f;

    /// <summary>A wobble of the pitch: times a second, and semitones.</summary>
    public Vector2 Vibrato { get; set; }

    /// <summary>A flutter of the loudness, in times a second.</summary>
    public float Flutter { get; set; }

    public int Repeat { get; set; } = 1;

    /// <summary>The seconds from one repeat to the next; the layer's length if not given.</summary>
    public float? Every { get; set; }

    /// <summary>The semitones that each repeat is higher than the last.</summary>
    public float Rise { get; set; }

    internal float End => StartOf(Repeat - 1) + Length;

    internal void Write(float[] samples)
    {
        for (var i = 0; i < Repeat; i++) Synthesis.Overlay(samples, Render(i), StartOf(i), Volume);
    }

    private float StartOf(int repeat) => At + repeat * (Every ?? Length);

    private float[] Render(int repeat)
    {
        var samples = new float[AudioClip.ToSamples(Length)];
        var (filter, phase) = (new BandFilter(), 0.0);
        for (var i = 0; i < samples.Length; i++)
        {
            var (time, fraction) = (i * Synthesis.Tick, (float)i / samples.Length);
            var hertz = Pitch.Evaluate(fraction) * Synthesis.Interval(repeat * Rise + Vibrato.Y * Synthesis.Sine(Vibrato.X * time));
            phase += hertz * Synthesis.Tick;

            var flutter = 0.55f + 0.45f * float.CosPi(2 * Flutter * time);
            var loudness = flutter * (Swell?.Evaluate(fraction) ?? (1 - fraction) * (1 - fraction));
            samples[i] = loudness * Synthesis.Declick(Math.Min(i, samples.Length - 1 - i)) * Wave switch
            {
                Timbre.Sine => Overtone(1),
                Timbre.Soft => Overtone(1) + 0.3f * Overtone(2) + 0.1f * Overtone(3),
                Timbre.Reed => 0.7f * Overtone(1) + 0.4f * Overtone(2) + 0.4f * Overtone(3) + 0.2f * Overtone(4) + 0.15f * Overtone(5),
                Timbre.Bell => Overtone(1) + (1 - fraction) * (0.35f * Overtone(2.76f) + 0.12f * Overtone(5.4f)),
                _ => filter.Pass(Synthesis.Noise(i + repeat * samples.Length), hertz, Focus),
            };
        }

        return samples;

        float Overtone(float ratio) => Synthesis.Sine(phase * ratio);
    }
}
