namespace Zarn.Tarvel2.UI.Common;

/// <summary>Makes the node's button swell and sound when pressed, and reports the hold. All but a release rests while the button is off.</summary>
public sealed class ButtonListener : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private const float ScaleDuration = 0.2f;

    private Button _linkedButton = null!;
    private bool _pressed;
    private PointerEvent? _currentEvent;

    [Authored] private float _maxScale = 1.2f;
    [Authored] private bool _hasButtonSound = true;
    [Authored] private ButtonSound _buttonSound = ButtonSound.TapSound;

    /// <summary>Raised in every frame of a hold.</summary>
    public event Action<PointerEvent>? BtnDown;

    /// <summary>Raised once after the release.</summary>
    public event Action<PointerEvent>? BtnUp;

    private bool IsButtonOn => _linkedButton is { Enabled: true, Interactable: true };

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!IsButtonOn) return;

        Node.TweenScale(_maxScale, ScaleDuration);
        (_currentEvent, _pressed) = (pointer, true);
        if (_hasButtonSound) _buttonSound.Play();
    }

    /// <summary>A release while the button is off still ends a press, which is then reported once the button is on again.</summary>
    public void OnPointerUp(PointerEvent pointer)
    {
        if (!IsButtonOn && !_pressed) return;

        Node.TweenScale(1, ScaleDuration);
        (_currentEvent, _pressed) = (pointer, false);
    }

    protected override void OnCreate() => _linkedButton = Node.Require<Button>();

    protected override void OnUpdate()
    {
        if (!IsButtonOn || _currentEvent is not { } pointer) return;

        if (_pressed)
        {
            BtnDown?.Invoke(pointer);
        }
        else
        {
            _currentEvent = null;
            BtnUp?.Invoke(pointer);
        }
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused && IsButtonOn) Node.TweenScale(1, ScaleDuration);
    }
}
