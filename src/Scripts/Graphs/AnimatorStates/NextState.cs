namespace Zarn.Graphs;

/// <summary>Moves its entity on when its animator reports "Finish" or "Finish2", once for each.</summary>
public sealed class NextState : GraphLogic
{
    private readonly Gate _finishGate;
    private readonly Gate _finish2Gate;

    public NextState()
    {
        OnAnimatorEvent(Hear);
        _finishGate = Add(new Gate(MoveOn) { StartOpen = true, AutoCloseCount = 1 });
        _finish2Gate = Add(new Gate(MoveOn) { StartOpen = true, AutoCloseCount = 1 });
    }

    /// <summary>The state to go to, which has nothing to do with the graph of this name.</summary>
    public EntitiesStates ShowFullNPC { get; set; }

    private void Hear(string id)
    {
        if (StateChain.Matches(id, "Finish")) _finishGate.In();
        else if (StateChain.Matches(id, "Finish2")) _finish2Gate.In();
    }

    private void MoveOn() => StateChain.Change(Owner, ShowFullNPC);
}

public sealed class NextState_Component : GraphHost<NextState>
{
    public EntitiesStates ShowFullNPC { get => ExposedVariables.ShowFullNPC; set => ExposedVariables.ShowFullNPC = value; }
}
