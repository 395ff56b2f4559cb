namespace Zarn.Graphs;

/// <summary>A creature follows the player, and steps on ahead when the player comes too close.</summary>
public sealed class MoveAwayPlayer : PlayerFollower
{
    private readonly TimedGate _stepGate;
    private readonly GraphActChase _stepAside;

    public MoveAwayPlayer()
    {
        OnFrameUpdate(Watch);
        _stepGate = Add(new TimedGate(StepAside));
        _stepAside = Add(new GraphActChase());
    }

    /// <summary>It follows from further away than this, and steps aside from nearer.</summary>
    public float EnemyDistanceRun { get; set; } = 1;

    public float StopDistanceFallow { get; set; } = 1.5f;

    public float stopDistanceAway { get; set; } = 0.1f;

    /// <summary>The least time between two steps aside.</summary>
    public float GateTim { get; set; } = 0.3f;

    protected override void React(float distance)
    {
        if (distance > EnemyDistanceRun) Chase(StopDistanceFallow);
        else if (distance < EnemyDistanceRun) _stepGate.In(GateTim);
    }

    private void StepAside() => _stepAside.UpdateChase(Owner, null, Owner.Position + Player!.Forward, stopDistanceAway);
}

public sealed class MoveAwayPlayer_Component : GraphHost<MoveAwayPlayer>
{
    public float EnemyDistanceRun { get => ExposedVariables.EnemyDistanceRun; set => ExposedVariables.EnemyDistanceRun = value; }
    public float StopDistanceFallow { get => ExposedVariables.StopDistanceFallow; set => ExposedVariables.StopDistanceFallow = value; }
    public float stopDistanceAway { get => ExposedVariables.stopDistanceAway; set => ExposedVariables.stopDistanceAway = value; }
    public float GateTim { get => ExposedVariables.GateTim; set => ExposedVariables.GateTim = value; }
}
