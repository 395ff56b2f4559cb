/*
 * Turns the cue strings of an event table into state changes, animator inputs and walks for the
 * wolf. Obey picks the action for each cue, but the second walk has no cue: it starts when the
 * wolf's own animator leaves "Finished" and GoTo2 is set. Actions reach the wolf through
 * FollowWolf, which first rebinds the animator listener, so that the exit report comes from the
 * node that Wolf names at that time.
 */
namespace Zarn.Graphs;

/// <summary>The wolf's first episode: on a timeline's cues it appears, walks up, performs, walks on and is gone.</summary>
public sealed class Wolf1Action : GraphLogic
{
    private readonly GraphListener _wolfReports;
    private readonly ExtGoToPointNPC _firstWalk;
    private readonly ExtGoToPointNPC _secondWalk;

    public Wolf1Action()
    {
        // The target is a function because Wolf is still null while the constructor runs; Rebind
        // is what brings the listener to a wolf that is set later.
        _wolfReports = OnAnimatorStateExit(WolfLeftState).On(() => Wolf);
        OnEventTableEvent(Obey);
        _firstWalk = Nest<ExtGoToPointNPC>();
        _secondWalk = Nest<ExtGoToPointNPC>();
    }

    public EntitiesStates ShowState { get; set; }
    public EntitiesStates HideState { get; set; }
    public SceneNode? GoToPoint { get; set; }

    /// <summary>The owner's own state once the episode is over.</summary>
    public EntitiesStates ActionOffState { get; set; }

    public SceneNode? GoToPoint2 { get; set; }
    public SceneNode? LookAt { get; set; }
    public SceneNode? LookAt2 { get; set; }

    /// <summary>Whether the wolf walks on to the second point after its performance.</summary>
    public bool GoTo2 { get; set; }

    public SceneNode? Wolf { get; set; }

    private void Obey(string cue)
    {
        // Cues match exactly, case included, and a string without a case here does nothing.
        switch (cue)
        {
            case "Show":
                GraphActEntityStateChange.In(FollowWolf(), ShowState, isImmediate: true);
                break;
            case "Finish":
                Finish();
                break;
            case "Point1":
                Walk(_firstWalk, GoToPoint, LookAt);
                break;
            case "Point2":
                // Despite its name, this cue starts no walk. It only fires the animator trigger;
                // the walk to GoToPoint2 is left to WolfLeftState.
                AnimatorInputs.SetTrigger("Special", FollowWolf());
                break;
            case "RunInt0":
                AnimatorInputs.SetInt("RunInt", 0, FollowWolf());
                break;
            case "RunInt1":
                AnimatorInputs.SetInt("RunInt", 1, FollowWolf());
                break;
        }
    }

    private void Finish()
    {
        // The finish is reported before either state changes, and the owner's own switch to
        // ActionOffState comes last, after the wolf's.
        GraphActEntityStateFinished.In(Owner);
        GraphActEntityStateChange.In(FollowWolf(), HideState, isImmediate: true);
        GraphActEntityStateChange.In(Owner, ActionOffState, isImmediate: true);
    }

    private void WolfLeftState(string id)
    {
        // GoTo2 is read at the moment of the exit, so it can still be changed during the
        // performance. When it is false, the wolf stays under the control of the cues alone.
        if (GoTo2 && id == "Finished") Walk(_secondWalk, GoToPoint2, LookAt2);
    }

    private void Walk(ExtGoToPointNPC walk, SceneNode? point, SceneNode? focus) =>
        walk.In(stopDistance: 0.15f, teleport: false, lookAtTime: 0.15f, FollowWolf(), focus, point);

    /// <summary>The wolf, whose animator is the one that is heard from now on.</summary>
    private SceneNode? FollowWolf()
    {
        // Setting Wolf does not rebind by itself. Code that acts on the wolf should come through
        // here, or its exit reports may be awaited from the earlier node.
        _wolfReports.Rebind();
        return Wolf;
    }
}

/// <summary>
/// Holds no values of its own: each property reads and writes the graph's variable, so the two
/// can't drift apart.
/// </summary>
public sealed class Wolf1Action_Component : GraphHost<Wolf1Action>
{
    public EntitiesStates ShowState { get => ExposedVariables.ShowState; set => ExposedVariables.ShowState = value; }
    public EntitiesStates HideState { get => ExposedVariables.HideState; set => ExposedVariables.HideState = value; }
    public SceneNode? GoToPoint { get => ExposedVariables.GoToPoint; set => ExposedVariables.GoToPoint = value; }
    public EntitiesStates ActionOffState { get => ExposedVariables.ActionOffState; set => ExposedVariables.ActionOffState = value; }
    public SceneNode? GoToPoint2 { get => ExposedVariables.GoToPoint2; set => ExposedVariables.GoToPoint2 = value; }
    public SceneNode? LookAt { get => ExposedVariables.LookAt; set => ExposedVariables.LookAt = value; }
    public SceneNode? LookAt2 { get => ExposedVariables.LookAt2; set => ExposedVariables.LookAt2 = value; }
    public bool GoTo2 { get => ExposedVariables.GoTo2; set => ExposedVariables.GoTo2 = value; }
    public SceneNode? Wolf { get => ExposedVariables.Wolf; set => ExposedVariables.Wolf = value; }
}
