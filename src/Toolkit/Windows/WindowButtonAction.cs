/*
 * On a click, sends the listed pairs to the UI controller in order, then at most one action for
 * the window found among the button's parents. The handler is attached on creation, and
 * UiController must be set before the first click.
 */
namespace Zarn.UI.Misc;

/// <summary>Makes the button beside it act on other windows, and then close, hide or block its own.</summary>
public sealed class WindowButtonAction : SceneObject
{
    public List<WindowIdActionPair> WindowActions = [];
    public WindowAction ThisWindowAction;

    private Button? _button;
    [Authored] private BaseWindow? _thisWindow;

    [Dependency]
    public BaseUIController UiController { get; set; } = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        _button = Node.Require<Button>();
        _button.Clicked += OnClick;
        _thisWindow = Node.GetInParents<BaseWindow>();
    }

    protected override void OnDestroy() => _button?.RemoveAllListeners();

    private void OnClick()
    {
        foreach (var pair in WindowActions) UiController.DoWindowAction(pair.WindowAction, pair.WindowId);

        // None, Open, Unhide and Unblock do nothing to the button's own window.
        if (_thisWindow.IsAlive() && ThisWindowAction is WindowAction.Close or WindowAction.Hide or WindowAction.Block)
            UiController.DoWindowAction(ThisWindowAction, _thisWindow.WindowId);
    }
}
