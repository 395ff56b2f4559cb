namespace Diorama;

/// <summary>A clip that is made from a description. All recipes of a kind come out equally loud, before their volume.</summary>
public abstract class SoundRecipe : AudioClip
{
    private const float EchoTail = 1.2f;

    /// <summary>Unrelated spacings, in seconds, so that the repeats blur into a small room.</summary>
    private static readonly float[] _echoDelays = [0.083f, 0.127f, 0.191f, 0.277f];

    public float Volume { get; set; } = 1;

    /// <summary>From 0 (dry) to 1.</summary>
    public float Echo { get; set; }

    public sealed override float Length => Loop ? Duration : Duration + Tail;

    /// <summary>The seconds up to the end of the last note; a loop starts again here.</summary>
    protected abstract float Duration { get; }

    /// <summary>The seconds for which the last note may ring on.</summary>
    protected virtual float Ring => 0;

    protected abstract float Peak { get; }

    private float Tail => Ring + (Echo > 0 ? EchoTail : 0);

    public sealed override float[] Render()
    {
        var samples = new float[ToSamples(Duration + Tail)];
        Write(samples);
        if (Echo > 0) AddEcho(samples);
        if (Loop) samples = WrapAround(samples, ToSamples(Duration));

        var loudest = samples.Aggregate(1e-6f, (peak, sample) => Math.Max(peak, Math.Abs(sample)));
        var gain = Math.Min(1, Peak * Volume) / loudest;
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain * (Loop ? 1 : Synthesis.Declick(samples.Length - 1 - i));
        return samples;
    }

    protected abstract void Write(float[] samples);

    /// <summary>Lays what rings on beyond the end over the beginning, so that the loop has no seam.</summary>
    private static float[] WrapAround(float[] samples, int length)
    {
        var loop = new float[length];
        for (var i = 0; i < samples.Length && length > 0; i++) loop[i % length] += samples[i];
        return loop;
    }

    private void AddEcho(float[] samples)
    {
        const float Damping = 0.35f;
        var lines = Array.ConvertAll(_echoDelays, delay =>
            (Slots: new float[ToSamples(delay)], Feedback: MathF.Pow(0.005f, delay / EchoTail), Muffled: 0f));
        for (var i = 0; i < samples.Length; i++)
        {
            var dry = samples[i];
            foreach (ref var line in lines.AsSpan())
            {
                ref var slot = ref line.Slots[i % line.Slots.Length];
                line.Muffled += (slot - line.Muffled) * Damping;
                slot = dry + line.Muffled * line.Feedback;
                samples[i] += line.Muffled * Echo * line.Feedback;
            }
        }
    }
}
