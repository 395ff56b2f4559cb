/*
 * Overrides the window's callbacks with empty bodies, so the back button, custom actions, opening,
 * closing, hiding and blocking run no code of its own.
 */
using Zarn.UI;

namespace Zarn.Tarvel2.UI;

/// <summary>A window without behaviour.</summary>
public sealed class DummyWindow : BaseWindow
{
    public override void OnBackButtonAction() { }

    public override void OnCustomAction(string action) { }

    protected override void OnOpenAction() { }

    protected override void OnCloseAction() { }

    protected override void OnHideAction(bool isHided) { }

    protected override void OnBlockAction(bool isBlocked) { }
}
