namespace Zarn.UI;

/// <summary>What hiding and blocking mean for a window's canvas group, and for the dimming layer that follows a popup.</summary>
public static class CanvasGroupSwitches
{
    public static void SetHidden(this CanvasGroup group, bool isHidden)
    {
        group.Alpha = isHidden ? 0 : 1;
        group.SetBlocked(isHidden);
    }

    public static void SetBlocked(this CanvasGroup group, bool isBlocked) => group.Interactable = group.BlocksRaycasts = !isBlocked;
}
