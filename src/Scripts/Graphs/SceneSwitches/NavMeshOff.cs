namespace Zarn.Graphs;

/// <summary>On enable, opens the way that a special-action point's blocker bars.</summary>
public sealed class NavMeshOff : GraphLogic
{
    public NavMeshOff() => OnGraphEnable(() => ComponentSwitches.TurnOff<NavMeshObstacle>(Holder<SpecialActionHelper>()?.NavBlocker));
}

public sealed class NavMeshOff_Component : GraphHost<NavMeshOff>;
