using Zarn.UI;

namespace Zarn.Tarvel2.UI;

/// <summary>The game's window manager, which adds the fader that covers a change of character.</summary>
public class UiController : BaseUIController
{
    [Authored] private WindowId _changeCharFaderId;

    /// <summary>Never calls back when the window is no fader.</summary>
    public void ShowChangeCharFader(Action? onComplete, float fadeInTime)
    {
        if (OpenWindow(_changeCharFaderId) is Fader fader) fader.Show(fadeInTime).OnComplete(() => onComplete?.Invoke());
    }

    /// <summary>Closes the fader once it has faded. Never calls back when none is open.</summary>
    public void HideChangeCharFader(Action? onComplete, float fadeOutTime)
    {
        var window = GetOpenedWindow(_changeCharFaderId);
        if (window is null) Log.Error("Can't find fader to hide");
        if (window is not Fader fader) return;

        fader.Hide(fadeOutTime).OnComplete(() =>
        {
            fader.Close();
            onComplete?.Invoke();
        });
    }
}
