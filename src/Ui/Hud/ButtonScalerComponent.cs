/*
 * Shrinks the node to zero unseen, then shows it and grows it to full size, with events at the
 * start and end of the growth. Opening and coming back into view both lead to ShowButton.
 */
using Zarn.UI;

namespace Zarn.Tarvel2.UI;

/// <summary>Grows its button out of nothing whenever the window opens or comes back into view.</summary>
public class ButtonScalerComponent : Behaviour, IWindowComponent
{
    private CanvasGroup _canvasGroup = null!;
    [Authored] private float _scaleTime = 0.2f;
    private bool _isPlayingScale;

    public event Action? ScaleStart;

    public event Action? ScaleCompleted;

    public void ShowButton()
    {
        // Opening and unhiding may come close together; a second call leaves the animation under
        // way alone.
        if (_isPlayingScale) return;

        _isPlayingScale = true;
        _canvasGroup.Alpha = 0;
        Node.TweenScale(0, 0).OnComplete(Grow);
    }

    public void OnOpen() => ShowButton();

    public void OnSetHide(bool isHided)
    {
        if (!isHided) ShowButton();
    }

    public void OnSetBlock(bool isBlocked) { }

    public void OnClose() { }

    protected override void OnCreate()
    {
        _canvasGroup = Node.Require<CanvasGroup>();
        _canvasGroup.Alpha = 0;
    }

    private void Grow()
    {
        ScaleStart?.Invoke();
        _canvasGroup.Alpha = 1;
        Node.TweenScale(1, _scaleTime).OnComplete(() =>
        {
            // Cleared before the event, so a handler may call ShowButton again.
            _isPlayingScale = false;
            ScaleCompleted?.Invoke();
        });
    }
}
