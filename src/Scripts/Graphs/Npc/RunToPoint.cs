/*
 * Runs one errand per enable, as a chain: GetReady sets the run number and ends Action4, Run
 * follows from that, and Arrived follows when the walk reports its point. Target, gate and next
 * state come from the RunToPointHelper, which is looked up again at each use.
 */
namespace Zarn.Graphs;

/// <summary>A creature runs to its target and turns to it; then a gate closes and the creature takes its next state.</summary>
public sealed class RunToPoint : GraphLogic
{
    private readonly ExtGoToPointNPC _run;
    private readonly Action1FalseState _stopAction;

    public RunToPoint()
    {
        OnGraphEnable(GetReady);
        _run = Nest<ExtGoToPointNPC>();
        _run.OnPoint += Then(Arrived);
        _stopAction = Nest<Action1FalseState>(then: Run);
    }

    private RunToPointHelper? Errand => Holder<RunToPointHelper>();

    private void GetReady()
    {
        AnimatorInputs.SetInt("RunInt", 3, Owner);
        _stopAction.In("Action4", Owner);
    }

    private void Run()
    {
        ComponentSwitches.TurnOn<NavMeshAgent>(Owner);
        // The same node is both the look point and the place to go.
        _run.In(stopDistance: 0.25f, teleport: false, lookAtTime: 0.15f, Owner, Errand?.Target, Errand?.Target);
    }

    private void Arrived()
    {
        ComponentSwitches.TurnOn<NavMeshObstacle>(Errand?.NavBlockGate);
        GraphDebug.Comment("Slave Changed");
        // Without a helper the state changes to None.
        GraphActEntityStateChange.In(Owner, Errand?.State ?? EntitiesStates.None, isImmediate: true);
    }
}

public sealed class RunToPoint_Component : GraphHost<RunToPoint>;
