/*
 * Answers a tap on the owner and then locks it in two ways: _isReady goes false and the collider
 * is turned off. Without Once, Rested lifts both locks after RepeatTime seconds. With Once, the
 * spline walker is turned on instead and the delay is not started, so the flag stays false and
 * later taps are ignored.
 */
namespace Zarn.Graphs;

/// <summary>Answers a tap with an animation and a sound, then rests for a moment, or leaves along its spline for good.</summary>
public sealed class InteractiveByTap : GraphLogic
{
    private readonly Delay _rest;
    private bool _isReady = true;

    public InteractiveByTap()
    {
        OnSimpleTap(Tapped);
        _rest = Add(new Delay(Rested));
    }

    public float RepeatTime { get; set; } = 1;

    public string Sound { get; set; } = "Tap";

    public bool Once { get; set; }

    private void Tapped(Gesture tap)
    {
        if (!NodeTree.Same(tap.Picked, Owner, reportNull: true) || !_isReady) return;

        _isReady = false;
        AnimatorInputs.SetTrigger("Tap", Owner);
        ComponentSwitches.TurnOff<Collider>(Owner);
        // Once is read at each accepted tap, so setting it during a rest affects the next tap, not
        // the current rest.
        if (Once) ComponentSwitches.TurnOn<SplineWalker>(Owner);
        else _rest.In(RepeatTime);

        SoundNodes.PlaySound(Sound, at: Owner);
    }

    private void Rested()
    {
        ComponentSwitches.TurnOn<Collider>(Owner);
        _isReady = true;
    }
}

public sealed class InteractiveByTap_Component : GraphHost<InteractiveByTap>
{
    public float RepeatTime { get => ExposedVariables.RepeatTime; set => ExposedVariables.RepeatTime = value; }
    public string Sound { get => ExposedVariables.Sound; set => ExposedVariables.Sound = value; }
    public bool Once { get => ExposedVariables.Once; set => ExposedVariables.Once = value; }
}
