namespace Zarn.UI;

// The visibility rules: only the newest full window shows, and over it the newest popup, if nothing was opened after that.
public partial class BaseUIController
{
    [Authored] private PopupFader? _popupFaderPrefab;
    private PopupFader? _popupFader;

    /// <summary>Off from the start step until the game flow switches it on.</summary>
    [Runtime]
    public bool VisibilityRules { get; set; }

    /// <summary>Lets listeners tell the hide and unhide events of the rules from those that somebody asked for.</summary>
    public bool IsApplyingVisibilityRules { get; private set; }

    protected virtual PopupFader? GetPopupFaderPrefab() => _popupFaderPrefab;

    private void ApplyVisibilityRules()
    {
        if (!VisibilityRules) return;

        IsApplyingVisibilityRules = true;
        try
        {
            // The components of a top window that is showing already are spared the flicker of this pass.
            LastWindow?.IsWindowTriggerComponents = LastWindow.IsWindowHided;
            LastPopup?.IsWindowTriggerComponents = LastPopup.IsWindowHided;

            // Everything is hidden and shown again, with all events: quests that wait on a window count on hearing them.
            HideAllWindows(true);
            _popupFader?.Node.Destroy();
            _popupFader = null;
            if (LastWindow is { } window) HideWindow(window.WindowId, false);
            if (LastPopup is not { } popup || popup != LastUiInList) return;

            HideWindow(popup.WindowId, false);
            PlacePopupFader(popup);
        }
        finally
        {
            IsApplyingVisibilityRules = false;
        }
    }

    private void PlacePopupFader(BaseWindow popup)
    {
        _popupFader?.Node.Destroy();
        if (GetPopupFaderPrefab() is not { } template)
        {
            Log.Error("[BaseUIController]: Can't get Popup Fader Prefab!");
            return;
        }

        _popupFader = InstantiateOnCanvas(template);
        _popupFader.Node.SiblingIndex = popup.Node.SiblingIndex;
        _popupFader.Init(popup);
    }
}
