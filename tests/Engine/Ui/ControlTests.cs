/*
 * Drives buttons, toggles, sliders, scroll rows, dropdowns and carousels the way a finger would.
 * Each test spawns a control, subscribes a listener that counts or collects, sends taps, presses
 * or swipes through the host and compares what was heard. Most boxes are 100 wide and centred on
 * the 1280 by 720 screen, so they reach from x = 590 to 690.
 */
namespace Diorama.Tests.Ui;

public sealed class ControlTests : CanvasFixture
{
    private const string Box = "UiRect: {size: 100}, Image: {}";

    /// <summary>
    /// An invisible group still takes the click, one that is not interactable swallows it, and one
    /// that does not block raycasts lets it through to the button behind.
    /// </summary>
    [Theory]
    [InlineData("alpha: 0", 1, 0)]
    [InlineData("interactable: false", 0, 0)]
    [InlineData("blocksRaycasts: false", 0, 1)]
    public void AGroupDecidesWhoGetsAClick(string group, int expectedFront, int expectedBack)
    {
        var (back, front) = (0, 0);
        Add($"{{{Box}, Button: {{}}}}").Require<Button>().Clicked += () => back++;
        // Spawned second, so it lies in front. The button has no image of its own: the click lands
        // on the child's image and has to reach the button above it.
        var window = Add($"{{CanvasGroup: {{{group}}}, children: [{{Button: {{}}, children: [{{{Box}}}]}}]}}");
        window.GetInChildren<Button>()!.Clicked += () => front++;
        Host.Tap(window);

        Assert.Equal((expectedFront, expectedBack), (front, back));
    }

