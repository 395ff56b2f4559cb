namespace Zarn.Graphs;

/// <summary>A flash under which a reward wisp changes its look, before it goes on to its holder's finish state.</summary>
public abstract class RewardWispTransition : RewardWispState
{
    private readonly Delay _untilChanged;
    private readonly Delay _untilFinished;

    /// <param name="finishesFirst">Which comes first when both waits end in one frame.</param>
    protected RewardWispTransition(bool finishesFirst)
    {
        _untilChanged = new(ChangeLook);
        _untilFinished = new(Finish);
        Add(finishesFirst ? _untilFinished : _untilChanged);
        Add(finishesFirst ? _untilChanged : _untilFinished);
    }

    protected abstract void ChangeLook();

    /// <summary>Both count from now.</summary>
    protected void StartWaits()
    {
        _untilChanged.In(Reward?.Delay1 ?? 0);
        _untilFinished.In(Reward?.Delay2 ?? 0);
    }

    /// <summary>One effect serves both ways, so its trigger is "Appear" for a wisp that goes out, too.</summary>
    protected void Flash(float soundDelay)
    {
        AnimatorInputs.SetTrigger("Appear", Reward?.FXAnimatorList);
        Emitters.StartEmitting(clear: false, RendererGroup(3));
        SoundNodes.PlaySound(Reward?.Sound, delay: soundDelay);
    }

    private void Finish()
    {
        GraphActEntityStateFinished.In(Owner);
        GraphActEntityStateChange.In(Owner, Reward?.FinishState ?? EntitiesStates.None, isImmediate: true);
    }
}

/// <summary>The reward wisp lights up and takes off.</summary>
public sealed class WispAppearState() : RewardWispTransition(finishesFirst: false)
{
    protected override void Enter()
    {
        StartWaits();
        Flash(Reward?.SoundDelay ?? 0);
    }

    protected override void ChangeLook()
    {
        SwitchFlight(on: true);
        SetLocked(false);
        Show(LitLook);
        Hide(DarkLook);
        Emitters.StartEmitting(clear: false, Aura);
    }
}

/// <summary>The reward wisp locks and goes out.</summary>
public sealed class WispDissapearState() : RewardWispTransition(finishesFirst: true)
{
    protected override void Enter()
    {
        StartWaits();
        SetLocked(true);
        Flash(soundDelay: 0);
    }

    protected override void ChangeLook()
    {
        Show(DarkLook);
        Hide(LitLook);
        Emitters.StopEmitting(clear: false, Aura);
        PutOutChildShadows();
    }
}

public sealed class WispAppearState_Component : GraphHost<WispAppearState>;

public sealed class WispDissapearState_Component : GraphHost<WispDissapearState>;
