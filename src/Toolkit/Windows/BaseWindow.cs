using Zarn.Engine;
using Zarn.UI.Model;

namespace Zarn.UI;

/// <summary>
/// A screen or popup, made when the window manager opens it and destroyed when it closes. Its node carries a canvas group,
/// whose input switches follow whichever of <see cref="Hide"/> and <see cref="Block"/> came last.
/// </summary>
public abstract class BaseWindow : SceneObject
{
    [Authored, ReadOnly] private WindowId _windowId;
    [Authored, ReadOnly] private WindowType _windowType;

    public event Action? Closed;

    public event Action? Opened;

    public event Action<bool>? Hided;

    public event Action<bool>? Blocked;

    [Dependency]
    public BaseUIController BaseUIController { get; set; } = null!;

    /// <summary>The parts that were active when it opened; null once it has closed.</summary>
    public List<IWindowComponent>? WindowComponents { get; private set; } = [];

    public bool IsWindowHided { get; private set; }

    public bool IsWindowBlocked { get; private set; }

    /// <summary>Whether its hooks reach its window components. The visibility rules rewrite it for the windows on top.</summary>
    [Runtime]
    public bool IsWindowTriggerComponents { get; set; }

    public WindowId WindowId => _windowId;

    public WindowType WindowType => _windowType;

    /// <summary>True from the start of <see cref="Close"/>.</summary>
    public bool IsClosed { get; private set; }

    protected CanvasGroup Canvas { get; private set; } = null!;

    /// <summary>Called by the manager. A window that closes itself on the way is never reported as opened.</summary>
    public void Open()
    {
        WindowComponents?.AddRange(Node.GetAllInChildren<IWindowComponent>());
        OnOpenAction();
        if (!IsClosed) OnOpen();
        if (!IsClosed) BaseUIController.ReportWindowOpened(this);
    }

    /// <summary>A second call does nothing.</summary>
    public void Close()
    {
        if (IsClosed) return;

        IsClosed = true;
        OnCloseAction();
        OnClose();
        BaseUIController.ReportWindowClosed(this);
        WindowComponents = null;
        Node.Destroy();
    }

    public void Hide(bool isHided)
    {
        IsWindowHided = isHided;
        Canvas.SetHidden(isHided);
        OnHideAction(isHided);
        OnHide(isHided);
        BaseUIController.ReportWindowSetHide(this, isHided);
    }

    public void Block(bool isBlocked)
    {
        IsWindowBlocked = isBlocked;
        Canvas.SetBlocked(isBlocked);
        OnBlockAction(isBlocked);
        OnBlock(isBlocked);
        BaseUIController.ReportWindowSetBlock(this, isBlocked);
    }

    /// <summary>Runs a named action and tells the manager.</summary>
    public void CustomAction(string action)
    {
        OnCustomAction(action);
        BaseUIController.ReportWindowCustomAction(this, action);
    }

    /// <summary>For tools that prepare templates.</summary>
    public void SetWindowData(WindowId windowId, WindowType type) => (_windowId, _windowType) = (windowId, type);

    /// <summary>What the back button does while this is the newest window, even a hidden or blocked one.</summary>
    public abstract void OnBackButtonAction();

    public virtual void OnCustomAction(string action) { }

    protected abstract void OnOpenAction();

    protected abstract void OnCloseAction();

    protected virtual void OnHideAction(bool isHided) { }

    protected virtual void OnBlockAction(bool isBlocked) { }

    protected override void OnCreated()
    {
        base.OnCreated();
        Log.Info($"[{_windowId}] awakes");
        Canvas = Node.GetOrAdd<CanvasGroup>();
    }

    protected override void OnDestroy() => Log.Info($"[{_windowId}] destroyed");

    protected virtual void OnOpen()
    {
        TellComponents(component => component.OnOpen());
        Log.GuardEach(Opened);
    }

    protected virtual void OnClose()
    {
        TellComponents(component => component.OnClose());
        Log.GuardEach(Closed);
    }

    protected virtual void OnBlock(bool isBlocked)
    {
        TellComponents(component => component.OnSetBlock(isBlocked));
        Log.GuardEach(Blocked, isBlocked);
    }

    protected virtual void OnHide(bool isHided)
    {
        TellComponents(component => component.OnSetHide(isHided));
        Log.GuardEach(Hided, isHided);
    }

    private void TellComponents(Action<IWindowComponent> message)
    {
        if (IsWindowTriggerComponents) WindowComponents?.ForEach(message);
    }
}
