namespace Zarn.Engine;

/// <summary>A segment in the plane. One no longer than <see cref="Epsilon"/> has neither length nor direction.</summary>
public sealed class LineSegment2
{
    public const float Epsilon = 1e-6f;

    [Authored] private Vector2 _bgn;
    [Authored] private Vector2 _vector;
    [Authored] private Vector2 _direction;
    [Authored] private float _length;

    public LineSegment2(Vector2 bgn, Vector2 direction, float length) => Set(new Vector3(bgn, 0), new Vector3(direction, 0), length);

    public LineSegment2(Vector2 bgn, Vector2 end) => Set(bgn, end);

    public Vector2 Bgn => _bgn;
    public Vector2 End => _bgn + _vector;
    public Vector2 Center => Point(0.5f);
    public float Length => _length;
    public Vector2 Direction => _direction;
    public Vector2 Vector => _vector;

    private static Vector2 Nowhere => new(float.MaxValue);

    /// <summary>Where a segment meets an endless line; a parallel line never does.</summary>
    public static bool Intersection(LineSegment2 s1, Vector3 linePt, Vector3 lineDir, out Vector2 intersection)
    {
        var (span, direction) = (s1.End - s1.Bgn, lineDir.AsVector2());
        var denominator = Determinant(direction, span);
        var numerator = Determinant(s1.Bgn - linePt.AsVector2(), direction);
        var meets = IsFraction(numerator, denominator);
        intersection = meets ? s1.Bgn + numerator * span / denominator : Nowhere;
        return meets;
    }

    /// <summary>Where two segments meet. Touching ends count; parallel and collinear segments never meet.</summary>
    public static bool Intersection(LineSegment2 s1, LineSegment2 s2, out Vector2 intersection)
    {
        var (a, b, c) = (s1.End - s1.Bgn, s2.Bgn - s2.End, s1.Bgn - s2.Bgn);
        var (denominator, alongFirst, alongSecond) = (Determinant(b, a), Determinant(c, b), Determinant(a, c));
        var meets = BoxesOverlap(s1, s2) && IsFraction(alongFirst, denominator) && IsFraction(alongSecond, denominator);
        intersection = meets ? s1.Bgn + a * alongFirst / denominator : Nowhere;
        return meets;
    }

    public bool Intersection(Vector3 linePt, Vector3 lineDir, out Vector2 intersection) =>
        Intersection(this, linePt, lineDir, out intersection);

    public bool Intersection(LineSegment2 s, out Vector2 intersection) => Intersection(this, s, out intersection);

    /// <summary>Takes the x and y of a start and of a unit direction.</summary>
    public void Set(Vector3 bgn, Vector3 direction, float length)
    {
        _bgn = bgn.AsVector2();
        (_direction, _length) = length > Epsilon ? (direction.AsVector2(), length) : default;
        _vector = _direction * _length;
    }

    /// <summary>The start at 0 and the end at 1; other values lie beyond them.</summary>
    public Vector2 Point(float t) => _bgn + _vector * t;

    /// <summary>The value for <see cref="Point"/> that is nearest to a point.</summary>
    public float Projection(Vector2 pt) => _length > 0 ? Vector2.Dot(pt - _bgn, _direction) / _length : 0;

    /// <summary>A point's distance from the segment's line, positive on the left.</summary>
    public float Cross(Vector2 pt) => Determinant(_direction, pt - _bgn);

    public override string ToString() => FormattableString.Invariant($"({Bgn.X:F1}, {Bgn.Y:F1}),({End.X:F1}, {End.Y:F1})");

    private static float Determinant(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Whether the quotient lies between 0 and 1, tested without dividing.</summary>
    private static bool IsFraction(float numerator, float denominator) =>
        Math.Abs(denominator) >= 8 * float.Epsilon
        && numerator >= Math.Min(0, denominator) - Epsilon
        && numerator <= Math.Max(0, denominator) + Epsilon;

    private static bool BoxesOverlap(LineSegment2 s1, LineSegment2 s2) =>
        Vector2.GreaterThanOrEqualAll(Vector2.Max(s2.Bgn, s2.End), Vector2.Min(s1.Bgn, s1.End) - new Vector2(Epsilon))
        && Vector2.LessThanOrEqualAll(Vector2.Min(s2.Bgn, s2.End), Vector2.Max(s1.Bgn, s1.End) + new Vector2(Epsilon));

    private void Set(Vector2 bgn, Vector2 end)
    {
        (_bgn, _vector) = (bgn, end - bgn);
        var length = _vector.Length();
        (_direction, _length) = length > Epsilon ? (_vector / length, length) : default;
    }
}
