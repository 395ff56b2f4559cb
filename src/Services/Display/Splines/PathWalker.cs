public enum SplineWalkerMode { Once = 0, Loop = 1, PingPong = 2 }

/// <summary>Moves its node along a path. It writes a world point into the local position, so the parent belongs at the origin.</summary>
public abstract class PathWalker<TPath> : Behaviour where TPath : BezierPath
{
    public TPath spline = null!;

    /// <summary>Seconds for one pass from start to end.</summary>
    public float duration;
    public bool lookForward;
    public SplineWalkerMode mode;
    public float progress;
    public bool goingForward = true;

    protected override void OnUpdate()
    {
        // A path without a duration is walked in one frame.
        var step = duration == 0 ? 1 : Clock.Delta / duration;
        if (goingForward) GoForward(step);
        else GoBack(step);

        var point = spline.GetPoint(progress);
        Node.LocalPosition = point;
        if (lookForward) Node.LookAt(point + spline.GetDirection(progress));
    }

    private void GoForward(float step)
    {
        progress += step;
        if (progress <= 1) return;

        (progress, goingForward) = mode switch
        {
            SplineWalkerMode.Once => (1, true),
            SplineWalkerMode.Loop => (progress - 1, true),
            _ => (2 - progress, false),
        };
    }

    private void GoBack(float step)
    {
        progress -= step;
        if (progress < 0) (progress, goingForward) = (-progress, true);
    }
}

/// <summary>Walks a single curve.</summary>
public sealed class CurveWalker : PathWalker<BezierCurve>;

/// <summary>Walks a spline. Scene scripts start a flight by enabling it by this name.</summary>
public sealed class SplineWalker : PathWalker<BezierSpline>;
