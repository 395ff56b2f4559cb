namespace Zarn.Graphs;

/// <summary>The barrier closes before the player's eyes. It blocks the way only once its animator has reported the end.</summary>
public sealed class LockState() : LockableState(exitId: "Locked")
{
    protected override void Enter()
    {
        if (!ComponentSwitches.IsOn<Animator>(Owner)) return;

        AnimatorInputs.SetBool(LockedFlag, true, Owner);
        Printing.PrintList("Begin Lock...");
        Emitters.StopEmitting(clear: false, RendererGroup(OpenParticles));
        Emitters.StartEmitting(clear: false, RendererGroup(LockedLook));
    }

    protected override void Finish()
    {
        base.Finish();
        Printing.PrintList("Lock!");
        ComponentSwitches.TurnOn<NavMeshObstacle>(Owner);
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
        Printing.Print(Owner, postfix: " Is Locked");
        Emitters.StartEmitting(clear: false, RendererGroup(LockedLook));
        Emitters.StopEmitting(clear: false, RendererGroup(OpenParticles));
        ComponentSwitches.TurnOff<NavMeshObstacle>(RendererGroup(OpenObstacles));
        _show.In(LockedLook);
        _hide.In(OpenLook);
        SetLocked(true);
        ChildShadows.Turn(on: false, Owner);
    }
}

public sealed class LockState_Component : GraphHost<LockState>;

public sealed class LockHideState_Component : GraphHost<LockHideState>;
