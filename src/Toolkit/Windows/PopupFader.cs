namespace Zarn.UI;

/// <summary>The dimming layer under the top popup. It is hidden and blocked with its popup, and a click on it closes nothing.</summary>
public sealed class PopupFader : Behaviour, IPointerClickHandler
{
    [Authored] private Image? _faderImage;

    /// <summary>Never raised.</summary>
    public event Action? OnFaderClick
    {
        add { }
        remove { }
    }

    public BaseWindow? LinkedPopup { get; private set; }

    public bool IsHided { get; private set; }

    public bool IsBlocked { get; private set; }

    private CanvasGroup Canvas { get; set; } = null!;

    public void Init(BaseWindow popUp)
    {
        LinkedPopup = popUp;
        popUp.Hided += SetHide;
        popUp.Blocked += SetBlock;
        if (_faderImage is null || !popUp.TryGet<FaderOverride>(out var look)) return;

        _faderImage.Picture = look.OverrideSprite ?? _faderImage.Picture;
        _faderImage.Color = look.OverrideColor;
    }

    public void SetHide(bool isHided)
    {
        IsHided = isHided;
        Canvas.SetHidden(isHided);
    }

    public void SetBlock(bool isBlocked)
    {
        IsBlocked = isBlocked;
        Canvas.SetBlocked(isBlocked);
    }

    public void OnPointerClick(PointerEvent pointer) => Log.Info("124214");

    protected override void OnCreate() => Canvas = Node.GetOrAdd<CanvasGroup>();

    protected override void OnDestroy()
    {
        LinkedPopup?.Hided -= SetHide;
        LinkedPopup?.Blocked -= SetBlock;
    }
}

/// <summary>On a popup, restyles the dimming layer under it.</summary>
public sealed class FaderOverride : Behaviour
{
    public Color OverrideColor;

    /// <summary>Without one, the layer keeps its own picture.</summary>
    public Picture? OverrideSprite;
}
