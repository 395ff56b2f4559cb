/*
 * Checks DebugDraw by reading back the figures that it leaves in DebugLines. The renderer type
 * chosen first decides the space of the figures, how long they stay and whether filling is
 * possible.
 */
using Zarn.Engine.DebugUtils;

namespace Zarn.Tests.Toolkit;

public sealed class DebugDrawTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    private static DebugDraw Draw => DebugDraw.Instance;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void FilledShapesAreFansThatLastOneFrame()
    {
        Draw.SetRendererType(DebugDraw.RendererType.GL2D);
        // An undefined type is ignored, so the figures below still lie in screen pixels.
        Draw.SetRendererType((DebugDraw.RendererType)9);
        Draw.CircleFilled(Vector3.One, Quaternion.Identity, 2);
        Draw.StarFilled(Vector3.Zero, Quaternion.Identity, 1, 2);

        var fans = DebugLines.Figures.ToArray().CountBy(figure => (figure.A, figure.Space));
        // The circle's triangles share the rim point (1 + 2, 1, 1), and 14 of them fill a polygon
        // of 16 corners; the star's 32 share its centre.
        Assert.Equal([new((new(3, 1, 1), DebugSpace.ScreenPixels), 14), new((Vector3.Zero, DebugSpace.ScreenPixels), 32)], fans);

        _host.Step();
        Assert.True(DebugLines.Figures.IsEmpty);
    }

    /// <summary>
    /// Directions beyond the axes fall to the nearest one, -1 to x and 5 to z. The height of 6
    /// includes the round ends, and the width is twice the radius.
    /// </summary>
    [Theory]
    [InlineData(-1, 6, 2, 2)]
    [InlineData(1, 2, 6, 2)]
    [InlineData(5, 2, 2, 6)]
    public void ACapsuleLiesAlongItsAxis(int direction, float x, float y, float z)
    {
        Draw.Capsule(Vector3.Zero, Quaternion.Identity, radius: 1, height: 6, direction);

        var bounds = DebugLines.Figures.ToArray().Aggregate(Bounds.Empty, (box, figure) => box.Including(figure.A));
        Assert.Equal(0, Vector3.Distance(new(x, y, z), bounds.Size), 0.05f);
    }

    [Fact]
    public void DebugLinesStayForTheirDurationAndCannotFill()
    {
        Draw.SetRendererType(DebugDraw.RendererType.DEBUG);
        Draw.PolyLine([Vector3.Zero, Vector3.One], closed: true);
        Draw.PolyLine([Vector3.Zero]);
        _host.Step();

        // Closing a line of two points adds no second segment, and the single point draws nothing
        // but a warning.
        Assert.Equal(1, DebugLines.Figures.Length);
        Assert.Equal(["DebugDraw::PolyLine: Not enough points: 1"], _host.Logged(LogLevel.Warning));
        Assert.Throws<NotImplementedException>(() => Draw.Polygon([]));
    }
}
