namespace Zarn.Graphs;

/// <summary>A creature runs after the player whenever the player has got away from it.</summary>
public sealed class ChasingPlayer : PlayerFollower
{
    private const float SetsOffBeyond = 1.8f;
    private const float StopsWithin = 1.5f;

    public ChasingPlayer() => OnFrameLateUpdate(Watch);

    protected override void React(float distance)
    {
        if (distance > SetsOffBeyond) Chase(StopsWithin);
    }
}

public sealed class ChasingPlayer_Component : GraphHost<ChasingPlayer>;
