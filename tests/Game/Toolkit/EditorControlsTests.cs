/*
 * Tests editor controls without a window: WindowlessGui queues a search, an edit or a press, runs
 * a drawing function once with it and returns the controls drawn. The popup keeps its search and
 * its changed flag in _state between draws, and DrawPopup feeds its result back into _window.
 */
using Zarn.Engine;
using Zarn.Engine.Editor;
using Zarn.UI;

namespace Zarn.Tests.Toolkit;

public sealed class EditorControlsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly WindowlessGui _gui = new();
    private readonly PopupSearchState<WindowId> _state = new();
    private WindowId _window = WindowId.GameHUD;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ASearchNarrowsTheOptionsAndAChoiceCountsAsAChangeForOneDraw()
    {
        var popup = Assert.Single(_gui.Search("Window", "LOGO").Draw(DrawPopup));
        Assert.Equal(["VelkorLogo", "GameLogoScreenGameLogoScreen"], popup.Options);
        // The search for "LOGO", which ignores case, still narrows the list in this later draw, so
        // HUB is not on offer and cannot be chosen.
        Assert.Throws<InvalidOperationException>(() => _gui.Set("Window", WindowId.HUB).Draw(DrawPopup));

        _gui.Set("Window", WindowId.VelkorLogo).Draw(DrawPopup);
        Assert.Equal((WindowId.VelkorLogo, true), (_window, _state.IsSelectedItemChanged));

        _gui.Draw(DrawPopup);
        Assert.Equal((WindowId.VelkorLogo, false), (_window, _state.IsSelectedItemChanged));
    }

    [Fact]
    public void AValueOutsideTheOptionsGivesTheDefaultButNoStateKeepsIt()
    {
        Assert.Equal(_window, CustomControls.PopupSearch("Window", _window, null));
        Assert.Equal(["[CustomControls] state is null"], _host.Logged(LogLevel.Error));

        // With HUB as the single option, the current GameHUD is not among them and the popup
        // returns the default, None. Without a state, the value passed in came back unchanged.
        _state.OnUpdate = () => _state.DisplayedOptions = [WindowId.HUB];
        _state.UpdateState();
        DrawPopup();
        Assert.Equal(WindowId.None, _window);
    }

    [Fact]
    public void AnEditReachesOnlyTheControlThatItNamesAndOnlyOnce()
    {
        int[] amounts = [1, 2];
        var changes = new List<bool>();

        // Occurrences count from 0 and by control kind: the label with the same text is passed
        // over, so 1 means the second field and the amounts become 1 and 7.
        _gui.Set("Amount", 7, occurrence: 1).Draw(View);
        var drawn = _gui.Draw(View);

        Assert.Equal([1, 7], drawn.Where(control => control.Kind == ControlKind.IntField).Select(control => control.Value));
        // The edit is used up by the first draw, so the second reports no change.
        Assert.Equal([true, false], changes);
        Assert.Throws<InvalidOperationException>(() => _gui.Press("Missing").Draw(View));

        void View()
        {
            EditorGui.Current.Label("Amount");
            for (var i = 0; i < amounts.Length; i++) amounts[i] = EditorGui.Current.IntField("Amount", amounts[i]);
            changes.Add(EditorGui.Current.Changed);
        }
    }

    private void DrawPopup() => _window = CustomControls.PopupSearch("Window", _window, _state);
}
