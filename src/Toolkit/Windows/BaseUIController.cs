using DefaultNamespace;
using Zarn.UI.Model;

namespace Zarn.UI;

/// <summary>
/// The window manager. An id may be open more than once: getting and closing then reach the newest such window, hiding and
/// blocking the oldest. Listeners may open and close windows, except while all windows are being hidden or blocked.
/// </summary>
public partial class BaseUIController : SceneObject
{
    private readonly List<BaseWindow> _openedWindows = [];

    /// <summary>The parent of the windows, if it is not this node.</summary>
    [Authored] private SceneNode? _newRootTransform;

    [Dependency]
    public IHardwareButtonController? HardwareButtonController { get; set; }

    [Dependency]
    public UISystemModelKeeper UiModel { get; set; } = null!;

    [Dependency]
    public IWindowManager? WindowManager { get; set; }

    public bool BlockOnOpen { get; set; }

    public bool HideOnOpen { get; set; }

    /// <summary>In opening order, which need not be the drawing order.</summary>
    public IReadOnlyList<BaseWindow> OpenedWindows => _openedWindows;

    public int OpenedWindowsCnt => _openedWindows.Count;

    public BaseWindow? LastWindow => _openedWindows.FindLast(static window => window.WindowType == WindowType.Window);

    public BaseWindow? LastPopup => _openedWindows.FindLast(static window => window.WindowType == WindowType.Popup);

    /// <summary>The newest window of any kind, which gets the back button.</summary>
    public BaseWindow? LastUiInList => _openedWindows is [.., var last] ? last : null;

    /// <summary>Opens a window in front of all others or behind them; null, with an error, when it has no row or template.</summary>
    public BaseWindow? OpenWindow(WindowId windowId, bool checkForOpen = false, bool setAsLastOrFirstSibling = true)
    {
        if (FindTemplate(windowId) is not { } template) return null;

        var siblingIndex = setAsLastOrFirstSibling ? int.MaxValue : 0;
        if (checkForOpen && FindNewest(windowId) is { } opened)
        {
            Log.Warning($"Window {windowId} already opened!");
            opened.Node.SiblingIndex = siblingIndex;
            return opened;
        }

        var window = InstantiateOnCanvas(template);
        _openedWindows.Add(window);
        window.Node.SiblingIndex = siblingIndex;
        window.Open();
        if (BlockOnOpen && !window.IsClosed) BlockWindow(windowId, true);
        if (HideOnOpen && !window.IsClosed) HideWindow(windowId, true);
        return window;
    }

    /// <summary>As the plain form; a window of another class is not opened but logged, and gives null.</summary>
    public T? OpenWindow<T>(WindowId windowId, bool checkForOpen = false, bool setAsLastOrFirstSibling = true) where T : class
    {
        if (FindTemplate(windowId) is not { } template) return null;

        if (template is T) return OpenWindow(windowId, checkForOpen, setAsLastOrFirstSibling) as T;

        Log.Error($"Window with ID: {windowId} is a {template.GetType().Name}, not a {typeof(T).Name}");
        return null;
    }

    /// <summary>Warns when there is none.</summary>
    public BaseWindow? GetOpenedWindow(WindowId windowId, bool nonHided = false)
    {
        var window = FindNewest(windowId, nonHided);
        if (window is null) Log.Warning($"Can't find window with ID: {windowId} in OpenedWindowsList!");
        return window;
    }

    public T? GetOpenedWindow<T>(bool nonHided = false) where T : class
    {
        for (var i = _openedWindows.Count - 1; i >= 0; i--)
        {
            if (_openedWindows[i] is T match && !(nonHided && _openedWindows[i].IsWindowHided)) return match;
        }

        return null;
    }

    /// <summary>Closes the newest window that has this one's id.</summary>
    public virtual void CloseWindow(BaseWindow window) => CloseWindow(window.WindowId);

    public virtual void CloseWindow(WindowId windowId)
    {
        if (FindNewest(windowId) is { } window) window.Close();
        else if (OpenedWindowsCnt > 0) Log.Warning(NotOpen(windowId));
    }

