namespace Zarn.UI;

// The loading fader and the loading circle.
public partial class BaseUIController
{
    [Authored] private WindowId _faderId;
    [Authored] private WindowId _loadingCircleId;

    public virtual void ShowLoadingCircle() => OpenWindow(_loadingCircleId, checkForOpen: true);

    public virtual void HideLoadingCircle()
    {
        if (GetOpenedWindow(_loadingCircleId) is { } circle) circle.Close();
        else Log.Error("Can't find LoadingCircle to hide");
    }

    /// <summary>Opens a new fader and fades it in. Without a fader the callback is never called.</summary>
    public void ShowFader(Action? onComplete, float fadeInTime)
    {
        if (OpenWindow(_faderId) is Fader fader) fader.Show(fadeInTime).OnComplete(onComplete);
    }

    /// <summary>Fades the newest fader out and closes it. Without a fader the callback is never called.</summary>
    public void HideFader(Action? onComplete, float fadeOutTime)
    {
        var window = GetOpenedWindow(_faderId);
        if (window is null) Log.Error("Can't find fader to hide");
        if (window is Fader fader) fader.Hide(fadeOutTime).OnComplete(fader.Close).OnComplete(onComplete);
    }
}
