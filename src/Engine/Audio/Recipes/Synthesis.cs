namespace Diorama;

/// <summary>The arithmetic that all recipes share.</summary>
internal static class Synthesis
{
    public const float Tick = 1f / AudioClip.SampleRate;

    /// <summary>The factor by which so many semitones change a frequency.</summary>
    public static float Interval(float semitones) => MathF.Pow(2, semitones / 12);

    public static float Sine(double turns) => MathF.Sin((float)(turns - Math.Floor(turns)) * MathF.Tau);

    /// <summary>A gain that rises to 1 within a few milliseconds of an edge.</summary>
    public static float Declick(int samplesFromEdge) => Math.Min(1, samplesFromEdge / 200f);

    /// <summary>A number from -1 to 1 that looks random, and is the same for the same index.</summary>
    public static float Noise(int index)
    {
        var bits = (uint)index * 0x9E3779B1;
        bits = (bits ^ bits >> 15) * 0x85EBCA77;
        bits = (bits ^ bits >> 13) * 0xC2B2AE3D;
        return (int)(bits ^ bits >> 16) / (float)int.MaxValue;
    }

    /// <summary>Adds a piece at a time, as far as there is room.</summary>
    public static void Overlay(float[] samples, float[] piece, float at, float gain)
    {
        var start = AudioClip.ToSamples(at);
        for (var i = 0; i < piece.Length && start + i < samples.Length; i++) samples[start + i] += piece[i] * gain;
    }
}

/// <summary>Lets through a band of frequencies, which may move. Noise comes out about as loud as a tone, whatever the band.</summary>
internal struct BandFilter
{
    private float _low;
    private float _band;

    public float Pass(float sample, float centre, float focus)
    {
        var g = MathF.Tan(MathF.PI * Math.Clamp(centre, 20, 16000) * Synthesis.Tick);
        var damping = 1 / Math.Max(0.3f, focus);
        var band = (_band + g * (sample - _low)) / (1 + g * (g + damping));
        _band = 2 * band - _band;
        _low += 2 * g * band;
        return band * MathF.Sqrt(damping / g) * 0.7f;
    }
}
