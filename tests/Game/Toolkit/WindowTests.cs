/*
 * Plays through the window system: a BaseUIController opens, hides, blocks and closes windows that
 * are built from small YAML prefabs. The constructor writes the model and prefabs, registers the
 * services and spawns the controller, then starts recording each window action in a shared list.
 * Tests act through the controller or through taps and key presses, and compare that list, the
 * opened windows, the drawing order and the log. The class itself serves as the window manager for
 * bundled windows.
 */
using DefaultNamespace;
using Zarn.Engine;
using Zarn.Tarvel2.Core;
using Zarn.UI.Model;
using Zarn.UI;
using static Zarn.UI.WindowId;

namespace Zarn.Tests.Toolkit;

public sealed class WindowTests : IDisposable, IWindowManager
{
    /// <summary>
    /// This assembly is added so that the YAML can name PlainWindow and WindowPartSpy, which are
    /// declared below.
    /// </summary>
    private readonly HeadlessHost _host = new(new HeadlessOptions { Assemblies = [.. GameAssemblies.All, typeof(WindowTests).Assembly] });
    private readonly BaseUIController _ui;
    private readonly List<string> _actions = [];

    public WindowTests()
    {
        const string Sheet = "UiRect: {anchor: Fill}, CanvasGroup: {}";
        // Ends in the middle of the rectangle: each use must supply the position and the closing
        // brace.
        const string Button = "Image: {}, Button: {}, UiRect: {size: 80, position: ";
        // GameHUD has two rows, and the first one decides what opens. AlertWindow uses the prefab
        // that closes itself. WispScreen is marked as bundled, so it cannot be opened although its
        // path names a prefab that exists.
        _host.Write("assets/UISystem/UISystemModelKeeper.yaml", """
            kind: UISystemModelKeeper
            uiModels:
              - {windowId: GameHUD, windowPrefabPath: Hud, windowPrefab: {template: Hud}}
              - {windowId: GameHUD, windowPrefabPath: Settings}
              - {windowId: SettingsWindow, windowPrefabPath: Settings}
              - {windowId: ConfirmScreen, windowPrefabPath: Confirm}
              - {windowId: AlertWindow, windowPrefabPath: Shy}
              - {windowId: LoaderScreen, windowPrefabPath: Fader}
              - {windowId: ParentScreen, windowPrefabPath: Circle}
              - {windowId: WispScreen, windowPrefabPath: Hud, isInBundle: true}
            """);
        // Three braces mark an inserted value here, so that the double braces of the YAML stay
        // literal. The buttons stand at x = -500, 0 and 200 with a size of 80, so they never
        // overlap each other.
        _host.Write("assets/Hud.yaml", $$$"""
            { {{{Sheet}}}, PlainWindow: {windowId: GameHUD}, WindowPartSpy: {}, children: [{name: Ask, {{{Button}}} [-500, 0]},
              WindowButtonAction: {windowActions: [[ConfirmScreen, Open]]}}]}
            """);
        // A popup that closes by its No button. More opens the settings and blocks this window in
        // the same tap, and the red override colours the dimming layer.
        _host.Write("assets/Confirm.yaml", $$$"""
            { {{{Sheet}}}, PlainWindow: {windowId: ConfirmScreen, windowType: Popup, closeBtn: No},
              FaderOverride: {overrideColor: ff0000}, children: [{name: No, {{{Button}}} [0, 0]}}, {name: More, {{{Button}}} [200, 0]},
              WindowButtonAction: {windowActions: [[SettingsWindow, Open]], thisWindowAction: Block}}]}
            """);
        _host.Write("assets/Settings.yaml", $"{{ {Sheet}, PlainWindow: {{windowId: SettingsWindow}}}}");
        _host.Write("assets/Circle.yaml", $"{{ {Sheet}, PlainWindow: {{windowId: ParentScreen}}}}");
        _host.Write("assets/Shy.yaml", $"{{ {Sheet}, PlainWindow: {{windowId: AlertWindow, closesAtOnce: true}}}}");
        _host.Write("assets/Fader.yaml", $"{{ {Sheet}, Slider: {{}}, Fader: {{windowId: LoaderScreen, slider: .}}}}");
        _host.Write("assets/Dim.yaml", $"{{ {Sheet}, Image: {{}}, PopupFader: {{faderImage: .}}}}");

        var container = new SceneObjectBuilder();
        UiSystemRegistrator.Registrate(container);
        container.RegisterInstance<IWindowManager>(this);
        container.RegisterInstance<IHardwareButtonController>(new SceneNode().Add<AndroidHardwareButtonManager>());
        _ui = _host.Spawn("""
            Canvas: {}
            UiRect: {}
            BaseUIController: {faderId: LoaderScreen, loadingCircleId: ParentScreen, popupFaderPrefab: {template: Dim}}
            """).Require<BaseUIController>();
        container.RegisterInstance(_ui);
        _host.Step();
        // Attached last, so setup is not recorded. The "rule " prefix separates what a visibility
        // pass does from what a caller asked for.
        _ui.WindowActionPerformed += (window, action) =>
            _actions.Add($"{(_ui.IsApplyingVisibilityRules ? "rule " : "")}{action} {window.WindowId}");
    }

