namespace Zarn.Graphs;

/// <summary>Switches the navigation obstacles of the owner and its direct children: when called, and whenever it is enabled.</summary>
public abstract class ObstacleSwitch : NestedGraph
{
    private readonly bool _on;

    protected ObstacleSwitch(bool on)
    {
        _on = on;
        OnGraphEnable(In);
    }

    public void In()
    {
        if (!Pass(relays: 6)) return;

        ComponentSwitches.Turn<NavMeshObstacle>(_on, [Owner, .. Owner.Children]);
        RaiseOut();
    }
}

public sealed class ObstacleEnable() : ObstacleSwitch(on: true);

public sealed class ObstacleDisable() : ObstacleSwitch(on: false);

public sealed class ObstacleEnable_Component : GraphHost<ObstacleEnable>;

public sealed class ObstacleDisable_Component : GraphHost<ObstacleDisable>;
