/*
 * Checks when tweens start, advance, complete and end, by stepping a headless host and reading the
 * node they move. Creating a tween changes nothing yet; the host's frames drive it. Completion
 * callbacks count in _completions, which starts at zero for each case because xUnit builds a new
 * instance.
 */
namespace Diorama.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneNode _node = new();
    private int _completions;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ATweenOfNoDurationCompletesInAFrameAndItsSuccessorInTheNext()
    {
        _node.TweenScale(2, 0).OnComplete(() => _node.TweenScale(3, 0).OnComplete(() => _completions++));
        Assert.Equal(1, _node.LocalScale.X);

        // The first tween completes in this frame and its callback creates the second, which has
        // to wait for the next frame: the scale is still 2.
        _host.Step();
        Assert.Equal((2, 0), (_node.LocalScale.X, _completions));

        _host.Step(3);
        Assert.Equal((3, 1), (_node.LocalScale.X, _completions));
    }

    [Theory]
    [InlineData(Ease.Linear, 0.25f)]
    [InlineData(Ease.OutQuad, 0.4375f)]
    [InlineData(Ease.InOutCirc, 0.067f)]
    public void ItEasesFromTheValueThatItsFirstStepFinds(Ease ease, float progress)
    {
        // The node moves to y = 1 after the tween is created, so the range is 1 to 11, not 0 to
        // 11. One frame of 0.1 is a quarter of the duration: OutQuad gives 1 - 0.75² = 0.4375,
        // InOutCirc (1 - √0.75) / 2 = 0.067.
        _node.TweenLocalY(11, 0.4f).WithEase(ease);
        _node.LocalPosition = Vector3.One;

        _host.Step(1, 0.1f);

        Assert.Equal(1 + 10 * progress, _node.LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void KillingItOrItsTargetStopsItWithoutCompleting()
    {
        var doomed = new SceneNode();
        Tween[] tweens = [_node.TweenLocalY(1, 1), doomed.TweenLocalY(1, 1)];
        foreach (var tween in tweens) tween.OnComplete(() => _completions++);
        _host.Run(0.5f);

        Tween.KillAll(_node);
        doomed.DestroyNow();
        _host.Run(1);

        // The value stays where the kill found it, halfway in time; 0.75 is 1 - 0.5², the OutQuad
        // curve.
        Assert.Equal(0.75f, _node.LocalPosition.Y, 0.001f);
        Assert.Equal(0, _completions);
        Assert.DoesNotContain(tweens, tween => tween.IsPlaying);
    }

    [Fact]
    public void APathPassesItsPointsAndEndsExactlyOnTheLast()
    {
        Vector3 top = new(1, 1, 0), end = new(2, 0, 0);
        _node.TweenPath([top, end], 1).WithEase(Ease.Linear);

        // Both stretches are √2 long, so half the time at linear ease ends at the middle point.
        _host.Run(0.5f);
        Assert.Equal(0, Vector3.Distance(top, _node.Position), 0.001f);

        _host.Run(0.6f);
        // The run overshoots the duration by 0.1, and the comparison is exact: the last step must
        // set the end point itself.
        Assert.Equal(end, _node.Position);
    }

    [Fact]
    public void ATweenThatThrowsEndsOnlyItself()
    {
        _host.ToleratesExceptions = true;
        Tween.To(null, () => 0, _ => throw new InvalidOperationException(), 1, 1);
        _node.TweenLookAt(Vector3.UnitX, 0.1f);

        _host.Run(0.2f);

        // One logged exception in 0.2 seconds of frames means that the tween was dropped at its
        // first throw, while the other turned the node all the way.
        Assert.Single(_host.Logged(LogLevel.Exception));
        Assert.Equal(90, _node.EulerAngles.Y, 0.01f);
    }

    [Fact]
    public void ACompletionCallbackThatThrowsLeavesTheOthersToRun()
    {
        _host.ToleratesExceptions = true;
        // A second OnComplete adds to the first and does not replace it; the callbacks run in
        // turn, each guarded on its own.
        _node.TweenScale(2, 0).OnComplete(() => throw new InvalidOperationException()).OnComplete(() => _completions++);

        _host.Step();

        Assert.Equal(1, _completions);
        Assert.Single(_host.Logged(LogLevel.Exception));
    }
}
