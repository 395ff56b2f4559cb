namespace Diorama;

// Y is up, +z is forward and +x is right. Angles are in degrees.
public sealed partial class SceneNode
{
    private bool _isPoseStale = true;
    private Matrix4x4 _worldMatrix;
    private Quaternion _worldRotation;
    private int _poseVersion;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            if (field == value) return;

            field = value;
            InvalidatePose();
        }
    }

    /// <summary>An all-zero or non-finite value leaves the rotation as it is.</summary>
    public Quaternion LocalRotation
    {
        get;
        set
        {
            if (field == value || !Rotations.IsUsable(value)) return;

            // A value that is a rotation already is kept to the bit, so that a saved pose reads back as it was written.
            field = Math.Abs(value.LengthSquared() - 1) < 1e-6f ? value : Quaternion.Normalize(value);
            InvalidatePose();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            if (field == value) return;

            field = value;
            InvalidatePose();
        }
    } = Vector3.One;

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocalPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshPose();
            return _worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <summary>The product of the scales down to this node; exact unless a turned child sits under an uneven scale.</summary>
    public Vector3 Scale
    {
        get => Parent is null ? LocalScale : Parent.Scale * LocalScale;
        set => LocalScale = Parent is null ? value : Unscale(value, Parent.Scale);
    }

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);

    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    /// <summary>Takes local points to world points.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            RefreshPose();
            return _worldMatrix;
        }
    }

    /// <summary>Changes whenever the world pose does, so what is derived from the pose can be cached.</summary>
    public int PoseVersion
    {
        get
        {
            RefreshPose();
            return _poseVersion;
        }
    }

    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 ToLocalPoint(Vector3 world)
    {
        var inParent = Parent?.ToLocalPoint(world) ?? world;
        return Unscale(Quaternion.Conjugate(LocalRotation).Rotate(inParent - LocalPosition), LocalScale);
    }

    public Vector3 ToWorldDirection(Vector3 local) => Rotation.Rotate(local);

    public Vector3 ToLocalDirection(Vector3 world) => Quaternion.Conjugate(Rotation).Rotate(world);

    /// <summary>Faces a world point; the node's own position leaves the rotation as it is.</summary>
    public void LookAt(Vector3 point) => Rotation = Rotations.Look(point - Position, fallback: Rotation);

    private static Vector3 Unscale(Vector3 value, Vector3 scale) =>
        Vector3.ConditionalSelect(Vector3.Equals(scale, Vector3.Zero), value, value / scale);

    private void InvalidatePose()
    {
        // A stale node has only stale nodes below it.
        if (_isPoseStale) return;

        _isPoseStale = true;
        foreach (var child in _children) child.InvalidatePose();
    }

    private void RefreshPose()
    {
        if (!_isPoseStale) return;

        var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        local.Translation = LocalPosition;
        _worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
        _worldRotation = Parent is null ? LocalRotation : Parent._worldRotation * LocalRotation;
        _isPoseStale = false;
        _poseVersion++;
    }
}
