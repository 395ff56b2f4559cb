/*
 * Fades by tweening the canvas alpha, to 1 in Show and to 0.05 in Hide. Show also refills the
 * slider, if there is one, over five seconds whatever the fade time. Hide cuts that short and
 * leaves the slider full.
 */
namespace Zarn.UI;

/// <summary>A full-screen fade, with an optional progress slider. It swallows the back button.</summary>
public class Fader : BaseWindow
{
    private const float SliderSeconds = 5;
    private const float FadedAlpha = 0.05f;

    [Authored] private Slider? _slider;

    /// <summary>Gives the tween of the fade.</summary>
    public Tween Show(float fadeInTime)
    {
        if (_slider.IfAlive() is { } slider)
        {
            slider.Value = 0;
            Tween.To(slider, () => slider.Value, value => slider.Value = value, 1, SliderSeconds);
        }

        return FadeTo(1, fadeInTime);
    }

    /// <inheritdoc cref="Show"/>
    public Tween Hide(float fadeOutTime)
    {
        if (_slider.IsAlive())
        {
            // The fill tween has the slider as its target, so this ends it; still running, it
            // would overwrite the 1 set next.
            Tween.KillAll(_slider);
            _slider.Value = 1;
        }

        return FadeTo(FadedAlpha, fadeOutTime);
    }

    public override void OnBackButtonAction() { }

    protected override void OnOpenAction() { }

    protected override void OnCloseAction() { }

    private Tween FadeTo(float alpha, float seconds) => Tween.To(Canvas, () => Canvas.Alpha, value => Canvas.Alpha = value, alpha, seconds);
}
