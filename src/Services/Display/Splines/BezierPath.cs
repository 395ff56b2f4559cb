/// <summary>A chain of cubic curves in its node's space, read in world space from 0 at the start to 1 at the end.</summary>
public abstract class BezierPath : Behaviour
{
    /// <summary>Every third point is a joint; the two between joints shape that curve.</summary>
    public Vector3[] points = StraightCurve;

    public int CurveCount => (points.Length - 1) / 3;

    private static Vector3[] StraightCurve => [new(1, 0, 0), new(2, 0, 0), new(3, 0, 0), new(4, 0, 0)];

    public Vector3 GetPoint(float t)
    {
        var (i, along) = Locate(t);
        return Node.ToWorldPoint(Bezier.GetPoint(points[i], points[i + 1], points[i + 2], points[i + 3], along));
    }

    public Vector3 GetVelocity(float t)
    {
        var (i, along) = Locate(t);
        return Node.ToWorldPoint(Bezier.GetFirstDerivative(points[i], points[i + 1], points[i + 2], points[i + 3], along)) - Node.Position;
    }

    public Vector3 GetDirection(float t) => GetVelocity(t).Normalized();

    /// <summary>Goes back to one straight curve along x.</summary>
    public virtual void Reset() => points = StraightCurve;

    private (int FirstPoint, float Along) Locate(float t)
    {
        if (t >= 1) return (points.Length - 4, 1);

        var curves = Maths.Clamp01(t) * CurveCount;
        return (3 * (int)curves, curves - (int)curves);
    }
}

/// <summary>One cubic curve, of four points.</summary>
public sealed class BezierCurve : BezierPath;
