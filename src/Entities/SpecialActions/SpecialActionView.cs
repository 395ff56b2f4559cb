/*
 * Shows or hides the button through its canvas group and passes clicks on as SpecialActionClick.
 */
namespace Zarn.Tarvel2.Views;

/// <summary>The button of a special-action point, with the picture of the character it needs.</summary>
public class SpecialActionView : Behaviour
{
    [Authored] private Image? _charIcon = null;
    [Authored] private Button _button = null!;
    [Authored] private CanvasGroup _canvasGroup = null!;

    public event Action? SpecialActionClick;

    public void Init(Picture? charSprite)
    {
        // Without a picture the present one stays.
        if (charSprite is not null) _charIcon?.Picture = charSprite;
    }

    public void SetHintVisible(bool isVisible)
    {
        _canvasGroup.Alpha = isVisible ? 1 : 0;
        // Transparency alone would leave an invisible button that still takes clicks.
        _canvasGroup.BlocksRaycasts = _canvasGroup.Interactable = isVisible;
    }

    protected override void OnCreate() => _button.Clicked += () => SpecialActionClick?.Invoke();
}
