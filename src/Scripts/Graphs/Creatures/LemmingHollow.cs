namespace Zarn.Graphs;

/// <summary>A lemming slips into its hollow, and its second group of renderers is hidden.</summary>
public sealed class LemmingInHollow : Landing
{
    private readonly RendererDisable _hide;

    public LemmingInHollow() : base(3, stopList: []) => _hide = Nest<RendererDisable>(then: base.TakeOff);

    protected override SceneNode? Spot => Holder<LemmingHollowHelper>()?.LookAt;

    protected override void TakeOff() => _hide.In(2);
}

/// <summary>A lemming climbs out of its hollow. Once it is out, it is whole again, can walk, and finishes its state.</summary>
public sealed class LemmingOutHollow : GraphLogic
{
    private readonly Action1FalseState _stopAction;
    private readonly RendererEnable _show;

    public LemmingOutHollow()
    {
        OnAnimatorStateExit(LeftState);
        OnStateStart(ClimbOut);
        _stopAction = Nest<Action1FalseState>();
        _show = Nest<RendererEnable>(then: Finish);
    }

    private void ClimbOut() => _stopAction.In("Action3", Owner);

    private void LeftState(string id)
    {
        if (id == "Action3Out") _show.In(2);
    }

    private void Finish()
    {
        ComponentSwitches.TurnOn<NavMeshAgent>(Owner);
        GraphActEntityStateFinished.In(Owner);
    }
}

public sealed class LemmingInHollow_Component : GraphHost<LemmingInHollow>;

public sealed class LemmingOutHollow_Component : GraphHost<LemmingOutHollow>;
