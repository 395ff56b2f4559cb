/*
 * Picks one of two clips by the text language when the window opens, plays it on the main camera,
 * and closes the window on the player's Ended event.
 */
using Zarn.Tarvel2.Core.Settings;

namespace Zarn.Tarvel2.UI;

/// <summary>The studio's video, in the player's language. It closes itself at the end.</summary>
public class VelkorLogo : LogoWindow
{
    [Authored] private VideoClip? _logoClipRu;
    [Authored] private VideoClip? _logoClipEn;
    private Camera? _mainCamera;
    private VideoPlayer _videoPlayer = null!;

    [Dependency]
    public GameSettingsController GameSettingsController { get; set; } = null!;

    protected override void OnOpenAction()
    {
        _mainCamera = Camera.Main;
        _videoPlayer = Node.GetAllInChildren<VideoPlayer>().First();
        // The match is exact: any value other than "Russian" gets the English clip.
        _videoPlayer.Clip = GameSettingsController.GameSettings.TextLocalization == "Russian" ? _logoClipRu : _logoClipEn;
        _videoPlayer.TargetCamera = _mainCamera;
        _videoPlayer.IsLooping = true;
        // Closing is also what moves the start-up on, since LogoShow waits for the Closed event.
        _videoPlayer.Ended += Close;
        _videoPlayer.Play();
    }
}
