/*
 * Fills a dropdown with the names from the window table on opening, and opens the chosen window
 * when the button is pressed.
 */
using Zarn.UI;

namespace Zarn.Tarvel2.UI;

/// <summary>Opens any window of the window table by its name.</summary>
public class WindowsDebugWindow : ClosableBaseWindow
{
    public Dropdown WindowsDropdown = null!;
    public Button OpenSelectedButton = null!;

    // Not wired.
    public Button? CloseSelectedButton;
    public Button? HideSelectedButton;
    public Button? BlockSelectedButton;

    private List<string> _windowsIds = [];
    private BaseWindow? _openedWindow;

    [Dependency]
    public BaseUIController UiController { get; set; } = null!;

    public void OnOpenClick()
    {
        // The dropdown's value serves as an index into _windowsIds, so the options must stand in
        // the same order as that list, with none before them.
        var name = _windowsIds[WindowsDropdown.Value];
        // Turns the name back into its row of the table. First throws if no row bears the name.
        var row = UiController.UiModel.UiModels.First(model => model.WindowId.ToString() == name);
        _openedWindow = UiController.OpenWindow(row.WindowId);
    }

    public override void OnBackButtonAction() { }

    protected override void OnOpenAction()
    {
        base.OnOpenAction();
        _windowsIds = UiController.UiModel.UiModels.ConvertAll(model => model.WindowId.ToString());
        WindowsDropdown.AddOptions(_windowsIds);
        OpenSelectedButton.Clicked += OnOpenClick;
    }

    protected override void OnCloseAction()
    {
        OpenSelectedButton.RemoveAllListeners();
        base.OnCloseAction();
    }
}