    /// <summary>
    /// Hidden windows stay in OpenedWindows, so the alpha tells which of them can be seen.
    /// </summary>
    private IEnumerable<WindowId> Shown =>
        _ui.OpenedWindows.Where(window => window.Get<CanvasGroup>()!.Alpha > 0).Select(window => window.WindowId);

    /// <summary>
    /// Later siblings are drawn on top. The dimming layer appears here although it is not an opened
    /// window.
    /// </summary>
    private IEnumerable<string> DrawingOrder => _ui.Node.Children.Select(child => child.Name);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Returning null makes a bundled window fail to open, which the test of logged failures relies
    /// on.
    /// </summary>
    public BaseWindow? GetWidnowPrefab(UIModel model) => null;

    [Fact]
    public void APlayerOpensCoversBlocksAndClosesWindowsByPointerAndEscape()
    {
        _ui.VisibilityRules = true;
        _ui.OpenWindow(GameHUD);
        Tap("Ask");
        Assert.Equal([GameHUD, ConfirmScreen], Shown);
        // The popup leaves the HUD visible, and the dimming layer slides in between the two.
        Assert.Equal(["Hud", "Dim", "Confirm"], DrawingOrder);
        Assert.Equal(Color.Red, SceneNode.Find("Dim")!.Require<Image>().Color);

        // The dimming layer takes the tap that was meant for the HUD.
        Tap("Ask");
        Assert.Contains("124214", _host.Logged());
        Assert.Empty(_host.Logged(LogLevel.Warning));

        Tap("More");
        // The popup is blocked by now and covered by the settings, so this tap must not close it.
        Tap("No");
        Assert.Equal([SettingsWindow], Shown);
        Assert.Equal(["Hud", "Confirm", "Settings"], DrawingOrder);
        Assert.True(_ui.LastPopup!.IsWindowBlocked);

        // Escape closes the topmost window, the settings, which brings back the popup and the HUD
        // below it.
        _host.PressKey(Key.Escape);
        Assert.Equal([GameHUD, ConfirmScreen], Shown);

        _ui.BlockAllWindows(true);
        // With everything blocked the tap has no effect; the same tap closes the popup once the
        // block is lifted.
        Tap("No");
        Assert.Equal(["Hud", "Dim", "Confirm"], DrawingOrder);
        Assert.True(SceneNode.FindComponent<PopupFader>()!.IsBlocked);

        _ui.BlockAllWindows(false);
        Tap("No");
        Assert.Equal(["Hud"], DrawingOrder);

        _host.PressKey(Key.Escape);
        // The first press closed the HUD, so this one finds nothing open and must do no harm.
        _host.PressKey(Key.Escape);
        Assert.Empty(DrawingOrder);
    }

    [Fact]
    public void EachPassHidesAllAndShowsTheTopButSparesTheComponentsOfAVisibleWindow()
    {
        // This is the spy's live list, not a snapshot, so the later checks see what was added
        // since.
        var heard = _ui.OpenWindow(GameHUD)!.Get<WindowPartSpy>()!.Heard;
        _ui.VisibilityRules = _ui.BlockOnOpen = true;
        _actions.Clear();

        _ui.OpenWindow(SettingsWindow);
        // A pass hides both windows before it shows the top one, and it is finished before the
        // opening itself is reported. Blocking comes last.
        Assert.Equal(
            ["rule Hide GameHUD", "rule Hide SettingsWindow", "rule Unhide SettingsWindow", "Open SettingsWindow", "Block SettingsWindow"],
            _actions);
        Assert.Empty(heard);

        _ui.CloseLastWindow();
        _ui.OpenWindow(ConfirmScreen);
        // Closing the settings and opening the popup give the HUD's component one hide and one
        // show in total.
        Assert.Equal(["hide True", "hide False"], heard);
    }

