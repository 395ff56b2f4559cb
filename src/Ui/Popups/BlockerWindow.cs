using Zarn.Tarvel2.Controllers;
using Zarn.Tarvel2.Models;

namespace Zarn.UI;

/// <summary>Switches all input off while it is open. Blockers are not counted: closing any of them gives the input back.</summary>
public class BlockerWindow : BaseWindow
{
    [Dependency]
    public UserInputController UserInputController { get; set; } = null!;

    public override void OnBackButtonAction() { }

    protected override void OnOpenAction() => UserInputController.SetInputTypeEnabled(UserInputType.All, false);

    protected override void OnCloseAction() => UserInputController.SetInputTypeEnabled(UserInputType.All, true);
}
