/*
 * Presses, holds and releases a button through the host and checks the events that ButtonListener
 * reports and the scale it gives the node. The listener is tied to the Button beside it, whose
 * Interactable flag the tests switch before or during a press.
 */
using Zarn.Tarvel2.UI.Common;
using Zarn.Tests.Services;

namespace Zarn.Tests.Toolkit;

public sealed class ButtonListenerTests : ServiceTest
{
    private readonly List<string> _events = [];
    private readonly SceneNode _button;

    public ButtonListenerTests()
    {
        _button = Host.Spawn("{Canvas: {}, children: [{UiRect: {size: 100}, Image: {}, Button: {}, ButtonListener: {}}]}").Children[0];
        _button.Require<ButtonListener>().BtnDown += _ => _events.Add("down");
        _button.Require<ButtonListener>().BtnUp += _ => _events.Add("up");
        Host.Step();
    }

    [Fact]
    public void AHoldSwellsTheButtonAndIsReportedEachFrameAndItsReleaseOnce()
    {
        Host.Press(_button);
        Host.Step(9);
        Assert.Equal(1.2f, _button.LocalScale.X, 3);

        Host.Release();
        Host.Step(9);

        // There is one "down" more than the frames stepped before the release: ten for nine here,
        // three for two in the last test.
        Assert.Equal([.. Enumerable.Repeat("down", 10), "up"], _events);
        Assert.Equal(1, _button.LocalScale.X, 3);
    }

    [Fact]
    public void AButtonThatIsOffNeitherSwellsNorReports()
    {
        _button.Require<Button>().Interactable = false;

        Host.Press(_button);
        Host.Step(9);
        // Compared without tolerance, since a button that is off must not be scaled at all.
        Assert.Equal(1, _button.LocalScale.X);
        Host.Release();

        Assert.Empty(_events);
    }

    [Fact]
    public void AReleaseWhileTheButtonIsOffEndsThePress()
    {
        Host.Press(_button);
        Host.Step(2);
        _button.Require<Button>().Interactable = false;
        Host.Release();
        Host.Step(9);
        // Switching the button on again must not revive the press: the release made while it was
        // off still gives its single "up".
        _button.Require<Button>().Interactable = true;
        Host.Step(9);

        Assert.Equal(["down", "down", "down", "up"], _events);
        Assert.Equal(1, _button.LocalScale.X, 3);
    }
}
