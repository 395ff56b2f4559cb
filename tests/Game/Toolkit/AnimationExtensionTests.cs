/*
 * Checks the extension helpers for clip players, colours and animation curves against values that
 * can be worked out by hand; only the clip test needs a host.
 */
using Zarn.Engine.Extensions;

namespace Zarn.Tests.Toolkit;

public sealed class AnimationExtensionTests
{
    [Fact]
    public void SamplingPosesWithoutPlayingAndPlayStartsWhereItIsTold()
    {
        using var host = new HeadlessHost();
        var node = host.Spawn("{name: Door, ClipPlayer: {playsOnEnable: false, clips: {Open: {length: 2, move.x: ramp 8}}}}");
        var player = node.Require<ClipPlayer>();

        // The clip moves x by 8 in 2 seconds, so a quarter of it is x = 2, and a second later the
        // node has not moved on.
        player.SampleNormalized("Open", 0.25f);
        host.Run(1);
        Assert.Equal(2, node.Position.X);

        // startTime is a fraction of the clip: 1 means the end at 2 seconds, and half a second
        // backwards leaves 1.5 seconds, where x is 6.
        player.Play("Open", speed: -1, startTime: 1);
        host.Run(0.5f);
        Assert.Equal(6, node.Position.X, 3);
        var failure = Assert.Throws<MissingObjectException>(() => player.Sample("Shut", 0));
        Assert.Equal($"Animation 'Shut' not found in '{node.GetPath()}'", failure.Message);
    }

    [Fact]
    public void ColoursAreWrittenAlphaFirstAndHeldInRange() =>
        Assert.Equal("80FF0A00", new Color(2, 10 / 255f, -1).SetAlpha(0.5f).ToStringHexARGB());

    [Theory]
    [InlineData(0.4f, 2)]
    [InlineData(1.5f, 0)]
    public void EachCrossingOfAValueIsFound(float value, int crossings)
    {
        var hill = new AnimationCurve(new CurveKey(0, 0), new CurveKey(1, 1), new CurveKey(2, 0));

        var times = hill.InverseEvaluate(value, 0.001f).ToList();

        Assert.Equal(crossings, times.Count);
        Assert.All(times, time => Assert.Equal(value, hill.Evaluate(time), 0.001f));
    }

    [Fact]
    public void TheSearchEndsOnASteppedKeyAndOnAnEmptyCurve()
    {
        // The infinite tangent holds 0 until the key at 0.333 and then jumps to 1. The value 0.5
        // is never taken, so the search has to settle on the time of the jump.
        var step = new AnimationCurve(new CurveKey(0, 0, 0, float.PositiveInfinity), new CurveKey(0.333f, 1), new CurveKey(1, 1));

        Assert.Equal(0.333f, Assert.Single(step.InverseEvaluate(0.5f, 0.01f)), 4);
        Assert.Empty(new AnimationCurve().InverseEvaluate(0, 0.01f));
    }

    [Fact]
    public void DerivedCurvesKeepTheShape()
    {
        var line = AnimationCurve.Linear(2, 0, 5, 1);

        Assert.Equal(3, line.Duration());
        // The line rises from 0 to 1 over times 2 to 5, so 0.25 is reached at 2 + 0.25 * 3 = 2.75;
        // the new range maps the same point to 10 + 0.25 * 100 = 35.
        Assert.Equal(2.75f, line.Inverse().Evaluate(0.25f), 4);
        Assert.Equal(35, line.Rerange(0, 1, 10, 110).Evaluate(2.75f), 3);
    }
}
