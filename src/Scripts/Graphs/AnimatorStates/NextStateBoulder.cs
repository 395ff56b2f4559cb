/*
 * Each report of the owner's animator is compared with AnimatorEvent, and a match goes through a
 * one-time gate to StateChain, which changes the state of Obj immediately.
 */
namespace Zarn.Graphs;

/// <summary>Changes another entity's state the first time that the owner's animator makes a chosen report.</summary>
public sealed class NextStateBoulder : GraphLogic
{
    private readonly Gate _once;

    public NextStateBoulder()
    {
        OnAnimatorEvent(Hear);
        // The lambda reads Obj and State only when the gate lets a match through, so values set
        // after construction count. That pass shuts the gate.
        _once = Add(new Gate(() => StateChain.Change(Obj, State)) { StartOpen = true, AutoCloseCount = 1 });
    }

    public string AnimatorEvent { get; set; } = "Unlocked";

    public SceneNode? Obj { get; set; }

    public EntitiesStates State { get; set; }

    private void Hear(string id)
    {
        if (StateChain.Matches(id, AnimatorEvent)) _once.In();
    }
}

public sealed class NextStateBoulder_Component : GraphHost<NextStateBoulder>
{
    public string AnimatorEvent { get => ExposedVariables.AnimatorEvent; set => ExposedVariables.AnimatorEvent = value; }
    public SceneNode? Obj { get => ExposedVariables.Obj; set => ExposedVariables.Obj = value; }
    public EntitiesStates State { get => ExposedVariables.State; set => ExposedVariables.State = value; }
}
