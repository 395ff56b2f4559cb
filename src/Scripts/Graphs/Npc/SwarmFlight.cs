namespace Zarn.Graphs;

/// <summary>Steers a swarm's agent after a node each frame, and stops it when it is near or the node is missing.</summary>
public abstract class SwarmFlight : GraphLogic
{
    private readonly float _stopsWithin;

    protected SwarmFlight(bool attacks, float stopsWithin)
    {
        _stopsWithin = stopsWithin;
        OnFrameLateUpdate(Steer).OnMaster();
        OnGraphEnable(() => AnimatorInputs.SetBool("Attack", attacks, Owner));
    }

    protected abstract SceneNode? Goal { get; }

    private void Steer()
    {
        if (!Owner.TryGet<NavMeshAgent>(out var agent)) return;

        var goal = Goal;
        var distance = Placement.Distance(goal, Owner);
        if (distance > _stopsWithin) agent.SetDestination(goal!.Position);
        else if (distance < _stopsWithin) agent.ResetPath();
    }
}

/// <summary>The bees calm down and fly home.</summary>
public sealed class BeesGoHome() : SwarmFlight(attacks: false, stopsWithin: 0.1f)
{
    protected override SceneNode? Goal => Holder<Instegator_Helper>()?.Home;
}

public sealed class BeesGoHome_Component : GraphHost<BeesGoHome>;
