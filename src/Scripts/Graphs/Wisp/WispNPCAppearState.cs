/*
 * Plays the wisp's arrival on two timers that Announce starts together on graph enable. ComeOut
 * shows the body and holds the emerging action, the animator's "Finish" report lets that action
 * go, and the second timer reports the state as finished and changes to the holder's show state.
 */
namespace Zarn.Graphs;

/// <summary>Sparks gather, the wisp comes out of them, and it goes on to its show state.</summary>
public sealed class WispNPCAppearState : WispGuideState
{
    private const string Emerge = "Action4";
    private const float ShownAt = 2.5f;
    private const float FinishedAt = 4.5f;
    private const float SoundDelay = 0.5f;

    private readonly Delay _untilShown;
    private readonly Delay _untilFinished;
    private readonly Action1TrueState _startAction;
    private readonly Action1FalseState _stopAction;
    private readonly RendererEnable _show;

    public WispNPCAppearState()
    {
        OnAnimatorEvent(AnimatorReported);
        OnGraphEnable(Announce);
        _untilShown = Add(new Delay(ComeOut));
        _untilFinished = Add(new Delay(() => FinishAndChangeTo(wisp => wisp.ShowState)));
        _startAction = Nest<Action1TrueState>();
        _stopAction = Nest<Action1FalseState>();
        _show = Nest<RendererEnable>();
    }

    private void Announce()
    {
        // Both waits count from this moment, so the state lasts 4.5 in all and the body is visible
        // for the last 2 of it.
        _untilShown.In(ShownAt);
        _untilFinished.In(FinishedAt);
        // The animator must be on before ComeOut starts its action, and WispHideState leaves it
        // off.
        ComponentSwitches.TurnOn<Animator>(Owner);
        AnimatorInputs.SetTrigger("Start", Wisp?.FXAnimator);
        Emitters.StartEmitting(clear: false, Arrival);
        SoundNodes.PlaySound("WispAppear", at: Owner, SoundDelay);
    }

    private void ComeOut()
    {
        _startAction.In(Emerge, Owner);
        _show.In(Body);
        Emitters.StartEmitting(clear: false, Aura);
    }

    private void AnimatorReported(string id)
    {
        if (id == "Finish") _stopAction.In(Emerge, Owner);
    }
}

public sealed class WispNPCAppearState_Component : GraphHost<WispNPCAppearState>;
