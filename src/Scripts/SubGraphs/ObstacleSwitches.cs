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

    /// <summary>Each step is a relay of its own, so the loop guard may stop the call midway, after the steps before it.</summary>
    public void In()
    {
        if (!Toggle("OwnerToggle", [Owner]) || !Pass("GetAllChildren") || !Toggle("ChildrenToggle", Owner.Children)) return;

        if (Pass("Out")) RaiseOut();
    }

    /// <summary>The toggle's own relay, then the one of its after-switching event, which leads nowhere.</summary>
    private bool Toggle(string title, IEnumerable<SceneNode?> targets)
    {
        if (!Pass(title)) return false;

        ComponentSwitches.Turn<NavMeshObstacle>(_on, targets);
        _ = Pass($"{title}.{(_on ? "AfterTurnOn" : "AfterTurnOff")}");
        return true;
    }
}

public sealed class ObstacleEnable() : ObstacleSwitch(on: true);

public sealed class ObstacleDisable() : ObstacleSwitch(on: false);

public sealed class ObstacleEnable_Component : GraphHost<ObstacleEnable>;

public sealed class ObstacleDisable_Component : GraphHost<ObstacleDisable>;
