/*
 * Three small graphs turn a cue into animator inputs. Two wait for their owner's animator to enter
 * a named state, the third for a custom event, and each then sets the trigger "Greating" on nodes
 * given through its component. The names are compared exactly, so renaming a state or an event on
 * one side silently ends the reaction.
 */
namespace Zarn.Graphs;

/// <summary>A lemming starts when the owner's animator enters its scaring state.</summary>
public sealed class ScareLemmingState : GraphLogic
{
    public ScareLemmingState() => OnAnimatorStateEnter(id =>
    {
        if (id == "Scare") AnimatorInputs.SetTrigger("Greating", Lemming);
    });

    public SceneNode? Lemming { get; set; }
}

public sealed class ScareLemmingState_Component : GraphHost<ScareLemmingState>
{
    public SceneNode? Lemming { get => ExposedVariables.Lemming; set => ExposedVariables.Lemming = value; }
}

/// <summary>Several creatures greet together, on a cue from the owner's animator.</summary>
public sealed class SyncGreatings : GraphLogic
{
    public SyncGreatings()
    {
        OnAnimatorStateEnter(id =>
        {
            if (id == "Sync") AnimatorInputs.SetTrigger("Greating", SyncObj);
        });
        // This goes to the owner, whose animator gives the cue, while the trigger goes to the
        // nodes in SyncObj.
        OnGraphEnable(() => AnimatorInputs.SetBool("Action2Alt", true, Owner));
    }

    public List<SceneNode?> SyncObj { get; set; } = [];
}

public sealed class SyncGreatings_Component : GraphHost<SyncGreatings>
{
    public List<SceneNode?> SyncObj { get => ExposedVariables.SyncObj; set => ExposedVariables.SyncObj = value; }
}

/// <summary>The wolf flinches when a thrown item lands.</summary>
public sealed class TolAttackWolf : GraphLogic
{
    /// <summary>
    /// Listens on the master object, so "Hit" has to reach that object for the wolf to flinch.
    /// </summary>
    public TolAttackWolf() => OnCustomEvent(Heard).OnMaster();

    public SceneNode? Wolf { get; set; }

    private void Heard(CustomEvent message)
    {
        if (message.Name == "Hit") AnimatorInputs.SetTrigger("Greating", Wolf);
    }
}

public sealed class TolAttackWolf_Component : GraphHost<TolAttackWolf>
{
    public SceneNode? Wolf { get => ExposedVariables.Wolf; set => ExposedVariables.Wolf = value; }
}
