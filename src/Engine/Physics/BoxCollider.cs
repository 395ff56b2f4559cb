/*
 * Keeps a turned box as a world middle, half sizes and a rotation, and answers rays, distances and
 * overlaps with other boxes from them. Place fills these three fields and the rest reads them as
 * last placed, so a refresh must come first, as reading Bounds does. Points and rays are turned
 * into the box's own axes, where its faces lie square to x, y and z.
 */
namespace Diorama;

/// <summary>A box that turns and scales with its node.</summary>
public sealed class BoxCollider : SolidCollider
{
    private Vector3 _middle;
    private Vector3 _extents;
    private Quaternion _rotation;

    public Vector3 Size { get; set => Reshape(ref field, value); } = Vector3.One;

    internal override float DistanceTo(Vector3 point) =>
        Vector3.Max(Vector3.Abs(Unturn(point - _middle)) - _extents, Vector3.Zero).Length();

    /// <summary>Two boxes are apart exactly when a face normal, or the cross of two edges, separates them.</summary>
    internal bool Touches(BoxCollider other)
    {
        for (var i = 0; i < 3; i++)
        {
            if (IsApartAlong(Axis(i)) || IsApartAlong(other.Axis(i))) return false;

            for (var j = 0; j < 3; j++)
            {
                if (IsApartAlong(Vector3.Cross(Axis(i), other.Axis(j)).Normalized())) return false;
            }
        }

        return true;

        bool IsApartAlong(Vector3 axis) => Math.Abs(Vector3.Dot(other._middle - _middle, axis)) > Reach(axis) + other.Reach(axis);
    }

    private protected override Bounds Place()
    {
        (_middle, _extents, _rotation) = (Node.ToWorldPoint(Center), Vector3.Abs(Size * Node.Scale) / 2, Node.Rotation);
        // A unit cube turned by 45 degrees about y reaches 0.5 * (0.71 + 0.71) = 0.71 along x, so
        // its bounds are 1.41 wide there.
        return Bounds.Around(_middle, 2 * new Vector3(Reach(Vector3.UnitX), Reach(Vector3.UnitY), Reach(Vector3.UnitZ)));
    }

    private protected override SurfaceHit? Cast(Ray ray, float maxDistance)
    {
        var (origin, direction) = (Unturn(ray.Origin - _middle), Unturn(ray.Direction));
        var (entry, exit, face) = (float.NegativeInfinity, float.PositiveInfinity, 0);
        for (var i = 0; i < 3; i++)
        {
            if (direction[i] == 0)
            {
                if (Math.Abs(origin[i]) > _extents[i]) return null;
                continue;
            }

            // Side takes the sign of the direction, so the face at -side comes first: from 5 in
            // direction -1 with a half size of 1, near is 4 and the exit 6.
            var side = float.CopySign(_extents[i], direction[i]);
            var near = (-side - origin[i]) / direction[i];
            if (near > entry) (entry, face) = (near, i);
            exit = Math.Min(exit, (side - origin[i]) / direction[i]);
        }

        // The ray is inside between the latest entry and the earliest exit. An entry further back
        // than the skin means that it starts inside or beyond the box.
        if (entry > exit || entry < -RayMaths.Skin) return null;

        var across = (origin + direction * entry) / (2 * _extents) + new Vector3(0.5f);
        var onFace = new Vector2(face == 0 ? across.Z : across.X, face == 1 ? across.Z : across.Y);
        return new SurfaceHit(Math.Max(entry, 0), Axis(face) * -Math.Sign(direction[face]), onFace);
    }

    private Vector3 Unturn(Vector3 vector) => Quaternion.Conjugate(_rotation).Rotate(vector);

    private Vector3 Axis(int index) => _rotation.Rotate(Vector3.Zero.WithElement(index, 1));

    /// <summary>How far the box reaches from its middle along a direction.</summary>
    private float Reach(Vector3 direction) => Vector3.Dot(Vector3.Abs(Unturn(direction)), _extents);
}