    [Fact]
    public void OfTwinsTheOlderIsHiddenAndTheNewerClosed()
    {
        // The false flag puts the newer twin first among the siblings, which is beneath the older
        // one.
        var (older, newer) = (_ui.OpenWindow(GameHUD)!, _ui.OpenWindow(GameHUD, setAsLastOrFirstSibling: false)!);
        Assert.Equal([newer.Node, older.Node], _ui.Node.Children);
        // Asking with checkForOpen returns the newer twin instead of a third window, moves it to
        // the front and logs the warning.
        Assert.Same(newer, _ui.OpenWindow(GameHUD, checkForOpen: true));
        Assert.Equal([older.Node, newer.Node], _ui.Node.Children);

        _ui.HideWindow(GameHUD, true);
        // Even when handed the older twin, the close takes the newer one away. What remains is the
        // older, already hidden by the line before.
        _ui.CloseWindow(older);

        Assert.Equal([older], _ui.OpenedWindows);
        Assert.Null(_ui.GetOpenedWindow<PlainWindow>(nonHided: true));
        Assert.Equal(["Window GameHUD already opened!"], _host.Logged(LogLevel.Warning));
    }

    [Fact]
    public void AWindowMayCloseItselfWhileOpeningAndAllOthersWhileClosing()
    {
        _ui.HideOnOpen = true;
        // The window has closed itself by the time it is returned. The second Close adds nothing,
        // and no Open is reported.
        _ui.OpenWindow(WindowId.AlertWindow)!.Close();
        Assert.Equal(["Close AlertWindow"], _actions);

        _ui.OpenWindow(GameHUD);
        var twin = _ui.OpenWindow(GameHUD)!;
        // Closing the twin calls back into the manager while that close is still under way; the
        // other HUD must go too, without errors.
        twin.Closed += _ui.CloseAllWindows;
        twin.Close();
        Assert.Empty(_ui.OpenedWindows);
        Assert.Empty(_host.Logged(LogLevel.Error));
    }

    [Fact]
    public void AListenerThatThrowsAtTheCloseLeavesTheOthersAndTheManagerToHearIt()
    {
        _host.ToleratesExceptions = true;
        var window = _ui.OpenWindow(GameHUD)!;
        window.Closed += () => throw new InvalidOperationException("closed");
        window.Closed += () => _actions.Add("heard");

        window.Close();

        // The second listener runs despite the exception of the first, and the manager reports the
        // close after both.
        Assert.Equal(["Open GameHUD", "heard", "Close GameHUD"], _actions);
        Assert.Empty(_ui.OpenedWindows);
        Assert.Single(_host.Logged(LogLevel.Exception));
    }

    [Fact]
    public void TheFaderSwallowsEscapeAndIsClosedBeforeItsCallback()
    {
        _ui.OpenWindow(GameHUD);
        _ui.ShowFader(() => _actions.Add("shown"), 1);
        var fader = _ui.GetOpenedWindow<Fader>()!;
        // Taken while the fader is open, because it can no longer be looked up once it has closed.
        var (group, slider) = (fader.Get<CanvasGroup>()!, fader.Get<Slider>()!);
        // Without the fader this press would close the HUD, and a Close GameHUD would show up in
        // the list below.
        _host.PressKey(Key.Escape);
        _host.Run(1);
        Assert.InRange(slider.Value, 0.1f, 0.9f);

        _ui.HideFader(() => _actions.Add("gone"), 0.5f);
        _host.Run(1);

        // The close is reported before "gone", so a callback that opens windows does not find the
        // fader in its way.
        Assert.Equal(["Open GameHUD", "Open LoaderScreen", "shown", "Close LoaderScreen", "gone"], _actions);
        Assert.Equal(1, slider.Value);
        Assert.Equal(0.05f, group.Alpha, 1e-5f);
    }

    [Fact]
    public void TheLoadingCircleOpensOnceHoweverOftenItIsAskedFor()
    {
        _ui.ShowLoadingCircle();
        _ui.ShowLoadingCircle();
        _ui.HideLoadingCircle();
        _ui.HideLoadingCircle();

        Assert.Equal(["Open ParentScreen", "Close ParentScreen"], _actions);
        // The second hide has nothing left to close and logs this; the second show was silent.
        Assert.Equal(["Can't find LoadingCircle to hide"], _host.Logged(LogLevel.Error));
    }