    public void CloseLastWindow()
    {
        if (LastUiInList is { } window) CloseWindow(window);
    }

    /// <summary>Newest first.</summary>
    public void CloseAllWindows()
    {
        // A window whose close hook made this call is still listed, and must neither be waited for nor shield its older twin.
        while (_openedWindows.FindLast(window => !window.IsClosed) is { } window)
        {
            if (FindNewest(window.WindowId) == window) CloseWindow(window);
            else window.Close();
        }
    }

    public virtual void HideWindow(WindowId windowId, bool isHide) => FindOldest(windowId)?.Hide(isHide);

    public virtual void HideAllWindows(bool isHide)
    {
        if (OpenedWindowsCnt == 0) return;

        foreach (var window in _openedWindows.ToArray()) window.Hide(isHide);
        if (!isHide) ApplyVisibilityRules();
    }

    public virtual void BlockWindow(WindowId windowId, bool isBlocked) => FindOldest(windowId)?.Block(isBlocked);

    public virtual void BlockAllWindows(bool isBlocked)
    {
        foreach (var window in _openedWindows.ToArray()) window.Block(isBlocked);
    }

    public void DoWindowAction(WindowAction action, WindowId windowId)
    {
        switch (action)
        {
            case WindowAction.Open:
                OpenWindow(windowId, checkForOpen: true);
                break;
            case WindowAction.Close:
                CloseWindow(windowId);
                break;
            case WindowAction.Hide or WindowAction.Unhide:
                HideWindow(windowId, action == WindowAction.Hide);
                break;
            case WindowAction.Block or WindowAction.Unblock:
                BlockWindow(windowId, action == WindowAction.Block);
                break;
        }
    }

    /// <summary>Opening means nothing for all windows at once.</summary>
    public void DoAllWindowsAction(WindowAction action)
    {
        switch (action)
        {
            case WindowAction.Close:
                CloseAllWindows();
                break;
            case WindowAction.Hide or WindowAction.Unhide:
                HideAllWindows(action == WindowAction.Hide);
                break;
            case WindowAction.Block or WindowAction.Unblock:
                BlockAllWindows(action == WindowAction.Block);
                break;
        }
    }

    protected override void OnStart()
    {
        Node.KeepAcrossScenes();
        VisibilityRules = false;
        HardwareButtonController?.BackButtonDown += OnBackButtonDown;
    }

    protected override void OnDestroy()
    {
        HardwareButtonController?.BackButtonDown -= OnBackButtonDown;
        CloseAllWindows();
    }

    private static string NotOpen(WindowId windowId) => $"Can't find window {windowId} in OpenedWindow list!";

    private void OnBackButtonDown() => LastUiInList?.OnBackButtonAction();

    private BaseWindow? FindNewest(WindowId windowId, bool nonHided = false) =>
        _openedWindows.FindLast(window => window.WindowId == windowId && !(nonHided && window.IsWindowHided));

    private BaseWindow? FindOldest(WindowId windowId)
    {
        var oldest = _openedWindows.Find(window => window.WindowId == windowId);
        if (oldest is null && OpenedWindowsCnt > 0) Log.Error(NotOpen(windowId));
        return oldest;
    }

    private BaseWindow? FindTemplate(WindowId windowId)
    {
        if (UiModel?.UiModels.Find(model => model.WindowId == windowId) is not { } row)
        {
            Log.Error($"Can't find window with ID: {windowId}");
            return null;
        }

        var template = row.IsInBundle ? WindowManager?.GetWidnowPrefab(row) : Assets.Load<BaseWindow>(row.WindowPrefabPath);
        if (template is null) Log.Error($"Can't find window prefab with ID: {windowId}");
        return template;
    }

    private T InstantiateOnCanvas<T>(T template) where T : Component
    {
        var node = template.Node.Instantiate(_newRootTransform.IfAlive() ?? Node);
        node.LocalScale = Vector3.One;
        var rect = node.GetOrAdd<UiRect>();
        rect.OffsetMin = rect.OffsetMax = Vector2.Zero;
        return node.Require<T>();
    }
}
