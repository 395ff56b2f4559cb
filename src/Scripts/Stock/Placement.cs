namespace Zarn.Graphs;

/// <summary>Where nodes stand and how they are turned. A missing target is passed over, or reads as all zero.</summary>
public static class Placement
{
    /// <summary>All zero, with a warning, for a missing target. Setting the all-zero rotation on a node changes nothing.</summary>
    public static NodePose Pose(SceneNode? target, bool local = false)
    {
        if (target.IsAlive()) return local ? new(target.LocalPosition, target.LocalRotation) : new(target.Position, target.Rotation);

        GraphDebug.Warn("[Get Position and Rotation] The target GameObject was null! Returning 0,0,0 for all values!");
        return default;
    }

    /// <summary>0 when either is missing.</summary>
    public static float Distance(SceneNode? a, SceneNode? b) => a.IsAlive() && b.IsAlive() ? Vector3.Distance(a.Position, b.Position) : 0;

    /// <summary>Sets the world rotation: in the target's own space it follows the current one; as an offset it is applied on top.</summary>
    public static void SetRotation(SceneNode? target, Quaternion rotation, bool ownSpace = false, bool asOffset = false)
    {
        if (!target.IsAlive()) return;

        if (ownSpace) rotation = target.Rotation * rotation;
        target.Rotation = asOffset ? rotation * target.Rotation : rotation;
    }

    /// <summary>As <see cref="SetRotation"/>; an angle left out keeps the current one, or adds nothing to an offset.</summary>
    public static void SetEulerAngles(SceneNode? target, float? x, float? y, float? z, bool ownSpace = false, bool asOffset = false)
    {
        if (!target.IsAlive()) return;

        var kept = asOffset ? Vector3.Zero : target.EulerAngles;
        SetRotation(target, Rotations.Euler(x ?? kept.X, y ?? kept.Y, z ?? kept.Z), ownSpace, asOffset);
    }

    /// <summary>Gives each axis with a range a random angle within it and within 0 to 360; the others keep theirs.</summary>
    public static void RandomRotation(SceneNode? target, (float Min, float Max)? x, (float Min, float Max)? y, (float Min, float Max)? z)
    {
        SetEulerAngles(target, Draw(x), Draw(y), Draw(z));

        static float? Draw((float Min, float Max)? range) =>
            range is var (min, max) ? Chance.Between(Math.Max(0, Math.Min(min, max)), Math.Min(max, 360)) : null;
    }

    /// <summary>The look rotation of two directions; a zero one is replaced by a world axis at right angles to the other.</summary>
    public static Quaternion RotationFromVectors(Vector3 forward, Vector3 up)
    {
        if (forward.IsNear(Vector3.Zero)) forward = Across(up, Vector3.UnitZ, Vector3.UnitX);
        if (up.IsNear(Vector3.Zero)) up = Across(forward, Vector3.UnitY, Vector3.UnitZ);
        return Rotations.Look(forward, up);

        static Vector3 Across(Vector3 other, Vector3 preferred, Vector3 second)
        {
            var axis = preferred.IsNear(other) || preferred.IsNear(-other) ? second : preferred;
            return other.IsNear(Vector3.Zero) ? axis : Vector3.Cross(other, Vector3.Cross(axis, other));
        }
    }

    public static void Teleport(SceneNode? target, SceneNode? destination, bool withRotation = false)
    {
        if (!target.IsAlive() || !destination.IsAlive()) return;

        target.Position = destination.Position;
        if (withRotation) target.Rotation = destination.Rotation;
    }
}


public readonly record struct NodePose(Vector3 Position, Quaternion Rotation)
{
    public Vector3 EulerAngles => Rotation.ToEuler();
}