    [Fact]
    public void AButtonIsClickedAtItsVeryEdgeThoughSquashedButNotWhenThePressLeaves()
    {
        var clicks = 0;
        Add($"{{{Box}, Button: {{}}}}").Require<Button>().Clicked += () => clicks++;
        // One pixel inside the right edge at 690. The pressed button is painted smaller and no
        // longer covers this pixel, yet the release must still count as a click.
        Host.Press(new Vector2(689, 360));
        Assert.True(Painted()[0].Brush.ToScreen.M11 < 1);
        Host.Release();
        // Pressed inside but released at x = 800, outside the button, so the count stays at 1.
        Host.Swipe(new(640, 360), new(800, 360));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AClickMayDestroyItsOwnWindow()
    {
        var button = Add($"{{{Box}, Button: {{}}}}").Require<Button>();
        // The listeners are cleared while the click is still being raised, yet the second one must
        // run, as it is what destroys the canvas.
        button.Clicked += button.RemoveAllListeners;
        button.Clicked += Root.DestroyNow;
        Host.Tap(button);

        Assert.Null(Canvases.Current.Pick(new(640, 360)));
    }

    [Fact]
    public void AClickListenerThatThrowsLeavesTheOthersToHearTheClick()
    {
        // Set before the tap, because the first listener throws on purpose.
        Host.ToleratesExceptions = true;
        var clicks = 0;
        var button = Add($"{{{Box}, Button: {{}}}}").Require<Button>();
        button.Clicked += () => throw new InvalidOperationException();
        button.Clicked += () => clicks++;
        Host.Tap(button);

        Assert.Equal(1, clicks);
        Assert.Single(Host.Logged(LogLevel.Exception));
    }

    [Fact]
    public void TogglesOfAGroupTakeTurnsAndReportOnlyRealChanges()
    {
        var toggles = Add("""
            UiLayout: {}
            children:
              - {UiRect: {size: 100}, Image: {}, Toggle: {group: .., isOn: true, onMark: Mark}, children: [{name: Mark}]}
              - {UiRect: {size: 100}, Image: {}, Toggle: {group: ..}}
            """).GetAllInChildren<Toggle>();
        var changes = new List<(int, bool)>();
        foreach (var (index, toggle) in toggles.Index()) toggle.Changed += isOn => changes.Add((index, isOn));

        // Already on, so nothing is reported.
        toggles[0].IsOn = true;
        Host.Tap(toggles[1]);
        // The toggle that is on stays on when tapped again, so the list ends with the first tap:
        // the old toggle going off, then the new one coming on.
        Host.Tap(toggles[1]);

        Assert.Equal([(0, false), (1, true)], changes);
        Assert.False(toggles[0].OnMark!.IsActive);
    }

    [Fact]
    public void ASliderFollowsTheFingerWithinItsLimits()
    {
        var slider = Add("""
            UiRect: {size: [400, 40]}
            Image: {}
            Slider: {value: 3, maxValue: 4, wholeNumbers: true, fill: ., handle: Knob}
            children: [{name: Knob, UiRect: {size: 50}}]
            """).Require<Slider>();
        // The slider spans x = 440 to 840, so 3 of 4 fills 0.75 and puts the knob at 440 + 300 =
        // 740.
        Assert.Equal((0.75f, 740), (slider.Fill!.FillAmount, PixelOf(slider.Handle!.Node).X));

        var values = new List<float>();
        slider.Changed += values.Add;
        // The press at 550 means 110 / 400 * 4 = 1.1, rounded to 1. The end lies beyond 840 and is
        // held at 4, and leaving the slider's height does not end the drag.
        Host.Swipe(new(550, 360), new(1200, 100), frames: 2);
        // Lowering the limit pulls the value from 4 down to 2, which is reported as a change too.
        slider.MaxValue = 2;

        Assert.Equal([1, 4, 2], values);
    }

    [Fact]
    public void DraggingARowScrollsItWithoutClickingAndWhatIsCutOffCannotBeHit()
    {
        var row = Add("""
            UiRect: {size: [200, 100]}
            ScrollRow: {content: Items}
            children:
              - name: Items
                UiRect: {}
                UiLayout: {fitsContent: true}
                children: [&item {UiRect: {size: 100}, Image: {}, Button: {}}, *item, *item]
            """);
        var clicked = new List<int>();
        var buttons = row.GetAllInChildren<Button>();
        foreach (var (index, button) in buttons.Index()) button.Clicked += () => clicked.Add(index);
        Host.Step();

        // The row shows x = 540 to 740 and the third button is centred at 790, so this tap hits
        // nothing.
        Host.Tap(buttons[2]);
        // The finger moves 120 to the left, but 300 of content in a row of 200 can scroll by only
        // 100. The third button then sits at 690, within reach of the next tap.
        Host.Swipe(PixelOf(buttons[1].Node), PixelOf(buttons[0].Node) - new Vector2(20, 0), frames: 4);
        Host.Tap(buttons[2]);

        Assert.Equal([2], clicked);
        Assert.Equal(100, row.Require<ScrollRow>().Offset);
    }

    [Fact]
    public void ADropdownOpensItsListAndTakesTheRowThatIsClicked()
    {
        var dropdown = Add($"{{{Box}, Text: {{}}, Dropdown: {{label: .}}}}").Require<Dropdown>();
        dropdown.AddOptions(["Frog", "Bee", "Owl"]);
        Host.Tap(dropdown);
        // The rows are nodes named after their options and exist only while the list is open, so
        // the search after the choice finds none.
        Host.Tap(SceneNode.Find("Owl")!);

        Assert.Equal((2, "Owl"), (dropdown.Value, dropdown.Label!.Value));
        Assert.Null(SceneNode.Find("Owl"));
    }

    [Fact]
    public void ACarouselAcceptsInItsFirstFrameAndRefusesWhileTurning()
    {
        var carousel = Add("{Carousel: {}, children: [{name: A}, {name: B}, {name: C}, {name: D}]}").Require<Carousel>();
        var accepted = new List<int>();
        void Turn(int index) => carousel.TurnTo(index, () => accepted.Add(index));

        // Asked for before the first step and over after it, since the next turn is accepted.
        Turn(1);
        Host.Step();
        Turn(3);
        Host.Step();
        // One step into the turn to 3 the carousel is still turning, so this request is dropped
        // and its callback is not called.
        Turn(0);
        Host.StepUntil(() => !carousel.IsTurning);

        Assert.Equal([1, 3], accepted);
        Assert.Equal(("D", 3), (carousel.Node.Children[^1].Name, carousel.IndexOf(carousel.Node.Children[^1])));
        // An index out of range throws instead of being refused quietly.
        Assert.Throws<ArgumentOutOfRangeException>(() => Turn(-1));
    }
}
