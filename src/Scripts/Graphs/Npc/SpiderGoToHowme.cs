namespace Zarn.Graphs;

/// <summary>The spider walks home along its spline, stays where it has got to, and finishes its state.</summary>
public sealed class SpiderGoToHowme : GraphLogic
{
    private const float WalkTime = 5;

    private readonly Delay _walking;

    public SpiderGoToHowme()
    {
        OnGraphEnable(SetOff);
        _walking = Add(new Delay(Arrive));
    }

    private void SetOff()
    {
        ComponentSwitches.TurnOff<NavMeshAgent>(Owner);
        SplineWalk.Begin(Owner);
        _walking.In(WalkTime);
    }

    private void Arrive()
    {
        SplineWalk.End(Owner);
        GraphActUpdatePositionInfo.In(Owner);
        GraphActEntityStateFinished.In(Owner);
    }
}

public sealed class SpiderGoToHowme_Component : GraphHost<SpiderGoToHowme>;
