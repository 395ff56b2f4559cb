/*
 * Plays a sound and shows an item until the first of up to three triggers closes the window: a
 * tap, a timer or the "end" report of its animation. Public fields switch each one on or off.
 */
using Zarn.Tarvel2.AnimationEvents;

namespace Zarn.UI;

/// <summary>Shows an item that the player has got, until a tap, a delay or the end of its animation.</summary>
public class GetItemWindow : BaseWindow, IAnimatorReportReceiver
{
    public bool closeAfterDelay = true;
    public float closeAfterDelaySeconds = 2;
    public bool closeOnAnimationReport;
    public bool closeOnTap = true;
    public float tapDelaySeconds = 0.5f;

    [Authored] private string _getItemSound = "SnakesTarget";

    public void Report(AnimatorStateReportParams report)
    {
        if (closeOnAnimationReport && report.IsEnd) Close();
    }

    public override void OnBackButtonAction() { }

    protected override void OnOpenAction()
    {
        Sound.Stop(_getItemSound);
        Sound.Play(_getItemSound);
        // With the default values a tap counts only from 0.5 s after opening, and the window
        // closes by itself at 2 s.
        if (closeOnTap) Timers.After(tapDelaySeconds, ListenForTap);
        if (closeAfterDelay) Timers.After(closeAfterDelaySeconds, Close);
    }

    protected override void OnCloseAction()
    {
        if (closeOnTap) Gestures.Current.OverUi -= OnTouch;
        Log.Info($"Window {Name} closed");
    }

    private void ListenForTap()
    {
        // The timer outlives the window. Subscribing after OnCloseAction has run would leave a
        // handler that nothing removes.
        if (!IsClosed) Gestures.Current.OverUi += OnTouch;
    }

    private void OnTouch(Gesture gesture) => Close();
}
