/*
 * Feeds pointer, wheel and key input to a headless host and checks which gestures come out, in
 * what order and with what picked node. The constructor sets up a camera, an interface panel and a
 * ball, then subscribes to the gesture events by reflection. What they raise lands in one list,
 * which tests read as a string of event names or filter by name. Order within a frame therefore
 * matters: a changed sequence of events breaks the stories below.
 */
namespace Diorama.Tests.Input;

public sealed class GestureTests : IDisposable
{
    /// <summary>
    /// The ball lies on the camera's axis and is hit at this point. The panel is 200 wide and high
    /// from the bottom left corner, so (50, 50) falls on it.
    /// </summary>
    private static readonly Vector2 _onBall = new(640, 360);
    private static readonly Vector2 _onSky = new(900, 360);
    private static readonly Vector2 _onPanel = new(50, 50);

    private readonly HeadlessHost _host = new();
    private readonly List<(string Name, Gesture Gesture)> _heard = [];
    private readonly SceneNode _ball;

    public GestureTests()
    {
        _host.Spawn("{at: [0, 0, -10], Camera: {}}");
        _host.Spawn("{Canvas: {}, children: [{UiRect: {anchor: BottomLeft, size: 200}, Image: {}}]}");
        _ball = _host.Spawn("{layer: 9, SphereCollider: {radius: 1}}");
        // Events are found by reflection, so a new one joins the stories by itself. Its delegate
        // type must accept an Action of Gesture, or AddEventHandler throws.
        foreach (var kind in typeof(Gestures).GetEvents())
            kind.AddEventHandler(Gestures.Current, (Gesture gesture) => _heard.Add((kind.Name, gesture)));
    }

    private string Story => string.Join(' ', _heard.Select(entry => entry.Name));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void APressAndReleaseInOneFrameTapsWhatIsUnderIt()
    {
        _host.Tap(_ball);

        Assert.Equal("TouchStart TouchHeld Tap TouchUp", Story);
        Assert.All(_heard, entry => Assert.Equal((_ball, Camera.Main), (entry.Gesture.Picked, entry.Gesture.PickedCamera)));
    }

