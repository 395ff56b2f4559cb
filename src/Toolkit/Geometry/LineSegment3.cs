/*
 * Keeps a start, a direction, a length and their product, the vector, in step: both constructors
 * go through a Set overload, which writes all four fields, while the other members only read them.
 */
namespace Zarn.Engine;

/// <summary>A segment in space. One no longer than <see cref="LineSegment2.Epsilon"/> has neither length nor direction.</summary>
public sealed class LineSegment3
{
    [Authored] private Vector3 _origin;
    [Authored] private Vector3 _direction;
    [Authored] private Vector3 _vector;
    [Authored] private float _length;

    public LineSegment3(Vector3 origin, Vector3 direction, float length) => Set(origin, direction, length);

    public LineSegment3(Vector3 bgn, Vector3 end) => Set(bgn, end);

    public Vector3 Bgn => _origin;
    public Vector3 End => _origin + _vector;
    public Vector3 Center => Point(0.5f);
    public float Length => _length;
    public Vector3 Direction => _direction;
    public Vector3 Vector => _vector;

    public void Set(Vector3 origin, Vector3 direction, float length)
    {
        _origin = origin;
        (_direction, _length) = length > LineSegment2.Epsilon ? (direction, length) : default;
        // Uses the stored values, so a length of 1e-6 or less leaves End on Bgn. The direction
        // must already have unit length: (2, 0, 0) with length 3 would put End 6 away.
        _vector = _direction * _length;
    }

    public void Set(Vector3 bgn, Vector3 end)
    {
        (_origin, _vector) = (bgn, end - bgn);
        // A vector too short for a direction stays in _vector but is not divided, since 0 / 0
        // would give NaN.
        var length = _vector.Length();
        (_direction, _length) = length > LineSegment2.Epsilon ? (_vector / length, length) : default;
    }

    /// <inheritdoc cref="LineSegment2.Point"/>
    public Vector3 Point(float t) => _origin + _vector * t;

    /// <inheritdoc cref="LineSegment2.Projection"/>
    public float Projection(Vector3 pt) => _length > 0 ? Vector3.Dot(pt - _origin, _direction) / _length : 0;
}
