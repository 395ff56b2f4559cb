namespace Zarn.SafeArea;

/// <summary>Keeps a container of the interface inside the part of the screen that no notch or rounded corner covers.</summary>
public sealed class SafeArea : Behaviour
{
    [Authored] private UiRect? _uiRoot;
    private Rect _lastSafeArea;

    /// <summary>The container; its own node's rectangle unless another is named.</summary>
    public UiRect UiRoot => _uiRoot ??= Node.Require<UiRect>();

    /// <summary>The rectangle last applied, in pixels.</summary>
    public Rect GetSafeArea() => _lastSafeArea;

    protected override void OnCreate() => Refresh();

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        var area = Screen.SafeArea;
        if (area == _lastSafeArea) return;

        UiRoot.AnchorMin = area.Min / Screen.Size;
        UiRoot.AnchorMax = area.Max / Screen.Size;
        _lastSafeArea = area;
    }
}