    [Fact]
    public void OnlyPickableLayersArePicked()
    {
        // The ball is on layer 9, so a mask of layer 8 alone misses it. The tap is still reported,
        // with nothing picked.
        Gestures.Current.PickableLayers = LayerSet.Of(8);
        _host.Tap(_onBall);

        Assert.Null(Assert.Single(Heard("Tap")).Picked);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AProxyPassesThePressToItsParentOnlyWhileThatCanBePicked(bool isParentOn)
    {
        // The proxy sits two units above the ball, clear of its collider of radius 1. With that
        // collider off, the pick is null and does not fall back to the proxy.
        var proxy = new SceneNode("Proxy", _ball) { Position = new(0, 2, 0) };
        proxy.Add<SphereCollider>();
        proxy.Add<PickProxy>();
        _ball.Require<Collider>().Enabled = isParentOn;
        _host.Tap(proxy);

        Assert.Equal(isParentOn ? _ball : null, Assert.Single(Heard("Tap")).Picked);
    }

    /// <summary>
    /// Taps one and two make the pair, and the third would begin another. A second's pause parts it
    /// from the fourth, and the fifth is too far from the fourth, which leaves five taps and one
    /// double tap.
    /// </summary>
    [Fact]
    public void EveryQuickTapCountsAndEachPairIsAlsoADoubleTap()
    {
        for (var i = 0; i < 3; i++) _host.Tap(_onBall);
        _host.Run(1);
        _host.Tap(_onBall);
        _host.Tap(_onSky);

        Assert.Equal((5, 1), (Heard("Tap").Count, Heard("DoubleTap").Count));
    }

    [Fact]
    public void AStillFingerIsHeldOnceAFrameAndALongHoldIsNoTap()
    {
        _host.Press(_onBall);
        _host.MoveTo(_onBall + new Vector2(0.5f, 0));
        // Press and MoveTo take one frame each, so 58 more make 60. The move of half a pixel
        // counts as standing still and gives a zero delta.
        _host.Step(58);

        Assert.Equal(60, Heard("TouchHeld").Count);
        Assert.All(Heard("TouchHeld"), held => Assert.Equal(Vector2.Zero, held.DeltaPosition));
        _host.Release();
        Assert.Empty(Heard("Tap"));
    }

    [Fact]
    public void OneMovementIsBothDragAndSwipeAndKeepsItsNode()
    {
        _host.Press(_onBall);
        // This move is only queued and falls into the same frame as the next one. The two merge
        // into a single Drag and Swipe with a delta of 900 - 640 = 260, and the picked node stays
        // the ball though the pointer has left it.
        InputQueue.Current.PointerMove(InputQueue.Mouse, new(700, 360));
        _host.MoveTo(_onSky);
        _host.Release();

        Assert.Equal("TouchStart TouchHeld TouchHeld DragStart SwipeStart Drag Swipe TouchHeld Drag DragEnd SwipeEnd TouchUp", Story);
        Assert.All(_heard, entry => Assert.Same(_ball, entry.Gesture.Picked));
        Assert.Equal((new Vector2(260, 0), 260), (Heard("Swipe")[0].DeltaPosition, Heard("SwipeEnd")[0].SwipeLength));
    }

    /// <summary>
    /// Directions are 45 degrees apart, so the nearest wins within 22.5 degrees either way. For
    /// example, (100, -20) lies about 11 degrees below Right, while (-80, 100) is at about 129
    /// degrees, near the 135 of UpLeft.
    /// </summary>
    [Theory]
    [InlineData(100, -20, SwipeDirection.Right)]
    [InlineData(0, 100, SwipeDirection.Up)]
    [InlineData(-80, 100, SwipeDirection.UpLeft)]
    [InlineData(-100, -5, SwipeDirection.Left)]
    [InlineData(90, -100, SwipeDirection.DownRight)]
    public void ASwipeHasTheNearestOfEightDirections(float x, float y, SwipeDirection expected)
    {
        _host.Swipe(_onBall, _onBall + new Vector2(x, y));

        Assert.Equal(expected, Assert.Single(Heard("SwipeEnd")).Direction);
    }

    [Fact]
    public void APressOnTheInterfaceNeverReachesTheScene()
    {
        _host.Swipe(_onPanel, _onBall, frames: 1);

        // Where the press begins decides: the swipe ends on the ball, yet no touch starts in the
        // scene.
        Assert.Equal("OverUi UiTouchUp", Story);
    }

    [Fact]
    public void ATouchThatSlidesOntoTheInterfaceSaysSoAndStillEnds()
    {
        _host.Swipe(_onBall, _onPanel);

        Assert.True(Heard("TouchHeld")[^1].IsOverUi);
        Assert.EndsWith("TouchUp UiTouchUp", Story);
    }

    [Fact]
    public void SwitchingDetectionOffEndsTheTouchAndAFingerLeftDownStartsAfresh()
    {
        _host.Press(_onBall);
        Gestures.Current.IsEnabled = false;
        _host.Step(3);
        // The wheel would pinch if detection were on; here it must add nothing to the story.
        _host.TurnWheel(_onBall, 1);
        Assert.Equal("TouchStart TouchHeld Cancel TouchUp", Story);

        _heard.Clear();
        Gestures.Current.IsEnabled = true;
        // The finger never left the screen, so detection begins a new touch for it, and its
        // release ends that touch without a tap.
        _host.Release();
        Assert.Equal("TouchStart TouchHeld TouchUp", Story);
    }

    [Fact]
    public void ACancelledDragEndsWithoutASwipe()
    {
        _host.Press(_onBall);
        _host.MoveTo(_onSky);
        _heard.Clear();
        InputQueue.Current.CancelAll();
        // The touch is already gone after CancelAll, so this late release must add no event.
        _host.Release();

        Assert.Equal(("DragEnd Cancel TouchUp", 0), (Story, InputQueue.Current.TouchCount));
    }

    [Fact]
    public void TwoFingersAndTheWheelBothPinch()
    {
        _host.Press(new(600, 360), finger: 1);
        _host.Press(new(700, 360), finger: 2);
        // The fingers go from 100 to 160 apart, a pinch of 60 about the midpoint (600 + 760) / 2 =
        // 680. The wheel turned back by one gives -40 at the pointer and also reports two touches.
        _host.MoveTo(new(760, 360), finger: 2);
        _host.Release(new(600, 360), finger: 1);
        _host.TurnWheel(_onSky, -1);

        Assert.Equal(
            [(2, 680f, 60f), (2, 900f, -40f)],
            Heard("Pinch").Select(pinch => (pinch.TouchCount, pinch.Position.X, pinch.DeltaPinch)));
        Assert.Empty(Heard("Tap"));
    }

    [Fact]
    public void AListenerThatThrowsDoesNotSilenceTheNext()
    {
        var taps = 0;
        // The host would otherwise fail the step for the logged exception before the count is
        // checked.
        _host.ToleratesExceptions = true;
        Gestures.Current.Tap += _ => throw new InvalidOperationException();
        Gestures.Current.Tap += _ => taps++;
        _host.Tap(_onBall);

        Assert.Equal(1, taps);
    }

    [Fact]
    public void AKeyGoesDownForOneFrameHoweverShortOrLongThePress()
    {
        _host.PressKey(Key.Escape);
        Assert.True(Keyboard.WentDown(Key.Escape));

        foreach (var isFirst in (bool[])[true, false])
        {
            // The second round sends another key-down with no key-up between, as a held key
            // repeats. The key stays down but must not go down anew.
            InputQueue.Current.KeyDown(Key.F1);
            _host.Step();
            Assert.Equal((isFirst, true, false), (Keyboard.WentDown(Key.F1), Keyboard.IsDown(Key.F1), Keyboard.WentDown(Key.Escape)));
        }
    }

    private List<Gesture> Heard(string name) => [.. _heard.Where(entry => entry.Name == name).Select(entry => entry.Gesture)];
}
