/*
 * Holds the player reference for creatures that react to distance. A subclass hooks Watch to a
 * frame event and supplies React, which gets the distance and may call Chase. The reference comes
 * from two sources: the event for a changed player, and the lookup that Watch starts when no
 * living player is stored.
 */
namespace Zarn.Graphs;

/// <summary>A creature that keeps track of the current playable character, and reacts to its distance each frame.</summary>
public abstract class PlayerFollower : GraphLogic
{
    private readonly ExtGetCurrentPlayer _lookUp;
    private readonly GraphActChase _chase;

    protected PlayerFollower()
    {
        OnCurrentPlayerChanged(PlayerChanged);
        OnGraphEnable(() => ComponentSwitches.TurnOn<NavMeshAgent>(Owner));
        _lookUp = Add(new ExtGetCurrentPlayer());
        _lookUp.Out += Then<ExtGetCurrentPlayer.LogicEventArgs>(LookedUp);
        _chase = Add(new GraphActChase());
        _chase.OnChaseComplete += Then(() => Printing.PrintList("Chasing complete"));
    }

    protected SceneNode? Player { get; private set; }

    /// <summary>The chain for each frame.</summary>
    protected void Watch()
    {
        if (Player.IsAlive())
        {
            React(Placement.Distance(Player, Owner));
            return;
        }

        Printing.PrintList("Current Player is null");
        _lookUp.In();
    }

    /// <summary>Runs only while there is a <see cref="Player"/>.</summary>
    protected abstract void React(float distance);

    /// <summary>
    /// The player node is the target here and the position stays zero; MoveAwayPlayer does the
    /// reverse, with a null target and a computed position.
    /// </summary>
    protected void Chase(float stopDistance) => _chase.UpdateChase(Owner, Player, Vector3.Zero, stopDistance);

    private void LookedUp(ExtGetCurrentPlayer.LogicEventArgs found)
    {
        Player = found.PlayerObject;
        // Reacts at once to the player just found, since Watch left without a reaction. If none
        // was found, the next Watch looks again.
        if (Player.IsAlive()) React(Placement.Distance(Player, Owner));
        else Printing.PrintList("Current Player is null. Stop operation");
    }

    private void PlayerChanged(SceneNode? player)
    {
        Player = player;
        Printing.PrintList("Current Player updatet");
    }
}
