/*
 * Pins down the conventions of the 2D and 3D geometry helpers with small hand-worked figures:
 * where segments and lines meet, which way a turn goes, and what degenerate shapes give. No host
 * is needed, since the helpers work on plain vectors.
 */
using CsCheck;
using Zarn.Engine;
using Zarn.Engine.Extensions;

namespace Zarn.Tests.Toolkit;

public sealed class GeometryTests
{
    /// <summary>
    /// Doubles as the flag for "no meeting" and as the value both coordinates of the out point then
    /// hold.
    /// </summary>
    private const float Nowhere = float.MaxValue;

    /// <summary>
    /// The fixed segment runs from (0, 0) to (2, 2). The third case touches its end, the fourth
    /// overlaps it along the same line, and the fifth stops just short of it.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 2, 0, 1, 1)]
    [InlineData(2, 0, 0, 2, 1, 1)]
    [InlineData(2, 2, 2, 5, 2, 2)]
    [InlineData(1, 1, 3, 3, Nowhere, Nowhere)]
    [InlineData(0, 2, 0.9f, 1.1f, Nowhere, Nowhere)]
    public void SegmentsMeetWhereTheyCrossOrTouchButNotAlongEachOther(float x1, float y1, float x2, float y2, float x, float y)
    {
        var meets = new LineSegment2(Vector2.Zero, new(2, 2)).Intersection(new LineSegment2(new(x1, y1), new(x2, y2)), out var point);

        Assert.Equal((x != Nowhere, new Vector2(x, y)), (meets, point));
    }

    /// <summary>
    /// The line passes through (x, 5) and has no ends: from (1, 5) it meets the segment at (1, 0)
    /// whether it points up or down.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, true)]
    [InlineData(1, 0, -1, true)]
    [InlineData(3, 0, 1, false)]
    [InlineData(1, 1, 0, false)]
    public void ALineMeetsASegmentOnlyBetweenItsEnds(float x, float dx, float dy, bool meets)
    {
        Assert.Equal(meets, new LineSegment2(Vector2.Zero, new(2, 0)).Intersection(new(x, 5, 0), new(dx, dy, 0), out var point));
        Assert.Equal(meets ? new(1, 0) : new Vector2(Nowhere), point);
    }

    [Fact]
    public void PositiveDegreesTurnCounterClockwise()
    {
        var v = new Vector2(2, 1);

        Assert.Equal((new Vector2(-1, 2), new Vector2(1, -2)), (v.Rotate90CCW(), v.Rotate90CW()));
        Assert.Equal(0, Vector2.Distance(v.Rotate90CCW(), v.Rotate(90)), 1e-5f);
    }

    [Fact]
    public void ASegmentMeasuresPointsAndADegenerateOneGivesZero()
    {
        // The third argument is a length, so the end is (4, 0). Projection is a fraction of it, 2
        // / 4 = 0.5, while Cross uses the unit direction: 1 * -3 = -3.
        var segment = new LineSegment2(Vector2.Zero, Vector2.UnitX, 4);

        Assert.Equal((0.5f, -3), (segment.Projection(new(2, -3)), segment.Cross(new(2, -3))));
        Assert.Equal("(0.0, 0.0),(4.0, 0.0)", segment.ToString());
        Assert.Equal(0, new LineSegment3(Vector3.One, Vector3.One).Projection(Vector3.UnitX));
    }

    [Fact]
    public void ATriangleOnOneLineHasAnAreaThatIsANumber()
    {
        Assert.Equal(6, VectorUtils.TriangleArea(Vector2.Zero, new(4, 0), new(0, 3)));
        // Both points lie on y = x, so the true area is 0. A NaN from rounding would fail the
        // comparison too.
        Gen.Select(Gen.Float[-1, 1], Gen.Float[-1, 1]).Sample((a, b) => VectorUtils.TriangleArea(Vector2.Zero, new(a), new(b)) < 0.01f);
    }
}
