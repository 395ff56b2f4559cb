namespace Zarn.Tarvel2.UI;

/// <summary>The place of one item in the collect panel: its outline, until the item arrives.</summary>
public class CollectItemSlot : SceneObject
{
    private SceneNode? _fxInstance;
    [Authored] private SceneNode? _fxParent;
    [Authored] private Image _outline = null!;
    [Authored] private Image _icon = null!;
    [Authored] private CanvasGroup _iconCanvas = null!;
    private Picture? _iconSprite;
    private Picture? _outlineSprite;

    public bool IsSlotFilled { get; private set; }

    public Picture? IconSprite => _iconSprite;

    public void InitSlot(Picture? icon, Picture outline)
    {
        (_iconSprite, _outlineSprite) = (icon, outline);
        _outline.Picture = _outlineSprite;
        _icon.Picture = _iconSprite;
        _iconCanvas.Alpha = 0;
        _iconCanvas.BlocksRaycasts = _iconCanvas.Interactable = false;
    }

    public void FillSlot()
    {
        _iconCanvas.Alpha = 1;
        IsSlotFilled = true;
    }

    public void PlayFx(SceneNode? template) => CollectTemplates.ReplaceFx(ref _fxInstance, template, _fxParent ?? Node);
}

/// <summary>The picture of an item on its way to a slot.</summary>
public class CollectingDummy : Behaviour
{
    private SceneNode? _fxInstance;
    [Authored] private SceneNode? _fxParent;

    public void PlayFx(SceneNode? template) => CollectTemplates.ReplaceFx(ref _fxInstance, template, _fxParent ?? Node);
}

/// <summary>How the collect panel and its parts place copies of their templates.</summary>
internal static class CollectTemplates
{
    public static SceneNode PlaceUnder(this SceneNode template, SceneNode parent)
    {
        var copy = template.Instantiate(parent);
        (copy.LocalPosition, copy.LocalScale) = (Vector3.Zero, Vector3.One);
        return copy;
    }

    /// <summary>Without a template, the effect that is showing stays.</summary>
    public static void ReplaceFx(ref SceneNode? instance, SceneNode? template, SceneNode parent)
    {
        if (template is null) return;

        instance.IfAlive()?.Destroy();
        instance = template.PlaceUnder(parent);
    }
}
