namespace Diorama;

/// <summary>The ground that a thing stands on: a circle, or a box when it has a size. It follows its node.</summary>
public abstract class NavMeshBlock : Component
{
    private const int CircleCorners = 8;

    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    /// <summary>Only its x and z count.</summary>
    public Vector3 Size { get; set; }

    /// <summary>The outline in the world, grown by a clearance.</summary>
    internal ConvexShape Trace(float clearance)
    {
        var (middle, scale) = (Node.ToWorldPoint(Center), Vector3.Abs(Node.Scale));
        var yaw = Rotations.Euler(0, Node.EulerAngles.Y, 0);
        var corners = Size.Flat() == Vector3.Zero
            ? Circle(Radius * Math.Max(scale.X, scale.Z) + clearance)
            : Box(Size * scale / 2 + new Vector3(clearance));
        return new ConvexShape(corners.Select(corner => Planar.Of(middle + yaw.Rotate(corner))));
    }

    private static IEnumerable<Vector3> Box(Vector3 half) => [half, half with { X = -half.X }, -half, half with { Z = -half.Z }];

    /// <summary>The polygon's edges, not its corners, touch the circle.</summary>
    private static IEnumerable<Vector3> Circle(float radius) => Enumerable.Range(0, CircleCorners).Select(i =>
        Rotations.Euler(0, (i + 0.5f) * 360 / CircleCorners, 0).Rotate(Vector3.UnitZ)
        * radius / MathF.Cos(MathF.PI / CircleCorners));
}

/// <summary>Solid scenery, such as a tree. It is cut out of the mesh for good when the scene loads.</summary>
public sealed class NavMeshCutout : NavMeshBlock;

/// <summary>Closes the ground under it while it is live. It may appear at any time, and it may move.</summary>
public sealed class NavMeshObstacle : NavMeshBlock
{
    /// <summary>A move or turn smaller than these leaves the mesh as it is cut.</summary>
    private const float MoveSlack = 0.1f, TurnSlack = 2;

    private ConvexShape? _outline;
    private (Vector3 Position, Quaternion Rotation) _tracedPose;
    private (Vector3 Center, float Radius, Vector3 Size, Vector3 Scale, float Clearance) _tracedShape;

    /// <summary>A walker is never in its own way.</summary>
    internal bool Blocks => Get<NavMeshAgent>() is not { IsLive: true };

    /// <summary>The same object for as long as the obstacle stays as it is.</summary>
    internal ConvexShape Outline(float clearance)
    {
        var shape = (Center, Radius, Size, Node.Scale, clearance);
        var hasStayed = Vector3.Distance(_tracedPose.Position, Node.Position) < MoveSlack
            && Rotations.Angle(_tracedPose.Rotation, Node.Rotation) < TurnSlack;
        if (_outline is not null && hasStayed && shape == _tracedShape) return _outline;

        (_tracedPose, _tracedShape) = ((Node.Position, Node.Rotation), shape);
        return _outline = Trace(clearance);
    }

    protected override void OnEnable() => NavigationScene.Current.Obstacles.Add(this);

    protected override void OnDisable() => NavigationScene.Current.Obstacles.Remove(this);
}
