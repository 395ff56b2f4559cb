namespace Zarn.Graphs;

/// <summary>The barrier closes before the player's eyes. It blocks the way only once its animator has reported the end.</summary>
public sealed class LockState() : LockableState(exitId: "Locked")
{
    protected override void Enter()
    {
        if (!Stock.IsOn<Animator>(Owner)) return;

        Stock.SetBool(LockedFlag, true, Owner);
        Stock.PrintList("Begin Lock...");
        Stock.StopEmitting(clear: false, RendererGroup(OpenParticles));
        Stock.StartEmitting(clear: false, RendererGroup(LockedLook));
    }

    protected override void Finish()
    {
        base.Finish();
        Stock.PrintList("Lock!");
        Stock.TurnOn<NavMeshObstacle>(Owner);
    }
}

/// <summary>The barrier's locked look takes the place of its open one, without a transition.</summary>
public sealed class LockHideState : LockableState
{
    private readonly RendererDisable _hide;
    private readonly RendererEnable _show;

    public LockHideState() : base(exitId: "Locked")
    {
        _hide = Nest<RendererDisable>();
        _show = Nest<RendererEnable>();
    }

    protected override void Enter()
    {
        Stock.Print(Owner, postfix: " Is Locked");
        Stock.StartEmitting(clear: false, RendererGroup(LockedLook));
        Stock.StopEmitting(clear: false, RendererGroup(OpenParticles));
        Stock.TurnOff<NavMeshObstacle>(RendererGroup(OpenObstacles));
        _show.In(LockedLook);
        _hide.In(OpenLook);
        SetLocked(true);
        ChildShadows.Turn(on: false, Owner);
    }
}

public sealed class LockState_Component : GraphHost<LockState>;

public sealed class LockHideState_Component : GraphHost<LockHideState>;
