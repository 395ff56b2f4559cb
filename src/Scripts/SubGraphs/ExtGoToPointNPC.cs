namespace Zarn.Graphs;

/// <summary>Sends a creature to a node and goes on at once. <see cref="OnPoint"/> follows its arrival and turn.</summary>
public sealed class ExtGoToPointNPC : NestedGraph
{
    private readonly GraphActCharGoToPoint _goTo;
    private readonly LookAt _turn;
    private SceneNode? _npcObject;
    private object? _lookAtPoint;
    private float _lookAtTime;

    public ExtGoToPointNPC()
    {
        _goTo = Add(new GraphActCharGoToPoint());
        _goTo.OnArrivingToPoint += Then(Arrived);
        _turn = Add(new LookAt(finished: Turned) { Lock = LookAt.LockAxis.Y });
    }

    public event GraphEventHandler? OnPoint;

    /// <summary>A missing point sends the creature to the origin; with a missing focus, no <see cref="OnPoint"/> comes.</summary>
    public void In(float stopDistance, bool teleport, float lookAtTime, SceneNode? npcObject, object? lookAtPoint, SceneNode? goPoint)
    {
        (_lookAtTime, _npcObject, _lookAtPoint) = (lookAtTime, npcObject, lookAtPoint);
        if (!Pass(relays: 4)) return;

        _goTo.In(npcObject, Placement.Pose(goPoint).Position, teleport, stopDistance);
        RaiseOut();
        Printing.Print(_npcObject, postfix: " был отправлен в точку");
    }

    private void Arrived()
    {
        if (Pass()) _turn.In(_npcObject, _lookAtPoint, _lookAtTime);
    }

    private void Turned()
    {
        if (Pass()) OnPoint?.Invoke(this, EventArgs.Empty);
    }
}

public sealed class ExtGoToPointNPC_Component : GraphHost<ExtGoToPointNPC>;
