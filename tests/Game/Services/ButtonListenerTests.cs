/*
 * Checks that a ButtonListener reports and swells a held button. The constructor spawns one on a
 * canvas, logs its events into a list and steps a frame before any press.
 */
using Zarn.Tarvel2.UI.Common;

namespace Zarn.Tests.Services;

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
    public void A_hold_swells_the_button_and_is_reported_each_frame_and_its_release_once()
    {
        // The hold repeats "down" while the scale grows to 1.2; the release adds a single "up" and
        // the scale returns to 1.
        Host.Press(_button);
        Host.Step(9);
        Assert.Equal(1.2f, _button.LocalScale.X, 3);

        Host.Release();
        Host.Step(9);

        Assert.Equal([.. Enumerable.Repeat("down", 10), "up"], _events);
        Assert.Equal(1, _button.LocalScale.X, 3);
    }

    [Fact]
    public void A_button_that_is_off_neither_swells_nor_reports()
    {
        // Pressed for just as long, a button that is not interactable must keep its scale of
        // exactly 1.
        _button.Require<Button>().Interactable = false;

        Host.Press(_button);
        Host.Step(9);
        Assert.Equal(1, _button.LocalScale.X);
        Host.Release();

        Assert.Empty(_events);
    }
}
