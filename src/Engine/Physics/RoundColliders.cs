namespace Diorama;

/// <summary>All points within a radius of a spine: a point for a sphere, a segment for a capsule.</summary>
public abstract class RoundCollider : SolidCollider
{
    private Vector3 _start;
    private Vector3 _end;
    private float _worldRadius;

    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    internal override float DistanceTo(Vector3 point) => Math.Max(0, Vector3.Distance(point, OnSpine(point)) - _worldRadius);

    /// <summary>The distance to a convex shape has one valley along the spine, so a ternary search finds its bottom.</summary>
    internal bool Touches(SolidCollider other)
    {
        const int Refinements = 20;
        var (from, to) = (_start, _end);
        for (var i = 0; i < Refinements && from != to; i++)
        {
            var third = (to - from) / 3;
            if (other.DistanceTo(from + third) < other.DistanceTo(to - third)) to -= third;
            else from += third;
        }

        return other.DistanceTo(from) <= _worldRadius;
    }

    /// <summary>The radius and half of the spine, in the node's axes, under a scale.</summary>
    private protected abstract (float Radius, Vector3 HalfSpine) Measure(Vector3 scale);

    private protected sealed override Bounds Place()
    {
        (_worldRadius, var halfSpine) = Measure(Vector3.Abs(Node.Scale));
        var middle = Node.ToWorldPoint(Center);
        halfSpine = Node.ToWorldDirection(halfSpine);
        (_start, _end) = (middle - halfSpine, middle + halfSpine);
        return Bounds.Around(middle, 2 * (Vector3.Abs(halfSpine) + new Vector3(_worldRadius)));
    }

    private protected sealed override SurfaceHit? Cast(Ray ray, float maxDistance)
    {
        if (Vector3.Distance(ray.Origin, OnSpine(ray.Origin)) < _worldRadius - RayMaths.Skin) return null;

        var caps = Math.Min(EnterBall(ray.Origin - _start, ray.Direction), EnterBall(ray.Origin - _end, ray.Direction));
        var distance = Math.Min(caps, EnterSide(ray));
        if (float.IsInfinity(distance)) return null;

        var point = ray.At(distance);
        return new SurfaceHit(distance, (point - OnSpine(point)).Normalized(), Vector2.Zero);
    }

    private Vector3 OnSpine(Vector3 point) => Maths.ClosestOnSegment(point, _start, _end);

    /// <summary>Seen along the spine, the side is a ball.</summary>
    private float EnterSide(Ray ray)
    {
        var axis = (_end - _start).Normalized();
        var distance = EnterBall(Across(ray.Origin - _start), Across(ray.Direction));
        var along = Vector3.Dot(ray.At(distance) - _start, axis);
        return along >= 0 && along <= Vector3.Distance(_start, _end) ? distance : float.PositiveInfinity;

        Vector3 Across(Vector3 vector) => vector - axis * Vector3.Dot(vector, axis);
    }

    /// <summary>When a point that moves from an offset first comes within the radius of zero; infinite if never.</summary>
    private float EnterBall(Vector3 offset, Vector3 velocity)
    {
        var speedSquared = velocity.LengthSquared();
        var nearestAt = -Vector3.Dot(offset, velocity) / speedSquared;
        var depthSquared = _worldRadius * _worldRadius - (offset + velocity * nearestAt).LengthSquared();
        var entry = nearestAt - MathF.Sqrt(depthSquared / speedSquared);
        return entry >= -RayMaths.Skin ? Math.Max(entry, 0) : float.PositiveInfinity;
    }
}

/// <summary>A sphere; under an uneven scale it takes the largest.</summary>
public sealed class SphereCollider : RoundCollider
{
    private protected override (float Radius, Vector3 HalfSpine) Measure(Vector3 scale) =>
        (Radius * Math.Max(scale.X, Math.Max(scale.Y, scale.Z)), Vector3.Zero);
}

/// <summary>A cylinder with round ends.</summary>
public sealed class CapsuleCollider : RoundCollider
{
    /// <summary>From tip to tip.</summary>
    public float Height { get; set => Reshape(ref field, value); } = 2;

    /// <summary>The local axis that it lies along: 0 for x, 1 for y, 2 for z.</summary>
    public int Direction { get; set => Reshape(ref field, Math.Clamp(value, 0, 2)); } = 1;

    private protected override (float Radius, Vector3 HalfSpine) Measure(Vector3 scale)
    {
        var radius = Radius * Math.Max(scale[(Direction + 1) % 3], scale[(Direction + 2) % 3]);
        return (radius, Vector3.Zero.WithElement(Direction, Math.Max(0, Height * scale[Direction] / 2 - radius)));
    }
}
