namespace Zarn.Tarvel2.Controllers;

/// <summary>Keeps a button from being pressed.</summary>
public class OnSceneButtonBlocker : OnSceneBlocker<Button>
{
    public bool IsButtonEnable { get; private set; }

    protected override void Apply(Button button, bool isEnabled) => button.Interactable = IsButtonEnable = isEnabled;
}

/// <summary>Dims an image and lets touches through it.</summary>
public class OnSceneImageBlocker : OnSceneBlocker<Image>
{
    protected override void Apply(Image image, bool isEnabled) =>
        (image.Color, image.IsRaycastTarget) = (TintFor(isEnabled), isEnabled);
}

/// <summary>Dims a sprite.</summary>
public class OnSceneSpriteBlocker : OnSceneBlocker<SpriteRenderer>
{
    protected override void Apply(SpriteRenderer sprite, bool isEnabled) => sprite.Color = TintFor(isEnabled);
}

/// <summary>Dims a text.</summary>
public class OnSceneTextBlocker : OnSceneBlocker<Text>
{
    protected override void Apply(Text text, bool isEnabled) => text.Color = TintFor(isEnabled);
}
