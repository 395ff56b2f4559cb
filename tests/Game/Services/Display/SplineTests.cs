/*
 * Checks curve editing directly on a BezierSpline, and walking and decorating through scenes
 * spawned in a headless host. The expected numbers rest on the default curve, whose four points
 * lie on the X axis at 1, 2, 3 and 4, so a fraction t along it is simply X = 1 + 3t.
 */
using Zarn.Tarvel2.Core;

namespace Zarn.Tests.Services.Display;

public sealed class SplineTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessOptions { Assemblies = GameAssemblies.All });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The joint, point 3, is at (4, 0) and point 4 starts at (5, 0). With point 2 at (4, 3), Free
    /// leaves point 4 alone, Aligned turns it to the far side at its old distance of 1, giving (4,
    /// -1), and Mirrored copies the distance of 3 too, giving (4, -3).
    /// </summary>
    [Theory]
    [InlineData(BezierControlPointMode.Free, 5, 0)]
    [InlineData(BezierControlPointMode.Aligned, 4, -1)]
    [InlineData(BezierControlPointMode.Mirrored, 4, -3)]
    public void AJointsModeDecidesHowTheOppositeControlPointFollows(BezierControlPointMode mode, float x, float y)
    {
        var spline = new SceneNode().Add<BezierSpline>();
        spline.AddCurve();
        spline.SetControlPointMode(3, mode);

        spline.SetControlPoint(2, new(4, 3, 0));

        Assert.Equal(new(x, y, 0), spline.GetControlPoint(4));
        // Two curves share the range 0 to 1, so one half falls exactly on their joint.
        Assert.Equal(spline.GetControlPoint(3), spline.GetPoint(0.5f));
    }

    [Fact]
    public void TheEndsOfALoopMoveAsOneJoint()
    {
        var spline = new SceneNode().Add<BezierSpline>();
        spline.Loop = true;

        spline.SetControlPoint(3, new(1, 1, 0));

        // Points 0 and 3 are one joint, so moving it up by 1 lifts both neighbours, points 1 and
        // 2, by 1 as well.
        Assert.Equal([new(1, 1, 0), new(2, 1, 0), new(3, 1, 0), new(1, 1, 0)], spline.points);
    }

    [Theory]
    [InlineData(SplineWalkerMode.Once, 1)]
    [InlineData(SplineWalkerMode.Loop, 0.2f)]
    [InlineData(SplineWalkerMode.PingPong, 0.8f)]
    public void AWalkerStopsStartsOverOrTurnsBackAtTheEnd(SplineWalkerMode mode, float progress)
    {
        var walker = _host.Spawn($$$"""
            children:
              - {name: Path, at: [0, 5, 0], BezierSpline: {}}
              - {name: Bird, SplineWalker: {spline: Path, duration: 1, mode: {{{mode}}}, lookForward: true}}
            """).Children[1];

        // The walk lasts 1 second, so 1.2 seconds overshoots by 0.2: Once stays at 1, Loop is at
        // 0.2 and PingPong is back at 0.8.
        _host.Run(1.2f);

        Assert.Equal(0, Vector3.Distance(new(1 + 3 * progress, 5, 0), walker.Position), 0.001f);
        // A yaw of 90 faces along +X, and it holds on the way back in PingPong too, so the walker
        // looks along the curve and not where it is heading.
        Assert.Equal(90, walker.EulerAngles.Y, 0.01f);
    }

    /// <summary>
    /// An open curve divides by frequency - 1, so three posts stand at 0, 1/2 and 1. A loop divides
    /// by 3, giving 0, 1/3 and 2/3, because a post at 1 would double the first.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 1, 2.5f, 4 })]
    [InlineData(true, new[] { 1f, 2, 3 })]
    public void ADecoratorLeavesTheEndOfALoopFree(bool loop, float[] places)
    {
        _host.Write("assets/Post.yaml", "{}");

        var node = _host.Spawn($$$"""
            BezierSpline: {loop: {{{loop}}}}
            SplineDecorator: {spline: ., frequency: 3, items: [{template: Post}]}
            """);

        Assert.Equal(places, node.Children.Select(post => MathF.Round(post.Position.X, 3)));
    }
}
