namespace Zarn.Graphs;

/// <summary>The snake's ghost appears and comes loose, and finishes its state when its animator has played that.</summary>
public sealed class PolozGhostShow : GraphLogic
{
    private readonly RenderAllEnable _show;

    public PolozGhostShow()
    {
        OnStateStart(Appear);
        OnAnimatorStateExit(id =>
        {
            if (id == "Unlocked") GraphActEntityStateFinished.In(Owner);
        });
        _show = Nest<RenderAllEnable>(then: Unlock);
    }

    private void Appear() => _show.In();

    private void Unlock()
    {
        AnimatorInputs.SetBool("Locked", false, Owner);
        Printing.PrintList("Begin Unlock");
        AnimatorInputs.SetBool("Locked", false, Owner.Children);
    }
}

public sealed class PolozGhostShow_Component : GraphHost<PolozGhostShow>;
