namespace Zarn.Graphs;

/// <summary>Changes another entity's state when the owner's animator reports "Unlocked"; from two frames later on, no more.</summary>
public sealed class NextSlaveState : GraphLogic
{
    private readonly Gate _gate;
    private readonly Delay _closing;

    public NextSlaveState()
    {
        // A state's exit reaches both, and so asks for the change twice.
        OnAnimatorEvent(Hear);
        OnAnimatorStateExit(Hear);
        _gate = Add(new Gate(() => StateChain.Change(Slave, SlaveState)) { StartOpen = true });
        _closing = Add(new Delay(_gate.Close));
    }

    public SceneNode? Slave { get; set; }

    public EntitiesStates SlaveState { get; set; }

    private void Hear(string id)
    {
        if (!StateChain.Matches(id, "Unlocked")) return;

        Printing.PrintList(id);
        _gate.In();
        _closing.InSingleFrame();
    }
}

public sealed class NextSlaveState_Component : GraphHost<NextSlaveState>
{
    public SceneNode? Slave { get => ExposedVariables.Slave; set => ExposedVariables.Slave = value; }
    public EntitiesStates SlaveState { get => ExposedVariables.SlaveState; set => ExposedVariables.SlaveState = value; }
}
