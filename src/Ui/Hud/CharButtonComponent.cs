/*
 * Shows the current character's portrait and plays two kinds of hint on the button: a single
 * call-out after it has grown back into view, and a repeated one on a timer. Both wait for
 * _wasUnhided, so neither starts from here until the window has come back into view since its
 * opening, and both go through Animate, which asks the blocker first. Handlers are attached on
 * creation and taken off on closing or destruction.
 */
using Zarn.Tarvel2.Controllers;
using Zarn.Tarvel2.UI.Common;
using Zarn.UI;

namespace Zarn.Tarvel2.UI.GameHUD;

/// <summary>The button with the current character's face, which now and then asks to be pressed.</summary>
public class CharButtonComponent : SceneObject, IWindowComponent
{
    private const string CharButtonShow = "showCarBtn";
    private const string CharBtnShow = "show";
    private const float TimeToAttract = 20;
    private const float CallOutDelay = 2;

    private OnSceneButtonBlocker _buttonBlocker = null!;
    [Authored] private Image? _charImage;
    [Authored] private Animator? _charButtonAnimator;
    [Authored] private ButtonScalerComponent _buttonScalerComponent = null!;
    private bool _wasUnhided;
    private bool _animationWasCalled;

    [Dependency]
    public ICurrentCharacterController CurrentCharacterController { get; set; } = null!;

    /// <summary>Only the first call counts, even if the button is off then.</summary>
    public void CallCharButtonAnimation()
    {
        if (_animationWasCalled) return;

        Animate(CharButtonShow);
        _animationWasCalled = true;
    }

    public void SetCharButtonIcon(Picture icon) => _charImage.IfAlive()?.Picture = icon;

    /// <summary>
    /// Sticks once set: after OnSetHide(false) a later OnSetHide(true) leaves it true, and opening
    /// or closing resets it.
    /// </summary>
    public void OnSetHide(bool isHided) => _wasUnhided |= !isHided;

    public void OnSetBlock(bool isBlocked) { }

    public void OnOpen() => _wasUnhided = false;

    public void OnClose()
    {
        _wasUnhided = false;
        // May run a second time from OnDestroy; taking off a handler that is no longer attached
        // does nothing.
        Unsubscribe();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _buttonBlocker = Node.Require<OnSceneButtonBlocker>();
        CurrentCharacterController.CurrentCharacterChanged += OnCurrentCharacterChanged;
        _buttonScalerComponent.ScaleCompleted += OnScaleCompleted;
        StartRoutine(WaitAndAttractAttention());
    }

    /// <summary>The close hook does not come while the visibility rules have the window's components muted.</summary>
    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        CurrentCharacterController?.CurrentCharacterChanged -= OnCurrentCharacterChanged;
        _buttonScalerComponent.ScaleCompleted -= OnScaleCompleted;
    }

    private IEnumerable<Wait> WaitAndAttractAttention()
    {
        while (true)
        {
            yield return Wait.RealSeconds(TimeToAttract);
            if (_wasUnhided) Animate(CharBtnShow);
        }
    }

    private void Animate(string trigger)
    {
        if (_buttonBlocker.IsButtonEnable) _charButtonAnimator.IfAlive()?.SetTrigger(trigger);
    }

    private void OnScaleCompleted()
    {
        // The button may be destroyed during the delay, hence the check when the timer fires.
        if (_wasUnhided) Timers.After(CallOutDelay, () => this.IfAlive()?.CallCharButtonAnimation());
    }

    private void OnCurrentCharacterChanged(EntityIDs characterId)
    {
        // The result is not needed: without a definition the icon is null too, and the old
        // portrait stays.
        CharacterIcons.TryFind(characterId, nameof(CharButtonComponent), out var icon);
        if (icon is not null) SetCharButtonIcon(icon);
    }
}
