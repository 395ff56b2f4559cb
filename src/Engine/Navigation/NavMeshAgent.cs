namespace Diorama;

/// <summary>
/// Walks its node along a path over the mesh. Standing or disabled, it leaves the node to others, and it sets off from
/// wherever they have put it. Agents do not avoid each other.
/// </summary>
public sealed class NavMeshAgent : Component
{
    /// <summary>An agent, or the point of a warp, further than this from open ground is off the mesh.</summary>
    private const float BindingDistance = 5;

    /// <summary>A gap this small is rounding, and needs no step of its own.</summary>
    private const float OnTheSpot = 1e-4f;

    private readonly NavMeshPath _path = new();
    private int _nextCorner;

    /// <summary>The point that was asked for, which the path may not reach.</summary>
    private Vector3 _target;

    /// <summary>What the path was made for; when any of it has changed, so must the path.</summary>
    private (NavMesh? Mesh, int Version, Vector3 Position) _premise;

    public float Speed { get; set; } = 3.5f;

    /// <summary>In degrees a second; 0 leaves the heading alone.</summary>
    public float AngularSpeed { get; set; } = 540;

    /// <summary>The walk ends as soon as the destination is this near and in plain sight.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Holds it where it is and keeps its path. Disabling the agent clears it.</summary>
    [Runtime]
    public bool IsStopped { get; set; }

    /// <summary>True from the taking of a path until the arrival or a reset.</summary>
    public bool HasPath => _path.Corners.Count > 0;

    /// <summary>The reachable end of its path; without a path, its own position.</summary>
    public Vector3 Destination => HasPath ? _path.Corners[^1] : Node.Position;

    /// <summary>Of the path last taken. Complete after a reset; invalid while the agent is not live.</summary>
    public NavMeshPathStatus PathStatus => IsLive ? _path.Status : NavMeshPathStatus.Invalid;

    public bool IsOnNavMesh => IsLive && NavMesh.SamplePosition(Node.Position, out _, BindingDistance);

    private bool HasArrived =>
        _nextCorner >= _path.Corners.Count - 1
        && (Node.Position.IsNear(Destination) || Vector3.Distance(Node.Position, Destination) <= StoppingDistance);

    /// <summary>Takes the way to a point, or to the nearest that it can reach; false when there is none.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsLive) return false;

        if (!HasPath || target != _target) Plan(target);
        else KeepPathTrue();
        return _path.Status != NavMeshPathStatus.Invalid;
    }

    /// <summary>Finds a path from where it stands, without taking it.</summary>
    public bool CalculatePath(Vector3 target, NavMeshPath path)
    {
        path.ClearCorners();
        return IsLive && NavMesh.CalculatePath(Node.Position, target, path);
    }

    /// <summary>Takes a copy of a path; an invalid one leaves it without any.</summary>
    public bool SetPath(NavMeshPath path)
    {
        if (!IsLive) return false;

        _path.ClearCorners();
        _path.Corners.AddRange(path.Corners);
        _path.Status = path.Status;
        SetOff(Destination);
        return path.Status != NavMeshPathStatus.Invalid;
    }

    public void ResetPath()
    {
        _path.Corners.Clear();
        _path.Status = NavMeshPathStatus.Complete;
    }

    /// <summary>Drops its path and jumps to the open ground nearest to a point; with none near, to the point itself.</summary>
    public bool Warp(Vector3 point)
    {
        if (!IsLive) return false;

        ResetPath();
        var isOnMesh = NavMesh.SamplePosition(point, out var nearest, BindingDistance);
        Node.Position = isOnMesh ? nearest : point;
        return isOnMesh;
    }

    internal void Advance(float seconds)
    {
        if (!HasPath || IsStopped || IsDoomed) return;

        KeepPathTrue();
        if (!HasPath || _premise.Mesh is not { } mesh) return;

        var position = Planar.Of(Node.Position);
        var stride = (double)Math.Max(0, Speed * seconds);
        TurnTowards(_path.Corners[_nextCorner], seconds);
        for (; _nextCorner < _path.Corners.Count && stride > 0; _nextCorner++)
        {
            var corner = Planar.Of(_path.Corners[_nextCorner]);
            var distance = position.DistanceTo(corner);
            if (distance > stride + OnTheSpot)
            {
                Node.Position = mesh.OnGround(Planar.Lerp(position, corner, stride / distance));
                break;
            }

            Node.Position = _path.Corners[_nextCorner];
            (position, stride) = (corner, stride - distance);
        }

        _premise.Position = Node.Position;
        if (_nextCorner == _path.Corners.Count || HasArrived) _path.Corners.Clear();
    }

    protected override void OnEnable()
    {
        ResetPath();
        NavigationScene.Current.Agents.Add(this);
    }

    protected override void OnDisable()
    {
        ResetPath();
        IsStopped = false;
        NavigationScene.Current.Agents.Remove(this);
    }

    private void KeepPathTrue()
    {
        if (_premise != ReadPremise()) Plan(_target);
    }

    private (NavMesh?, int, Vector3) ReadPremise() => NavMesh.Current is { } mesh ? (mesh, mesh.Version, Node.Position) : default;

    private void Plan(Vector3 target)
    {
        CalculatePath(target, _path);
        SetOff(target);
    }

    private void SetOff(Vector3 target)
    {
        (_target, _premise) = (target, ReadPremise());

        // One who stands off the mesh, or in an obstacle, first walks to where the path starts.
        _nextCorner = _path.Corners is [var start, _, ..] && (start - Node.Position).Flat().Length() < OnTheSpot ? 1 : 0;
        if (HasArrived) _path.Corners.Clear();
    }

    private void TurnTowards(Vector3 point, float seconds)
    {
        var turn = Maths.SignedAngle(Node.Forward.Flat(), (point - Node.Position).Flat().Normalized(), Vector3.UnitY);
        Node.Rotation = Rotations.About(Vector3.UnitY, Maths.MoveTowards(0, turn, AngularSpeed * seconds)) * Node.Rotation;
    }
}
