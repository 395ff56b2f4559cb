namespace Zarn.Graphs;

/// <summary>A creature that keeps track of the current playable character, and reacts to its distance each frame.</summary>
public abstract class PlayerFollower : GraphLogic
{
    private readonly ExtGetCurrentPlayer _lookUp;
    private readonly GraphActChase _chase;

    protected PlayerFollower()
    {
        OnCurrentPlayerChanged(PlayerChanged);
        OnGraphEnable(() => Stock.TurnOn<NavMeshAgent>(Owner));
        _lookUp = Add(new ExtGetCurrentPlayer());
        _lookUp.Out += Then<ExtGetCurrentPlayer.LogicEventArgs>(LookedUp);
        _chase = Add(new GraphActChase());
        _chase.OnChaseComplete += Then(() => Stock.PrintList("Chasing complete"));
    }

    protected SceneNode? Player { get; private set; }

    /// <summary>The chain for each frame.</summary>
    protected void Watch()
    {
        if (Player.IsAlive())
        {
            React(Stock.Distance(Player, Owner));
            return;
        }

        Stock.PrintList("Current Player is null");
        _lookUp.In();
    }

    /// <summary>Runs only while there is a <see cref="Player"/>.</summary>
    protected abstract void React(float distance);

    protected void Chase(float stopDistance) => _chase.UpdateChase(Owner, Player, Vector3.Zero, stopDistance);

    private void LookedUp(ExtGetCurrentPlayer.LogicEventArgs found)
    {
        Player = found.PlayerObject;
        if (Player.IsAlive()) React(Stock.Distance(Player, Owner));
        else Stock.PrintList("Current Player is null. Stop operation");
    }

    private void PlayerChanged(SceneNode? player)
    {
        Player = player;
        Stock.PrintList("Current Player updatet");
    }
}
