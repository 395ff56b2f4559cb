namespace Zarn.Graphs;

/// <summary>Footprints and their sparkle appear when the state starts, which finishes it.</summary>
public sealed class ShowPrintsState : GraphLogic
{
    public ShowPrintsState()
    {
        var show = Nest<RendererEnable>(then: Sparkle);
        OnStateStart(() => show.In(1));
    }

    private void Sparkle()
    {
        Emitters.StartEmitting(clear: false, RendererGroup(2));
        GraphActEntityStateFinished.In(Owner);
    }
}

/// <summary>Footprints and their sparkle vanish, and the state is finished, all inside the state change.</summary>
public sealed class HidePrintsState : GraphLogic
{
    public HidePrintsState()
    {
        var hide = Nest<RendererDisable>(then: Wipe);
        OnGraphEnable(() => hide.In(1));
    }

    private void Wipe()
    {
        Emitters.StopEmitting(clear: true, RendererGroup(2));
        GraphActEntityStateFinished.In(Owner);
    }
}

public sealed class ShowPrintsState_Component : GraphHost<ShowPrintsState>;

public sealed class HidePrintsState_Component : GraphHost<HidePrintsState>;