    [Fact]
    public void TheManagerHearsOfACustomActionOnlyFromTheWindowItself()
    {
        var window = _ui.OpenWindow<PlainWindow>(SettingsWindow)!;
        // Reports go into the same list as the window's own record, so one comparison shows both
        // the content and the order.
        _ui.WindowCustomAction += (_, action) => window.CustomActions.Add($"reported {action}");
        var trigger = window.Node.Add<WindowCustomAction>();
        trigger.SetAction("wave");

        // Nothing is attached yet, so this does nothing. Once attached, the trigger reaches the
        // window but not the manager, which hears only of "bow".
        trigger.InvokeCustomAction();
        trigger.SetAttachedWindow(window);
        trigger.InvokeCustomAction();
        window.CustomAction("bow");

        Assert.Equal(["wave", "bow", "reported bow"], window.CustomActions);
    }

    [Fact]
    public void WhatCannotBeDoneIsLoggedButAnEmptyListIsSilent()
    {
        // These two calls log nothing because no window is open. The same close is an error
        // further down, once the HUD is open.
        _ui.CloseWindow(TiredScreen);
        _ui.HideWindow(TiredScreen, true);
        Assert.Null(_ui.OpenWindow(LoadingCircle));
        Assert.Null(_ui.OpenWindow(WispScreen));
        // A window of the wrong type is refused and must not stay open, as the count of zero
        // shows.
        Assert.Null(_ui.OpenWindow<Fader>(GameHUD));
        Assert.Equal(0, _ui.OpenedWindowsCnt);
        _ui.OpenWindow(GameHUD);
        _ui.CloseWindow(TiredScreen);
        _ui.BlockWindow(TiredScreen, true);
        _ui.HideFader(() => _actions.Add("gone"), 0);

        const string NotOpen = "Can't find window TiredScreen in OpenedWindow list!";
        // The message appears once as an error and once as a warning, for the close and the block
        // of a window that is not in the list.
        Assert.Equal(
            [
                "Can't find window with ID: LoadingCircle", "Can't find window prefab with ID: WispScreen",
                "Window with ID: GameHUD is a PlainWindow, not a Fader", NotOpen,
                "Can't find fader to hide",
            ],
            _host.Logged(LogLevel.Error));
        Assert.Equal([NotOpen, "Can't find window with ID: LoaderScreen in OpenedWindowsList!"], _host.Logged(LogLevel.Warning));
    }

    [Fact]
    public void TheBuildErasesTheTemplateReferenceAndLeavesThePath()
    {
        Assert.NotNull(_ui.UiModel.UiModels[0].WindowPrefab);

        // Only the direct reference is cleared; the HUD then loads by its path, which names the
        // same prefab.
        _ui.UiModel.EraseOnBuild();

        Assert.Null(_ui.UiModel.UiModels[0].WindowPrefab);
        Assert.NotNull(_ui.OpenWindow(GameHUD));
    }

    /// <summary>
    /// Gives the game a frame before the tap, so that a window opened just now can be hit, and one
    /// after it, so that the result is there to check.
    /// </summary>
    private void Tap(string button)
    {
        _host.Step();
        _host.Tap(SceneNode.Find(button)!);
        _host.Step();
    }

    public sealed class PlainWindow : ClosableBaseWindow
    {
        public bool ClosesAtOnce { get; set; }

        public List<string> CustomActions { get; } = [];

        public override void OnBackButtonAction() => Close();

        public override void OnCustomAction(string action) => CustomActions.Add(action);

        protected override void OnOpenAction()
        {
            base.OnOpenAction();
            // Closes from inside the opening, before the manager has reported it. The YAML sets
            // the flag for the AlertWindow prefab.
            if (ClosesAtOnce) Close();
        }
    }

    /// <summary>
    /// Records what a window tells the components on it, in order, with the flag it passed.
    /// </summary>
    public sealed class WindowPartSpy : Behaviour, IWindowComponent
    {
        public List<string> Heard { get; } = [];

        public void OnSetHide(bool isHided) => Heard.Add($"hide {isHided}");

        public void OnSetBlock(bool isBlocked) => Heard.Add($"block {isBlocked}");

        public void OnOpen() => Heard.Add("open");

        public void OnClose() => Heard.Add("close");
    }
}
