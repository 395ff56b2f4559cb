/*
 * Drives the look of a hint bubble from the gesture it stands for. Init picks the animation, the
 * icon and the setup of the bar, and keeps the gesture in _type. Later calls of SetCurrentCounts
 * read that field to decide which of the two progress numbers goes to the bar, so Init has to come
 * first. SetVisible is independent of both and only switches the rendering.
 */
namespace Zarn.Tarvel2.Views;

/// <summary>A hand that acts out the gesture, with a bar for the gestures that take a while.</summary>
public class BasicHintView : Behaviour, IHintView
{
    private const string TapAnim = "Tap";
    private const string DragAnim = "Drag-Nonform";
    private const string TapsAnim = "Taps";
    private const string SwipeAnim = "Swipe";
    private const string SwipesAnim = "Swipes";
    private const string TapHoldAnim = "Tap-hold";

    [Authored] private SpriteRenderer? _hintIcon = null;
    [Authored] private Slider? _hintSlider = null;
    [Authored] private Animator? _animator = null;
    [Authored] private Picture? _tapSprite = null;
    [Authored] private Picture? _dragSprite = null;
    [Authored] private ParticleSystem? _trail = null;
    [Authored] private CanvasGroup? _cavasGroup = null;
    [Authored] private SpriteRenderer[] _hintRenderers = [];

    private EntityInteractionType _type;
    private string? _selectedAnim;

    private bool IsTimed => _type is EntityInteractionType.DragNonform or EntityInteractionType.TapHold;

    private bool IsCounted => _type is EntityInteractionType.Taps or EntityInteractionType.Swipes;

    public void Init(EntityInteractionType interactionType, int maxTapCount, float maxDragCount)
    {
        _type = interactionType;
        // Without a bar or an icon the rest of the setup is skipped, the animation included; only
        // _type has been stored.
        if (_hintSlider is null || _hintIcon is null) return;

        // A gesture that AnimationOf does not know leaves the icon, the bar and _selectedAnim as
        // they were.
        if (AnimationOf(interactionType) is { } animation)
        {
            _selectedAnim = animation;
            _hintIcon.Sprite = IsTimed ? _dragSprite : _tapSprite;
            _hintSlider.Node.SetActive(IsTimed || IsCounted);
            if (IsTimed || IsCounted)
            {
                // The cast drops the fraction: a hold of 2.7 gets a bar that ends at 2, while Taps
                // with a count of 5 gets one of 5 whole steps.
                _hintSlider.MaxValue = IsTimed ? (int)maxDragCount : maxTapCount;
                _hintSlider.WholeNumbers = IsCounted;
            }
        }

        if (_selectedAnim is not null) _animator?.SetBool(_selectedAnim, true);
    }

    public void SetCurrentCounts(int currentTapCount, float currentDragCount) =>
        _hintSlider?.Value = IsTimed ? currentDragCount : currentTapCount;

    public void SetVisible(bool isVisible)
    {
        // Nothing changes unless the group and at least one renderer are assigned.
        if (_cavasGroup is null || _hintRenderers.Length == 0) return;

        _cavasGroup.Alpha = isVisible ? 1 : 0;
        _trail?.Enabled = isVisible;
        foreach (var renderer in _hintRenderers) renderer.Enabled = isVisible;
    }

    private static string? AnimationOf(EntityInteractionType type) => type switch
    {
        EntityInteractionType.Tap => TapAnim,
        EntityInteractionType.Taps => TapsAnim,
        EntityInteractionType.DragNonform => DragAnim,
        EntityInteractionType.Swipe => SwipeAnim,
        EntityInteractionType.TapHold => TapHoldAnim,
        EntityInteractionType.Swipes => SwipesAnim,
        _ => null,
    };
}
