/*
 * Two timeline cues drive the snake, and the ghost's animator ends the scene. "Start" turns the
 * snake's agent off, starts Action1 and then moves the snake to the ghost's pose. "Change"
 * triggers the snake's animation and, after a delay, the ghost's show state. When the ghost's
 * animator leaves "Unlocked", both get their finish states.
 */
namespace Zarn.Graphs;

/// <summary>On a timeline's cues the snake lies down in its ghost's place and sheds its skin, which the ghost then plays.</summary>
public sealed class PolozSkinAction : GraphLogic
{
    private const float GhostDelay = 1;

    private readonly GraphListener _ghostReports;
    private readonly Action1TrueState _startAction;
    private readonly Delay _shedding;

    public PolozSkinAction()
    {
        // PolozGhost is still null while the constructor runs, so the listener gets a lambda to
        // look it up with, and FollowGhost rebinds it later.
        _ghostReports = OnAnimatorStateExit(GhostLeftState).On(() => PolozGhost);
        OnEventTableEvent(Obey);
        _startAction = Nest<Action1TrueState>(then: TakeGhostsPlace);
        // Ghost and state are read when the delay ends, not when the cue comes.
        _shedding = Add(new Delay(() => GraphActEntityStateChange.In(FollowGhost(), GhostShowState, isImmediate: true)));
    }

    public EntitiesStates GhostShowState { get; set; }
    public EntitiesStates GhostFinishState { get; set; }
    public EntitiesStates PolozFinishState { get; set; }
    public SceneNode? Poloz { get; set; }
    public SceneNode? PolozGhost { get; set; }

    /// <summary>
    /// Cues other than these two are ignored.
    /// </summary>
    private void Obey(string cue)
    {
        if (cue == "Start") LieDown();
        else if (cue == "Change") Shed();
    }

    private void LieDown()
    {
        ComponentSwitches.TurnOff<NavMeshAgent>(Poloz);
        _startAction.In("Action1", Poloz);
    }

    private void TakeGhostsPlace()
    {
        // The ghost is followed even if the pose goes unused: the snake is moved only when both
        // nodes are alive.
        var place = Placement.Pose(FollowGhost());
        if (Poloz.IsAlive() && PolozGhost.IsAlive()) (Poloz.Position, Poloz.Rotation) = place;
        Printing.PrintList("On ground idle");
    }

    private void Shed()
    {
        Printing.PrintList("Begin skin change animation");
        AnimatorInputs.SetTrigger("Greating", Poloz);
        // The snake's trigger is already set here; only the ghost's change waits.
        _shedding.In(GhostDelay);
    }

    private void GhostLeftState(string id)
    {
        if (id != "Unlocked") return;

        // The ghost changes first, then the snake, both immediately.
        GraphActEntityStateChange.In(FollowGhost(), GhostFinishState, isImmediate: true);
        GraphActEntityStateChange.In(Poloz, PolozFinishState, isImmediate: true);
    }

    /// <summary>The ghost, whose animator is the one that is heard from now on.</summary>
    private SceneNode? FollowGhost()
    {
        // Rebinding at each use keeps the listener on the current ghost if PolozGhost has been
        // given another node.
        _ghostReports.Rebind();
        return PolozGhost;
    }
}

public sealed class PolozSkinAction_Component : GraphHost<PolozSkinAction>
{
    public EntitiesStates GhostShowState { get => ExposedVariables.GhostShowState; set => ExposedVariables.GhostShowState = value; }
    public EntitiesStates GhostFinishState { get => ExposedVariables.GhostFinishState; set => ExposedVariables.GhostFinishState = value; }
    public EntitiesStates PolozFinishState { get => ExposedVariables.PolozFinishState; set => ExposedVariables.PolozFinishState = value; }
    public SceneNode? Poloz { get => ExposedVariables.Poloz; set => ExposedVariables.Poloz = value; }
    public SceneNode? PolozGhost { get => ExposedVariables.PolozGhost; set => ExposedVariables.PolozGhost = value; }
}
