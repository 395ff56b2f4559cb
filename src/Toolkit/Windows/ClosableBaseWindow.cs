namespace Zarn.UI;

/// <summary>A window with a button that closes it. Overrides of the open and close actions call these.</summary>
public abstract class ClosableBaseWindow : BaseWindow
{
    private const string NoButton = "[ClosableBaseWindow]: Can't get CloseBtn!";

    [Authored] protected Button? CloseBtn;

    protected override void OnOpenAction()
    {
        if (CloseBtn.IsAlive()) CloseBtn.Clicked += Close;
        else Log.Info(NoButton);
    }

    protected override void OnCloseAction()
    {
        if (CloseBtn.IsAlive()) CloseBtn.RemoveAllListeners();
        else Log.Info(NoButton);
    }
}
