namespace Diorama;

/// <summary>Where a camera stands, how it is turned and how wide it sees.</summary>
public readonly record struct Shot(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    public static Shot Mix(Shot from, Shot to, float t) => new(
        Maths.Lerp(from.Position, to.Position, t),
        Rotations.Slerp(from.Rotation, to.Rotation, t),
        Maths.Lerp(from.FieldOfView, to.FieldOfView, t));

    /// <summary>The shot at a moment of an eased change; a change of no duration is a cut.</summary>
    internal static Shot Blend(Shot from, Shot to, float elapsed, float duration) =>
        elapsed >= duration ? to : Mix(from, to, Maths.SmoothStep(elapsed / duration));
}
