/*
 * Checks where nodes of a canvas end up, what is painted in which order and which node a pixel
 * hits. The tests spawn nodes from YAML through the fixture, change them and compare positions,
 * the painted list or the result of Pick with worked numbers. Unless a test resizes it, the screen
 * is 1280 by 720, so its centre is (640, 360).
 */
namespace Diorama.Tests.Ui;

public sealed class CanvasTests : CanvasFixture
{
    /// <summary>
    /// The canvas scales by the smaller of width/1280 and height/720. At 1024 by 768 that is 0.8,
    /// so the offset (-100, -50) becomes (-80, -40) from the corner (1024, 768), giving (944, 728).
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1180, 670)]
    [InlineData(1024, 768, 944, 728)]
    [InlineData(1920, 1080, 1770, 1005)]
    [InlineData(2000, 720, 1900, 670)]
    public void AnAnchoredNodeKeepsItsCornerAndItsPositionIsInPixels(int width, int height, float x, float y)
    {
        var node = Add("{children: [{UiRect: {anchor: TopRight, position: [-100, -50], size: 80}, Image: {}}]}").Children[0];
        Screen.Resize(width, height);
        Host.Step();

        Assert.Equal(new(x, y), Vector2.Round(node.Position.AsVector2()));
        Assert.Same(node, Canvases.Current.Pick(new(x, y)));
    }

    [Fact]
    public void MovingTheNodeMovesItsAnchoredPositionAlsoInACopy()
    {
        var node = Add("UiRect: {anchor: Right, position: [-100, 0]}");
        node.LocalPosition += new Vector3(-20, 30, 0);
        Host.Step();
        // The right edge of the 400 wide parent is 200 from its centre, so the copied offset of
        // -120 puts the copy at 80.
        var copy = node.Instantiate(Add("UiRect: {size: 400}"));

        Assert.Equal(new(-120, 30), node.Require<UiRect>().AnchoredPosition);
        Assert.Equal(new(80, 30, 0), copy.LocalPosition);
    }

    [Fact]
    public void OffsetsMoveOneCornerAndChildrenFollowAtOnce()
    {
        var rect = Add("{UiRect: {anchor: Fill, margin: 10}, children: [{UiRect: {anchor: BottomLeft}}]}").Require<UiRect>();
        // Only the lower left corner moves: the size becomes 1280 - 100 - 10 by 720 - 50 - 10. No
        // step follows, so the new values must be readable at once.
        rect.OffsetMin = new(100, 50);

        Assert.Equal((new Vector2(-10), new Vector2(1170, 660)), (rect.OffsetMax, rect.Rect.Size));
        Assert.Equal(new(100, 50, 0), rect.Node.Children[0].Position);
    }

    [Fact]
    public void LaterSiblingsAndHigherCanvasesAreInFront()
    {
        Host.Spawn("{Canvas: {sortOrder: -1}, Text: {value: under, isRaycastTarget: true}}");
        var first = Add("Text: {value: first, isRaycastTarget: true}");
        Add("Text: {value: second, isRaycastTarget: true}");
        // An index beyond the end makes the node the last sibling, which is painted last and
        // picked first.
        first.SiblingIndex = int.MaxValue;

        Assert.Equal(["under", "second", "first"], Painted().Select(shape => shape.Subject));
        Assert.Same(first, Canvases.Current.Pick(new(5, 5)));
    }

    [Fact]
    public void GroupsAndCrossFadesMultiplyAlpha()
    {
        var node = Add("{CanvasGroup: {alpha: 0.5}, children: [{CanvasGroup: {alpha: 0.5}, Image: {color: [1, 1, 1, 0.8]}}]}");
        node.GetInChildren<Image>()!.CrossFadeAlpha(0, duration: 2);
        // Half of the two second fade leaves 0.5, so the tint is 0.5 * 0.5 * 0.8 * 0.5 = 0.1.
        Host.Run(1);

        Assert.Equal(0.1, Assert.Single(Painted()).Brush.Tint.A, precision: 3);
    }

    /// <summary>
    /// The inactive child takes no slot, so three boxes of 50 with gaps of 10 span 170 and the last
    /// centre lies 60 from the middle. In the grid the third box opens the second row, 30 left of
    /// and 30 below the centre.
    /// </summary>
    [Theory]
    [InlineData("Row", 700, 360)]
    [InlineData("Column", 640, 300)]
    [InlineData("Grid", 610, 330)]
    public void ALayoutLinesUpItsActiveChildren(string flow, float x, float y)
    {
        var node = Add($$$"""
            UiLayout: {flow: {{{flow}}}, columns: 2, spacing: 10}
            children: [{UiRect: {size: 50}}, {UiRect: {size: 50}, active: false}, {UiRect: {size: 50}}, {UiRect: {size: 50}}]
            """);

        Assert.Equal(new(x, y), PixelOf(node.Children[^1]));
    }

    [Fact]
    public void ACanvasInTheWorldIsPickedThroughTheCameraAndOnlyInFrontOfIt()
    {
        var camera = Host.Spawn("{at: [0, 0, -10], Camera: {}}");
        // 100 units at a scale of 0.01 make the sign one unit wide, so its right edge is at x =
        // 2.5, between the two points picked below.
        var sign = Host.Spawn("{at: [2, 1, 0], scale: 0.01, Canvas: {space: World}, UiRect: {size: 100}, Image: {}}");
        Vector2 Seen(float x) => Camera.Main!.WorldToScreenPoint(new(x, 1, 0)).AsVector2();
        Host.Step();

        Assert.Same(sign, Canvases.Current.Pick(Seen(2.45f)));
        Assert.Null(Canvases.Current.Pick(Seen(2.55f)));
        // The camera keeps its direction, so the sign is now behind it.
        camera.Position = new(0, 0, 10);
        Assert.Empty(Painted());
    }

    [Fact]
    public void AnIdleInterfaceWithAHeldFingerAllocatesNothing()
    {
        Add("{UiLayout: {}, children: [{UiRect: {size: 50}, Image: {}, Button: {}}, {UiRect: {size: 50}, Text: {value: a}}]}");
        Host.Press(new Vector2(5, 5));
        // These steps and the first painting let lists and caches grow before the measurement
        // starts; the finger stays down throughout.
        Host.Step(3);
        Painted();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step();
        Painted();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
