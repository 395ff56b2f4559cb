/// <summary>How the two control points beside a joint follow each other.</summary>
public enum BezierControlPointMode { Free = 0, Aligned = 1, Mirrored = 2 }

/// <summary>A chain of curves that keeps its joints smooth while it is edited, and may be closed.</summary>
public sealed class BezierSpline : BezierPath, IContentChecked
{
#pragma warning disable IDE1006 // Kept under the names by which the game's documents know these fields.
    [Authored] private BezierControlPointMode[] modes = new BezierControlPointMode[2];
    [Authored] private bool loop;
#pragma warning restore IDE1006

    /// <summary>Switching it on moves the last joint onto the first.</summary>
    [Runtime]
    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (!loop) return;

            modes[^1] = modes[0];
            SetControlPoint(0, points[0]);
        }
    }

    public int ControlPointCount => points.Length;

    public Vector3 GetControlPoint(int index) => points[index];

    /// <summary>A joint takes its two control points with it.</summary>
    public void SetControlPoint(int index, Vector3 point)
    {
        if (index % 3 == 0)
        {
            var delta = point - points[index];
            if (loop || index > 0) points[Before(index)] += delta;
            if (loop || index < points.Length - 1) points[After(index)] += delta;
            if (loop && IsEndJoint(JointOf(index))) points[0] = points[^1] = point;
        }

        points[index] = point;
        EnforceMode(index);
    }

    public BezierControlPointMode GetControlPointMode(int index) => modes[JointOf(index)];

    public void SetControlPointMode(int index, BezierControlPointMode mode)
    {
        modes[JointOf(index)] = mode;
        if (loop && IsEndJoint(JointOf(index))) modes[0] = modes[^1] = mode;
        EnforceMode(index);
    }

    public void AddCurve()
    {
        var last = points[^1];
        points = [.. points, last + Vector3.UnitX, last + 2 * Vector3.UnitX, last + 3 * Vector3.UnitX];
        modes = [.. modes, modes[^1]];
        EnforceMode(points.Length - 4);
        if (!loop) return;

        points[^1] = points[0];
        modes[^1] = modes[0];
        EnforceMode(0);
    }

    public override void Reset()
    {
        base.Reset();
        modes = new BezierControlPointMode[2];
    }

    void IContentChecked.AfterRead(ContentValue source, ContentReader reader)
    {
        if (points.Length < 4 || points.Length % 3 != 1) source.Fault("a spline has 4, 7, 10… points");

        // Joints whose mode the file leaves out are free.
        Array.Resize(ref modes, CurveCount + 1);
    }

    private static int JointOf(int index) => (index + 1) / 3;

    private bool IsEndJoint(int joint) => joint == 0 || joint == modes.Length - 1;

    private int Before(int index) => index > 0 ? index - 1 : points.Length - 2;

    private int After(int index) => index < points.Length - 1 ? index + 1 : 1;

    /// <summary>Brings the control point on the other side of the joint into line with the one that was edited.</summary>
    private void EnforceMode(int index)
    {
        var joint = JointOf(index);
        if (modes[joint] == BezierControlPointMode.Free || (!loop && IsEndJoint(joint))) return;

        var middle = 3 * joint;
        var (kept, enforced) = index <= middle ? (Before(middle), After(middle)) : (After(middle), Before(middle));
        var tangent = points[middle] - points[kept];
        if (modes[joint] == BezierControlPointMode.Aligned)
            tangent = tangent.Normalized() * Vector3.Distance(points[middle], points[enforced]);

        points[enforced] = points[middle] + tangent;
    }
}
