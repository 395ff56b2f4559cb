namespace Zarn.Graphs;

/// <summary>A swamp wisp locks, and reports that on the second frame after its state has started.</summary>
public sealed class WispSwampDeze1Lock : GraphLogic
{
    public WispSwampDeze1Lock()
    {
        OnGraphEnable(() => AnimatorInputs.SetBool("Locked", true, Owner));
        var untilFinished = Add(new Delay(() => GraphActEntityStateFinished.In(Owner)));
        OnStateStart(untilFinished.InSingleFrame);
    }
}

/// <summary>A swamp wisp glows and unlocks; when that animation is over, it bursts into sparks and reports it.</summary>
public sealed class WispSwampDeze1Unlock : GraphLogic
{
    public WispSwampDeze1Unlock()
    {
        OnGraphEnable(Unlock);
        OnAnimatorStateExit(StateLeft);
    }

    private void Unlock()
    {
        AnimatorInputs.SetBool("Locked", false, Owner);
        Emitters.StartEmitting(clear: false, RendererGroup(2));
    }

    private void StateLeft(string id)
    {
        if (id != "Unlocked") return;

        Emitters.StartEmitting(clear: false, RendererGroup(1));
        GraphActEntityStateFinished.In(Owner);
    }
}

public sealed class WispSwampDeze1Lock_Component : GraphHost<WispSwampDeze1Lock>;

public sealed class WispSwampDeze1Unlock_Component : GraphHost<WispSwampDeze1Unlock>;
