namespace Zarn.Graphs;

/// <summary>The drum stands in the way, silent.</summary>
public sealed class DrumShow : ObstacleState<ObstacleEnable>
{
    private readonly Action1FalseState _stop;

    public DrumShow() : base(shownGroup: 1, hiddenGroup: 2) => _stop = Nest<Action1FalseState>();

    protected override void ObstaclesSwitched() => _stop.In("Action4", Owner);
}

/// <summary>The drum stands in the way and is played.</summary>
public sealed class DrumPlayAction : ObstacleState<ObstacleEnable>
{
    private readonly Action1TrueState _start;

    public DrumPlayAction() : base(shownGroup: 1, hiddenGroup: 2) => _start = Nest<Action1TrueState>();

    protected override void ObstaclesSwitched() => _start.In("Action4", Owner);
}

/// <summary>The drum is gone. Its animator is left as it was.</summary>
public sealed class DrumHide() : ObstacleState<ObstacleDisable>(shownGroup: 2, hiddenGroup: 1);

public sealed class DrumShow_Component : GraphHost<DrumShow>;

public sealed class DrumPlayAction_Component : GraphHost<DrumPlayAction>;

public sealed class DrumHide_Component : GraphHost<DrumHide>;
