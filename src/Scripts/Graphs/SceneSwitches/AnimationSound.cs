/*
 * Turns animator reports into sound commands: state entries and exits feed one handler, so an id
 * works whichever of the two carries it. Starts play at the node chosen on enable. Stops go
 * through FadeOut, which starts the fade and a delay of equal length, and the delay's callback
 * then stops the group.
 */
namespace Zarn.Graphs;

/// <summary>Starts and fades two sounds as the owner's animator reports. A stop ends its whole group everywhere.</summary>
public sealed class AnimationSound : GraphLogic
{
    private readonly Delay _untilFirstStops;
    private readonly Delay _untilSecondStops;
    private SceneNode? _source;

    public AnimationSound()
    {
        OnAnimatorStateEnter(AnimatorReported);
        OnAnimatorStateExit(AnimatorReported);
        // A later change of SoundSourceObject has no effect until the next enable.
        OnGraphEnable(() => _source = SoundSourceObject.IfAlive() ?? Owner);
        // Sound is read when the delay runs out, not when the fade begins, so a name changed in
        // between is the one stopped.
        _untilFirstStops = Add(new Delay(() => Diorama.Sound.Stop(Sound)));
        _untilSecondStops = Add(new Delay(() => Diorama.Sound.Stop(Sound2)));
    }

    public string Sound { get; set; } = "LeafShaking";

    /// <summary>Only a loop is stopped; any other sound plays to its end.</summary>
    public bool LoopSound { get; set; } = true;

    public string Sound2 { get; set; } = "LeafShakingLoop";

    public bool UseSound2 { get; set; }

    public bool LoopSound2 { get; set; }

    public float SoundFadeOutTime { get; set; } = 0.7f;

    /// <summary>Where the sounds play, if not at the owner. It is read on enable.</summary>
    public SceneNode? SoundSourceObject { get; set; }

    private void AnimatorReported(string id)
    {
        // An id without a case, or whose flag is off, is ignored. The second sound's start depends
        // on UseSound2 but its stop on LoopSound2, and both are off by default.
        switch (id)
        {
            case "StartSound":
                SoundNodes.PlaySound(Sound, at: _source);
                break;
            case "StartSound2" when UseSound2:
                SoundNodes.PlaySound(Sound2, at: _source);
                break;
            case "StopSound" when LoopSound:
                FadeOut(Sound, _untilFirstStops);
                break;
            case "StopSound2" when LoopSound2:
                FadeOut(Sound2, _untilSecondStops);
                break;
        }
    }

    /// <summary>
    /// With the default time of 0.7, the fade begins at once and the group is stopped 0.7 seconds
    /// later.
    /// </summary>
    private void FadeOut(string group, Delay untilStopped)
    {
        Diorama.Sound.FadeOut(group, SoundFadeOutTime);
        untilStopped.In(SoundFadeOutTime);
    }
}

public sealed class AnimationSound_Component : GraphHost<AnimationSound>
{
    public string Sound { get => ExposedVariables.Sound; set => ExposedVariables.Sound = value; }
    public bool LoopSound { get => ExposedVariables.LoopSound; set => ExposedVariables.LoopSound = value; }
    public string Sound2 { get => ExposedVariables.Sound2; set => ExposedVariables.Sound2 = value; }
    public bool UseSound2 { get => ExposedVariables.UseSound2; set => ExposedVariables.UseSound2 = value; }
    public bool LoopSound2 { get => ExposedVariables.LoopSound2; set => ExposedVariables.LoopSound2 = value; }
    public float SoundFadeOutTime { get => ExposedVariables.SoundFadeOutTime; set => ExposedVariables.SoundFadeOutTime = value; }
    public SceneNode? SoundSourceObject { get => ExposedVariables.SoundSourceObject; set => ExposedVariables.SoundSourceObject = value; }
}
