namespace Zarn.UI;

/// <summary>Fires a named action straight at a window; the window manager does not hear of it.</summary>
public sealed class WindowCustomAction : Behaviour
{
    [Authored] private string _action = "";

    [Authored]
    public BaseWindow? AttachedWindow { get; private set; }

    public void SetAction(string action) => _action = action;

    public void SetAttachedWindow(BaseWindow? window) => AttachedWindow = window;

    public void InvokeCustomAction() => AttachedWindow.IfAlive()?.OnCustomAction(_action);
}
