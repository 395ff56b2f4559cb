namespace Zarn.UI;

// Windows report their own changes; each is raised inside the call that caused it, changed or not.
public partial class BaseUIController
{
    public event Action<BaseWindow>? WindowOpened;

    public event Action<BaseWindow>? WindowClosed;

    public event Action<BaseWindow, string>? WindowCustomAction;

    public event Action<BaseWindow, bool>? WindowHided;

    public event Action<BaseWindow, bool>? WindowBlocked;

    public event Action<BaseWindow>? WindowOkPressed;

    public event Action<BaseWindow>? WindowCancelPressed;

    /// <summary>Follows each of the open, close, hide and block events.</summary>
    public event Action<BaseWindow, WindowAction>? WindowActionPerformed;

    public void ReportWindowOpened(BaseWindow wnd) => OnWindowOpened(wnd);

    public void ReportWindowClosed(BaseWindow wnd) => OnWindowClosed(wnd);

    public void ReportWindowCustomAction(BaseWindow wnd, string action) => OnWindowCustomAction(wnd, action);

    public void ReportWindowSetBlock(BaseWindow wnd, bool isBlocked) => OnWindowBlocked(wnd, isBlocked);

    /// <summary>The flag says whether the window is hidden.</summary>
    public void ReportWindowSetHide(BaseWindow wnd, bool isBlocked) => OnWindowHided(wnd, isBlocked);

    public void ReportWindowOkPressed(BaseWindow wnd) => OnWindowOkPressed(wnd);

    public void ReportWindowCancelPressed(BaseWindow wnd) => OnWindowCancelPressed(wnd);

    protected virtual void OnWindowCancelPressed(BaseWindow wnd) => Log.GuardEach(WindowCancelPressed, wnd);

    protected virtual void OnWindowOkPressed(BaseWindow wnd) => Log.GuardEach(WindowOkPressed, wnd);

    protected virtual void OnWindowOpened(BaseWindow wnd)
    {
        ApplyVisibilityRules();
        Log.GuardEach(WindowOpened, wnd);
        Log.GuardEach(WindowActionPerformed, wnd, WindowAction.Open);
    }

    protected virtual void OnWindowClosed(BaseWindow wnd)
    {
        _openedWindows.Remove(wnd);
        ApplyVisibilityRules();
        Log.GuardEach(WindowClosed, wnd);
        Log.GuardEach(WindowActionPerformed, wnd, WindowAction.Close);
    }

    protected virtual void OnWindowCustomAction(BaseWindow wnd, string action) => Log.GuardEach(WindowCustomAction, wnd, action);

    protected virtual void OnWindowHided(BaseWindow wnd, bool isHided)
    {
        Log.GuardEach(WindowHided, wnd, isHided);
        Log.GuardEach(WindowActionPerformed, wnd, isHided ? WindowAction.Hide : WindowAction.Unhide);
    }

    protected virtual void OnWindowBlocked(BaseWindow wnd, bool isBlocked)
    {
        Log.GuardEach(WindowBlocked, wnd, isBlocked);
        Log.GuardEach(WindowActionPerformed, wnd, isBlocked ? WindowAction.Block : WindowAction.Unblock);
    }
}
