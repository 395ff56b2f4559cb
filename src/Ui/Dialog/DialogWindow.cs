/*
 * Switches the player's input off while the window is open and back on when it closes, and offers
 * its panel to whoever shows a line.
 */
using Zarn.Tarvel2.Controllers;
using Zarn.Tarvel2.Models;
using Zarn.Tarvel2.UI.Dialog;
using Zarn.UI;

namespace Zarn.Tarvel2.UI.GameHUD;

/// <summary>A dialog panel on its own, with all input off.</summary>
public class DialogWindow : BaseWindow, IDialogViewContainer
{
    [Authored] private DialogView _dialogView = null!;

    [Dependency]
    public UserInputController UserInputController { get; set; } = null!;

    public IDialogView DialogView => _dialogView;

    public override void OnBackButtonAction() { }

    protected override void OnOpenAction() => UserInputController.SetInputTypeEnabled(UserInputType.All, false);

    protected override void OnCloseAction() => UserInputController.SetInputTypeEnabled(UserInputType.All, true);

    protected override void OnHideAction(bool isHided)
    {
        // Coming back into view switches the input off again, in case it was turned on meanwhile;
        // hiding leaves it as it is.
        if (!isHided) UserInputController.SetInputTypeEnabled(UserInputType.All, false);
    }
}
