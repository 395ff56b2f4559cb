namespace Zarn.Graphs;

/// <summary>Finishes a second after the state's start as well as on the "Unlocked" report: neither disarms the other.</summary>
public abstract class UnlockingState : LockableState
{
    private const float FinishTime = 1;

    protected UnlockingState() : base(exitId: "Unlocked")
    {
        var wait = Add(new Delay(Finish));
        OnStateStart(() => wait.In(FinishTime));
    }
}

/// <summary>The barrier opens before the player's eyes, and the way through it is free at once.</summary>
public sealed class UnlockState : UnlockingState
{
    protected override void Enter()
    {
        SetLocked(false);
        Printing.Print(Owner, postfix: " Begin Unlock");
        Emitters.StartEmitting(clear: false, RendererGroup(OpenParticles));
        Emitters.StopEmitting(clear: true, RendererGroup(LockedLook));
        ComponentSwitches.TurnOff<NavMeshObstacle>(Owner);
        if (Holder<RendererListHelper>() is { ChangeTextures: true } looks) SwapTexture(looks.Texture1);
    }

    protected override void Finish()
    {
        base.Finish();
        Printing.Print(Owner, postfix: " Unlock finished");
    }

    private void SwapTexture(Picture? texture)
    {
        if (ListItems.TryItem(RendererGroup(OpenLook), 0, out var first) && RendererMaterials.TryMaterial(first, out var material))
            material?.MainTexture = texture;
    }
}

/// <summary>The barrier's open look takes the place of its locked one, without a transition.</summary>
public sealed class UnlockShowState : UnlockingState
{
    private readonly RendererDisable _hide;
    private readonly RendererEnable _show;

    public UnlockShowState()
    {
        _hide = Nest<RendererDisable>();
        _show = Nest<RendererEnable>();
    }

    protected override void Enter()
    {
        Printing.Print(Owner, postfix: " Is Unlocked");
        Emitters.StopEmitting(clear: false, RendererGroup(LockedLook));
        _show.In(OpenLook);
        _hide.In(LockedLook);
        ComponentSwitches.TurnOn<NavMeshObstacle>(RendererGroup(OpenObstacles));
        Emitters.StartEmitting(clear: false, RendererGroup(OpenParticles));
        SetLocked(false);
        ChildShadows.Turn(on: true, Owner);
    }
}

public sealed class UnlockState_Component : GraphHost<UnlockState>;

public sealed class UnlockShowState_Component : GraphHost<UnlockShowState>;
