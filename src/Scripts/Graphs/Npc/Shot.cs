/*
 * Moves the owner to a target in answer to the signal "Shot". Fire reads the target's position
 * once and hands it to a glide of 0.3 s, so a target that moves meanwhile is not followed.
 */
namespace Zarn.Graphs;

/// <summary>On a signal, the owner darts to where its target is at that moment.</summary>
public sealed class Shot : GraphLogic
{
    private const float FlightTime = 0.3f;

    private readonly MoveToLocation _flight;

    public Shot()
    {
        OnSignal(signal =>
        {
            if (signal == "Shot") Fire();
        });
        _flight = Add(new MoveToLocation(finished: () => GraphDebug.Comment("Move")));
    }

    public SceneNode? Target { get; set; }

    private void Fire()
    {
        GraphDebug.Comment("Get pos");
        var aim = Placement.Pose(Target).Position;
        GraphDebug.Comment("Move");
        _flight.In(Owner, aim, FlightTime);
    }
}

public sealed class Shot_Component : GraphHost<Shot>
{
    public SceneNode? Target { get => ExposedVariables.Target; set => ExposedVariables.Target = value; }
}
