namespace Zarn.Graphs;

/// <summary>Moves its entity on every time that its animator reports "Unlocked", as a gate does that falls shut again.</summary>
public sealed class SelfLockState : GraphLogic
{
    public SelfLockState()
    {
        // A state's exit reaches both, and so asks for the change twice.
        OnAnimatorEvent(Hear);
        OnAnimatorStateExit(Hear);
    }

    public EntitiesStates NextState { get; set; }

    private void Hear(string id)
    {
        if (id == "Unlocked") GraphActEntityStateChange.In(Owner, NextState, isImmediate: true);
    }
}

public sealed class SelfLockState_Component : GraphHost<SelfLockState>
{
    public EntitiesStates NextState { get => ExposedVariables.NextState; set => ExposedVariables.NextState = value; }
}
