namespace Zarn.Tarvel2.Controllers;

/// <summary>Makes an element of its node look and act disabled while scene buttons are off.</summary>
public abstract class BaseOnSceneBlockerController : SceneObject
{
    /// <summary>When false, it ignores every switch.</summary>
    public bool IsUseBlocking = true;

    [Dependency]
    public UserInputController UserInputController { get; set; } = null!;

    public abstract void SetSceneElementEnabled(bool isEnabled);

    protected static Color TintFor(bool isEnabled) => isEnabled ? Color.White : new(1, 1, 1, 128 / 255f);

    protected override void OnCreated()
    {
        base.OnCreated();
        UserInputController.RegistrateOnSceneBlocker(this);
    }

    protected override void OnDestroy() => UserInputController?.UnRegistrateOnSceneBlocker(this);
}

/// <summary>A blocker of one class of element. One that is created while scene buttons are off starts disabled.</summary>
public abstract class OnSceneBlocker<TElement> : BaseOnSceneBlockerController where TElement : Component
{
    private TElement? _linkedElement;

    public sealed override void SetSceneElementEnabled(bool isEnabled)
    {
        if (IsUseBlocking && _linkedElement is not null) Apply(_linkedElement, isEnabled);
    }

    protected abstract void Apply(TElement element, bool isEnabled);

    protected override void OnCreated()
    {
        base.OnCreated();
        _linkedElement = Node.Require<TElement>();
        SetSceneElementEnabled(UserInputController.IsSceneElementsEnabled);
    }
}
