namespace Diorama;

/// <summary>A single point of view. Without targets it is its node's pose.</summary>
public sealed class VirtualCamera : RigCamera
{
    private Vector3? _followed;
    private Vector3? _lookedAt;

    /// <summary>Added to the followed node's position, in world space.</summary>
    public Vector3 FollowOffset { get; set; }

    /// <summary>
    /// How far it stands back along its node's forward axis, so that turning the node circles the followed point.
    /// </summary>
    public float Distance { get; set; }

    /// <summary>The seconds in which it all but catches up with the followed node; 0 is rigid.</summary>
    public float Damping { get; set; }

    protected override Shot Compose(bool isContinued)
    {
        if (!isContinued) _followed = _lookedAt = null;
        _followed = Track(_followed, FollowTarget, Damping);
        _lookedAt = Track(_lookedAt, LookAtTarget, damping: 0);

        var position = _followed + FollowOffset - Node.Forward * Distance ?? Node.Position;
        var rotation = _lookedAt is { } point ? Rotations.Look(point - position, fallback: Node.Rotation) : Node.Rotation;
        return new(position, rotation, FieldOfView);
    }

    /// <summary>The first target is taken at once. When it is gone, the camera stays where it last saw it.</summary>
    private static Vector3? Track(Vector3? point, SceneNode? target, float damping)
    {
        const float LeftAfterDampingTime = 0.01f;

        if (target is null) return point;
        if (point is not { } last || damping <= 0) return target.Position;

        return Vector3.Lerp(target.Position, last, MathF.Pow(LeftAfterDampingTime, Clock.Delta / damping));
    }
}
