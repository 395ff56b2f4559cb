namespace Zarn.Graphs;

/// <summary>When enabled, swaps one renderer group for another, then switches the obstacles of the owner and its children.</summary>
public abstract class ObstacleState<TSwitch> : GraphLogic where TSwitch : ObstacleSwitch, new()
{
    /// <param name="shownGroup">The group that is switched on, first.</param>
    /// <param name="hiddenGroup">The group that is switched off.</param>
    /// <param name="obstaclesLead">The obstacle switch runs its own enable chain before the swap, instead of after it.</param>
    protected ObstacleState(int shownGroup, int hiddenGroup, bool obstaclesLead = false)
    {
        var obstacles = new TSwitch();
        obstacles.Out += Then(ObstaclesSwitched);
        var hide = Nest<RendererDisable>(then: obstacles.In);
        var show = Nest<RendererEnable>(then: () => hide.In(hiddenGroup));

        if (obstaclesLead) Add(obstacles);
        OnGraphEnable(() => show.In(shownGroup));
        if (!obstaclesLead) Add(obstacles);
    }

    /// <summary>Runs twice for each enable, because the obstacle switch also runs by itself.</summary>
    protected virtual void ObstaclesSwitched() { }
}

public sealed class ShowObstacleState() : ObstacleState<ObstacleEnable>(shownGroup: 1, hiddenGroup: 2, obstaclesLead: true);

public sealed class HideObstacleState() : ObstacleState<ObstacleDisable>(shownGroup: 2, hiddenGroup: 1);

public sealed class ShowObstacleState_Component : GraphHost<ShowObstacleState>;

public sealed class HideObstacleState_Component : GraphHost<HideObstacleState>;
