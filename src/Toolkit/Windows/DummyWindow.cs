/*
 * Leaves the open, close and back-button hooks of BaseWindow empty, so none does anything.
 */
using Zarn.UI;

namespace Zarn.Tarvel2.UI;

/// <summary>A window without behaviour.</summary>
public sealed class DummyWindow : BaseWindow
{
    public override void OnBackButtonAction() { }

    protected override void OnOpenAction() { }

    protected override void OnCloseAction() { }
}
