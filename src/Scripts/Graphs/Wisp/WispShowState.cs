namespace Zarn.Graphs;

/// <summary>The wisp is there at once. Its collider stays as it was.</summary>
public sealed class WispShowState : WispGuideState
{
    private readonly RendererEnable _show;

    public WispShowState()
    {
        OnGraphEnable(Show);
        _show = Nest<RendererEnable>();
    }

    private void Show()
    {
        _show.In(Body);
        Emitters.StartEmitting(clear: false, Aura);
        ComponentSwitches.TurnOn<Animator>(Owner);
    }
}

public sealed class WispShowState_Component : GraphHost<WispShowState>;
