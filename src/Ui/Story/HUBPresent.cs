/*
 * Plays a film over the main camera with all input off. OnCreated prepares the player and looks up
 * the camera; OnOpenAction starts the film and a routine that, once the film is running, cuts the
 * camera down to the UI layer. The end of the film brings the scene's layers back, but the input
 * returns only when the window closes.
 */
using Zarn.Tarvel2.Controllers;
using Zarn.Tarvel2.Models;

namespace Zarn.UI;

/// <summary>The film that introduces the hub. It takes the input away, and stays until a quest closes it.</summary>
public class HUBPresent : BaseWindow
{
    public string UiLayerName = "UI";
    public int DelayFramesBeforCulling = 5;

    private VideoPlayer? _videoPlayer;
    private LayerSet _cameraCullingMask;
    /// <summary>
    /// Null until the routine has changed the camera, so that nothing is restored that was not
    /// replaced.
    /// </summary>
    private LayerSet? _backupCameraCullingMask;
    private Camera? _camera;
    private Coroutine? _maskRoutine;

    [Dependency]
    public ILocationController LocationController { get; set; } = null!;

    [Dependency]
    public UserInputController UserInputController { get; set; } = null!;

    public override void OnBackButtonAction() { }

    protected override void OnCreated()
    {
        base.OnCreated();
        _videoPlayer = Node.Require<VideoPlayer>();
        _videoPlayer.Prepare();
        _cameraCullingMask = LayerSet.Named(UiLayerName);
        _camera = Camera.Main;
        if (_camera is null) Log.Error("[HUBPresent]: There is no main camera!");
    }

    protected override void OnOpenAction()
    {
        // The camera was found at creation and may be gone by now. Then no film starts, and the
        // input is left on.
        if (!_camera.IsAlive())
        {
            Log.Error("[HUBPresent]: Can't find player camera!");
            return;
        }

        UserInputController.SetInputTypeEnabled(UserInputType.All, false);
        _maskRoutine = StartRoutine(HideSceneBehind(_videoPlayer!, _camera));
        _videoPlayer!.TargetCamera = _camera;
        _videoPlayer.Ended += OnVideoEnded;
        _videoPlayer.Play();
    }

    protected override void OnCloseAction()
    {
        // Has to run before the player is set to null, as it takes its handler off that player.
        OnVideoEnded();
        _videoPlayer?.Stop();
        _videoPlayer?.Clip = null;
        _videoPlayer = null;
        UserInputController.SetInputTypeEnabled(UserInputType.All, true);
    }

    private IEnumerable<Wait> HideSceneBehind(VideoPlayer player, Camera camera)
    {
        while (!player.IsPlaying) yield return Wait.NextFrame;
        // The scene stays visible for these extra frames after playback starts, 5 by default.
        for (var i = 0; i < DelayFramesBeforCulling; i++) yield return Wait.NextFrame;

        _backupCameraCullingMask = camera.CullingMask;
        camera.CullingMask = _cameraCullingMask;
    }

    /// <summary>
    /// Runs at the end of the film and again at closing; the second run removes nothing and sets
    /// the same mask. The routine is stopped first, or a window closed early would have its camera
    /// cut down afterwards.
    /// </summary>
    private void OnVideoEnded()
    {
        _videoPlayer?.Ended -= OnVideoEnded;
        _maskRoutine?.Stop();
        if (_backupCameraCullingMask is { } mask) _camera.IfAlive()?.CullingMask = mask;
    }
}
