/*
 * Runs the wisp's departure on three timers that Begin starts together on graph enable. Leave
 * starts the leaving action, Vanish hides the body, and the last timer reports the end and changes
 * to the holder's hide state.
 */
namespace Zarn.Graphs;

/// <summary>The wisp vanishes in a puff and goes on to its hide state. Its action stays held.</summary>
public sealed class WispNPCDissapearState : WispGuideState
{
    private const float LeavesAt = 0.35f;
    private const float GoneAt = 1.05f;
    private const float FinishedAt = 3;
    private const int Puff = 4;

    private readonly Delay _untilLeaving;
    private readonly Delay _untilGone;
    private readonly Delay _untilFinished;
    private readonly Action1TrueState _startAction;
    private readonly RendererDisable _hide;

    public WispNPCDissapearState()
    {
        OnGraphEnable(Begin);
        _untilLeaving = Add(new Delay(Leave));
        _untilGone = Add(new Delay(Vanish));
        _untilFinished = Add(new Delay(() => FinishAndChangeTo(wisp => wisp.HideState)));
        _startAction = Nest<Action1TrueState>();
        _hide = Nest<RendererDisable>();
    }

    private void Begin()
    {
        // The waits run side by side, not in a chain: the action starts at 0.35, the body goes 0.7
        // later at 1.05, and the state ends at 3, which leaves 1.95 for the effects to fade.
        _untilLeaving.In(LeavesAt);
        _untilGone.In(GoneAt);
        _untilFinished.In(FinishedAt);
        AnimatorInputs.SetTrigger("Start", RendererGroup(Puff));
        Emitters.StartEmitting(clear: false, RendererGroup(Puff));
        // Without clearing, aura particles already in the air live out their time while the puff
        // plays.
        Emitters.StopEmitting(clear: false, Aura);
    }

    private void Leave() => _startAction.In("Action7", Owner);

    private void Vanish()
    {
        _hide.In(Body);
        AnimatorInputs.SetTrigger("End", Wisp?.FXAnimator);
    }
}

public sealed class WispNPCDissapearState_Component : GraphHost<WispNPCDissapearState>;
