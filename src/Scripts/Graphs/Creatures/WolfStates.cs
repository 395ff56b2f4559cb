namespace Zarn.Graphs;

/// <summary>An action switch that first makes sure that the creature can walk.</summary>
public abstract class WalkerActionSwitch(int action, int[] stopList) : ActionSwitch(action, stopList)
{
    protected override void Switch()
    {
        ComponentSwitches.TurnOn<NavMeshAgent>(Owner);
        base.Switch();
    }
}

/// <summary>The wolf has been hit.</summary>
public sealed class WolfHit() : WalkerActionSwitch(1, stopList: [5, 2, 4, 3, 6, 7, 8]);

/// <summary>The wolf is on the prowl.</summary>
public sealed class WolfHunting() : WalkerActionSwitch(5, stopList: [3, 1, 4, 2, 6, 7, 8]);

/// <summary>The wolf takes fright at the boulder, and the gate on its way out opens.</summary>
public sealed class WolfScaredBoulder() : WalkerActionSwitch(4, stopList: [1, 2, 5, 3, 6, 7, 8])
{
    protected override void Switch()
    {
        ComponentSwitches.TurnOff<NavMeshObstacle>(Holder<RunToPointHelper>()?.NavBlockGate);
        base.Switch();
    }

    protected override void ActionStarted() => AnimatorInputs.SetInt("RunInt", 3, Owner);
}

public sealed class WolfHit_Component : GraphHost<WolfHit>;

public sealed class WolfHunting_Component : GraphHost<WolfHunting>;

public sealed class WolfScaredBoulder_Component : GraphHost<WolfScaredBoulder>;
