namespace Zarn.Graphs;

/// <summary>Walks the current character to the owner's anchor, sets it exactly there and turns it to the owner.</summary>
public sealed class ExtGoToPoint : GraphLogic
{
    private const float SettleTime = 0.1f;

    private readonly GraphActCharGoToPoint _goTo;
    private readonly LookAt _turn;
    private readonly MoveToLocation _settle;
    private SceneNode? _playerObject;
    private Vector3 _anchorPosition;
    private float _lookAtTime;

    public ExtGoToPoint()
    {
        _goTo = Add(new GraphActCharGoToPoint());
        _goTo.OnArrivingToPoint += Then(Settle);
        _turn = Add(new LookAt(finished: Turned) { Lock = LookAt.LockAxis.Y });
        _settle = Add(new MoveToLocation(finished: Turn));
    }

    /// <summary>The walk has been commanded, or there is no character to command.</summary>
    public event GraphEventHandler<LogicEventArgs>? Out;

    /// <summary>The character stands on the anchor and faces the owner.</summary>
    public event GraphEventHandler<LogicEventArgs>? OnPoint;

    /// <summary>Without an anchor, the character stays where it is.</summary>
    public void In(float stopDistance, bool teleport, float lookAtTime)
    {
        _lookAtTime = lookAtTime;
        if (!Pass()) return;

        _playerObject = GraphActGetActiveChar.In(GraphActGetDiContainer.In(Master)).CharacterGameObject;
        Printing.PrintList("Get playable char ");
        var anchor = GraphActGetSpecialActionAnchor.In(Owner);
        _anchorPosition = Placement.Pose(anchor).Position;
        if (!anchor.IsAlive() && _playerObject.IsAlive()) _anchorPosition = _playerObject.Position;

        _goTo.In(_playerObject, _anchorPosition, teleport, stopDistance);
        Out?.Invoke(this, new(_playerObject));
    }

    private void Settle() => _settle.In(_playerObject, _anchorPosition, SettleTime);

    private void Turn()
    {
        GraphDebug.Comment("OnPoint!");
        _turn.In(_playerObject, Owner, _lookAtTime);
    }

    private void Turned()
    {
        GraphDebug.Comment("LookAt!");
        OnPoint?.Invoke(this, new(_playerObject));
    }

    public sealed record LogicEventArgs(SceneNode? PlayerObject);
}

public sealed class ExtGoToPoint_Component : GraphHost<ExtGoToPoint>;
