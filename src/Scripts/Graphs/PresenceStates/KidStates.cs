namespace Zarn.Graphs;

/// <summary>The kid is lost: renderer group 2 vanishes, and its owner starts action 1.</summary>
public sealed class LostKidState : GraphLogic
{
    public LostKidState()
    {
        var start = Nest<Action1TrueState>();
        var hide = Nest<RendererDisable>(then: () => start.In("Action1", Owner));
        OnGraphEnable(() => hide.In(2));
    }
}

/// <summary>The kid is back: renderer group 2 shows, and its owner lets action 1 end.</summary>
public sealed class FindKidState : GraphLogic
{
    public FindKidState()
    {
        var stop = Nest<Action1FalseState>();
        var show = Nest<RendererEnable>(then: () => stop.In("Action1", Owner));
        OnGraphEnable(() => show.In(2));
    }
}

public sealed class LostKidState_Component : GraphHost<LostKidState>;

public sealed class FindKidState_Component : GraphHost<FindKidState>;
