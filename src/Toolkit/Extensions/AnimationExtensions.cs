namespace Zarn.Engine.Extensions;

/// <summary>Poses or plays one named clip of a clip player. A name that it does not hold throws.</summary>
public static class AnimationExtensions
{
    /// <summary>Takes the pose of a moment, in seconds, without starting playback.</summary>
    public static void Sample(this ClipPlayer animation, string clip, float time)
    {
        var state = animation.StateOf(clip);
        (state.Time, state.Enabled, state.Weight) = (time, true, 1);
        animation.Sample();
        state.Enabled = false;
    }

    public static void SampleNormalized(this ClipPlayer animation, string clip, float normalizedTime) =>
        animation.Sample(clip, normalizedTime * animation.StateOf(clip).Clip.Length);

    /// <summary>The start time is normalized.</summary>
    public static void Play(this ClipPlayer animation, string clip, float speed, float startTime)
    {
        var state = animation.StateOf(clip);
        (state.Speed, state.Weight, state.NormalizedTime) = (speed, 1, startTime);
        animation.Play(state.Name);
    }

    private static ClipPlayback StateOf(this ClipPlayer animation, string clip) =>
        animation[clip] ?? throw new MissingObjectException($"Animation '{clip}' not found in '{animation.Node.GetPath()}'");
}
