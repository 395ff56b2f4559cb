namespace Zarn.Graphs;

/// <summary>Pirro's attempt to fly goes wrong.</summary>
public sealed class FlyFail() : Landing(4, stopList: [1, 3, 2, 5, 6, 7, 8])
{
    protected override SceneNode? Spot => Holder<TargetFlyHelper>()?.TargetFlayPirro;
}

/// <summary>Pirro's attempt to fly succeeds.</summary>
public sealed class FlySuccess() : Landing(7, stopList: [1, 3, 4, 5, 6, 2, 8])
{
    protected override SceneNode? Spot => Holder<TargetFlyHelper>()?.TargetFlayPirro;
}

/// <summary>A creature flies to its target, and tells the scene's special actions what to throw and where.</summary>
public sealed class TargetFly() : Landing(5, stopList: [])
{
    protected override SceneNode? Spot => Holder<TargetFlyHelper>()?.Target;

    protected override void TakeOff()
    {
        // The first enable comes before the graph knows the master object, so only later ones get through.
        if (SceneHolder<SpecialActionGlobal>() is { } specialAction)
        {
            specialAction.ItemInt = 0;
            specialAction.Target = Holder<TargetFlyHelper>()?.TargetHitFoTol;
        }

        base.TakeOff();
    }
}

public sealed class FlyFail_Component : GraphHost<FlyFail>;

public sealed class FlySuccess_Component : GraphHost<FlySuccess>;

public sealed class TargetFly_Component : GraphHost<TargetFly>;
