namespace Diorama;

/// <summary>Rotations in degrees. Euler angles turn about z, then x, then y; in <c>a * b</c>, b turns first.</summary>
public static class Rotations
{
    public static Quaternion Euler(float x, float y, float z) => Euler(new Vector3(x, y, z));

    public static Quaternion Euler(Vector3 angles)
    {
        var radians = Vector3.DegreesToRadians(angles);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    public static Quaternion About(Vector3 axis, float angle) =>
        axis.IsNear(Vector3.Zero) ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis.Normalized(), float.DegreesToRadians(angle));

    /// <summary>The rotation whose +z is a direction; the fallback, or identity, for a direction of zero.</summary>
    public static Quaternion Look(Vector3 direction, Vector3? up = null, Quaternion? fallback = null)
    {
        var forward = direction.Normalized();
        if (forward == Vector3.Zero) return fallback ?? Quaternion.Identity;

        var right = Vector3.Cross(up ?? Vector3.UnitY, forward).Normalized();
        if (right == Vector3.Zero) return Between(Vector3.UnitZ, forward);

        var basis = Matrix4x4.Create(right.AsVector4(), Vector3.Cross(forward, right).AsVector4(), forward.AsVector4(), Vector4.UnitW);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>The shortest rotation that turns one direction into another.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from.Normalized(), to.Normalized());
        if (axis.IsNear(Vector3.Zero)) axis = Vector3.Cross(from, Math.Abs(from.X) < Math.Abs(from.Z) ? Vector3.UnitX : Vector3.UnitZ);
        return About(axis, Maths.Angle(from, to));
    }

    /// <summary>Interpolates along the shorter way, with the fraction held between 0 and 1.</summary>
    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, Maths.Clamp01(t));

    /// <summary>The angle, from 0 to 180, of the turn from one rotation to another.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var turn = Quaternion.Conjugate(a) * b;
        return float.RadiansToDegrees(2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), Math.Abs(turn.W)));
    }

    /// <summary>False for an all-zero or non-finite value, which is no rotation.</summary>
    public static bool IsUsable(Quaternion rotation) => rotation.LengthSquared() is > 1e-12f and < float.PositiveInfinity;

    /// <summary>The game's equality of rotations.</summary>
    public static bool IsNear(this Quaternion a, Quaternion b) => Quaternion.Dot(a, b) > 0.999999f;

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    /// <summary>Each angle is from 0 up to 360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
        var pitch = MathF.Atan2(-m.M32, level);

        // Looking straight up or down, yaw and roll are one turn.
        var (yaw, roll) = level > 1e-4f ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22)) : (MathF.Atan2(-m.M13, m.M11), 0);
        return new(Wrap(pitch), Wrap(yaw), Wrap(roll));

        static float Wrap(float radians) => Maths.Repeat(float.RadiansToDegrees(radians), 360) is var angle and < 359.9999f ? angle : 0;
    }
}
