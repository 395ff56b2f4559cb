/*
 * Plays the greeting as a chain of timers, each step starting the wait for the next: Announce,
 * ComeOut, Greet, Leave, HandOver. The waits come from the WispHelper, and a missing holder makes
 * them 0. HandOver hides the body, brings the mixing camera forward, ends this state and then
 * starts the light moths.
 */
namespace Zarn.Graphs;

/// <summary>The wisp comes out before its own camera, greets the player and dissolves into a trail of light moths.</summary>
public sealed class WispNPCGreatingsState : WispGuideState
{
    private const string Hover = "Action3";
    private const float SoundDelay = 1.39f;

    private readonly RendererEnable _show;
    private readonly RendererDisable _hide;
    private readonly Action1TrueState _startAction;
    private readonly Action1FalseState _stopAction;
    private readonly Delay _untilShown;
    private readonly Delay _untilGreeting;
    private readonly Delay _untilLeaving;
    private readonly Delay _untilGone;
    private readonly Delay _nextFrame;

    public WispNPCGreatingsState()
    {
        OnGraphEnable(Announce);
        _show = Nest<RendererEnable>();
        _hide = Nest<RendererDisable>();
        _startAction = Nest<Action1TrueState>();
        _stopAction = Nest<Action1FalseState>();
        _untilShown = Add(new Delay(ComeOut));
        _untilGreeting = Add(new Delay(Greet));
        _untilLeaving = Add(new Delay(Leave));
        _untilGone = Add(new Delay(HandOver));
        _nextFrame = Add(new Delay(() => Emitters.StopEmitting(clear: false, RendererGroup(6))));
    }

    /// <summary>
    /// Does nothing when the node is missing or destroyed, or has no camera of the wanted type.
    /// </summary>
    private static void BringForward<TCamera>(SceneNode? camera) where TCamera : RigCamera =>
        camera.IfAlive()?.Get<TCamera>()?.MoveToTop();

    private void Announce()
    {
        ComponentSwitches.TurnOn<Animator>(Owner);
        BringForward<BlendListCamera>(Wisp?.BlendListCamera);
        Emitters.StartEmitting(clear: false, Arrival);
        Emitters.StopEmitting(clear: false, Aura);
        // The delays add up, as each starts when the one before has ended. With Delay1 = 1, Delay4
        // = 2, Delay2 = 3 and Delay3 = 1, the wisp appears at 1, greets at 3, starts to leave at 6
        // and is gone at 7.
        _untilShown.In(Wisp?.Delay1 ?? 0);
        _nextFrame.InSingleFrame();
        SoundNodes.PlaySound("WispAppearLoc", delay: SoundDelay);
    }

    private void ComeOut()
    {
        _show.In(Body);
        _startAction.In(Hover, Owner);
        Emitters.StopEmitting(clear: false, Aura);

        // The holder's delays run in the order 1, 4, 2, 3, and scenes are authored for that.
        _untilGreeting.In(Wisp?.Delay4 ?? 0);
    }

    private void Greet()
    {
        AnimatorInputs.SetTrigger("Greating", Owner);
        _untilLeaving.In(Wisp?.Delay2 ?? 0);
    }

    private void Leave()
    {
        // The body stays visible until HandOver, so these particles play around it for the whole
        // of Delay3.
        Emitters.StartEmitting(clear: false, RendererGroup(5));
        _stopAction.In(Hover, Owner);
        _untilGone.In(Wisp?.Delay3 ?? 0);
    }

    private void HandOver()
    {
        _hide.In(Body);
        BringForward<MixingCamera>(Wisp?.MixingCamera);
        FinishAndChangeTo(wisp => wisp.HideState);
        // Changes the state of the moths' node, not of this one, so it is separate from the change
        // above.
        GraphActEntityStateChange.In(Wisp?.LightMoths, Wisp?.LightMothShow ?? EntitiesStates.None, isImmediate: true);
    }
}

public sealed class WispNPCGreatingsState_Component : GraphHost<WispNPCGreatingsState>;
