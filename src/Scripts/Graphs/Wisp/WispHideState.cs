namespace Zarn.Graphs;

/// <summary>The wisp is gone at once: it cannot be seen or tapped.</summary>
public sealed class WispHideState : WispGuideState
{
    private readonly RendererDisable _hide;

    public WispHideState()
    {
        OnGraphEnable(Hide);
        _hide = Nest<RendererDisable>();
    }

    private void Hide()
    {
        _hide.In(Body);
        Emitters.StopEmitting(clear: true, RendererGroup(6));
        Emitters.StopEmitting(clear: true, Aura);
        ComponentSwitches.TurnOff<Collider>(Owner);
        ComponentSwitches.TurnOff<Animator>(Owner);
    }
}

public sealed class WispHideState_Component : GraphHost<WispHideState>;
