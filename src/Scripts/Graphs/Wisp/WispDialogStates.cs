namespace Zarn.Graphs;

/// <summary>The wisp shows itself, and each tap on it opens its window, until something else changes its state.</summary>
public abstract class WispTalkingState : WispGuideState
{
    private readonly RendererEnable _show;
    private readonly string _effectTrigger;

    protected WispTalkingState(string effectTrigger)
    {
        _effectTrigger = effectTrigger;
        OnSimpleTap(Tapped);
        OnGraphEnable(Show);
        _show = Nest<RendererEnable>();
    }

    protected virtual void Show()
    {
        ComponentSwitches.TurnOn<Animator>(Owner);
        _show.In(Body);
        Emitters.StartEmitting(clear: false, Aura);
        ComponentSwitches.TurnOn<Collider>(Owner);
        AnimatorInputs.SetTrigger(_effectTrigger, Wisp?.FXAnimator);
    }

    private void Tapped(Gesture tap)
    {
        if (tap.Picked == Owner) GraphActWispWndShow.In(GraphActGetDiContainer.In(Master), Wisp?.LocKey ?? "");
    }
}

/// <summary>Starts the effect that calls the player to the wisp.</summary>
public sealed class WispNPCFirstDialogState() : WispTalkingState(effectTrigger: "Start");

/// <summary>Ends the effects of the wisp's arrival.</summary>
public sealed class WispNPCDialogState() : WispTalkingState(effectTrigger: "End")
{
    protected override void Show()
    {
        base.Show();
        Emitters.StopEmitting(clear: false, Arrival);
    }
}

public sealed class WispNPCFirstDialogState_Component : GraphHost<WispNPCFirstDialogState>;

public sealed class WispNPCDialogState_Component : GraphHost<WispNPCDialogState>;
