/*
 * Moves the camera's followed node in answer to touches, idle time, open windows and cut-scenes.
 * OnStart sorts the zoom levels, jumps home and subscribes to gestures; then OnTouchHeld leads to
 * Move and OnPinch to Zoom, while OnUpdate decides when to glide home. Zoom steps and glides run
 * in _unstopableTween, which, like a cut-scene, makes the view busy and shuts touches out; drags
 * run in _dragTweener, which the next drag or pinch replaces. Settle ends a zoom or return by
 * recording the level and position reached.
 */
using Zarn.UI;

namespace Zarn.Tarvel2.CameraTools;

/// <summary>
/// Lets the player look around the hub: a drag slides the view, a pinch steps between zoom levels, and left alone it glides home.
/// It moves the node that the active camera follows.
/// </summary>
public class HubCameraController : SceneObject
{
    internal const string SpeedError = "tween speed out of range";

    [Authored] private Vector3 _defaultPosition = Vector3.Zero;
    [Authored] private float _returnToDefaultPositionTimeoutSeconds = 3;
    [Authored] private float _returnToDefaultPositionTweenSpeed = 10;
    [Authored] private Ease _returnToDefaultPositionEase = Ease.Linear;
    [Authored] private float _zoomTweenSeconds = 0.5f;
    [Authored] private float _minimalStartMoveDelta = 0;
    [Authored] private float _minimalZoomDelta = 0;
    [Authored] private bool _invertZoom = false;
    [Authored] private bool _invertXMove = false;
    [Authored] private bool _invertYMove = false;
    [Authored] private Ease _moveEase = Ease.Linear;
    [Authored] private HubCameraZoomLevel[] _cameraZoomLevels = [];

    private SceneNode? _followObject;
    private float _idleTimeSeconds;
    private Tween? _dragTweener;

    /// <summary>A zoom step or the glide home, which no touch interrupts.</summary>
    private Tween? _unstopableTween;
    private Vector3 _targetLocalPos;
    private HubCameraZoomLevel[] _sortedZoomLevels = [];
    private int _currentZoomLevelIndex = -1;
    private int _defaultZoomLevelIndex = -1;
    private IHubCutscene? _currentlyPlayingCutscene;

    [Dependency]
    public BaseUIController UiController { get; set; } = null!;

    public HubCameraZoomLevel CurrentZoomLevel => _sortedZoomLevels[_currentZoomLevelIndex];

    public Vector3 DefaultPosition => _defaultPosition;

    public SceneNode? FollowObject => _followObject;

    /// <summary>
    /// With no followed node this reports home, so OnUpdate starts no return.
    /// </summary>
    public bool IsDefaultPosition => _followObject is null || _followObject.Position.IsNear(_defaultPosition);

    /// <summary>The one window that is always there is the HUD.</summary>
    public bool IsAnyWindowOpened => UiController.OpenedWindowsCnt != 1;

    /// <summary>The view is away from home, and nothing is moving or holding it.</summary>
    public bool IsIdle => InputQueue.Current.TouchCount == 0 && !IsBusy && !IsDefaultPosition;

    private bool IsBusy => _currentlyPlayingCutscene is not null || _unstopableTween is { IsPlaying: true };

    /// <summary>
    /// An index of -1 means that no level matched; refusing touches then keeps Move from reading
    /// CurrentZoomLevel with it.
    /// </summary>
    private bool TakesTouches => !IsAnyWindowOpened && !IsBusy && _currentZoomLevelIndex >= 0;

    /// <summary>
    /// Does not look at IsBusy, so it also works during a cut-scene: PlayFirstHubCutsceneState
    /// calls it from a completion handler that was added before the controller's own, and so runs
    /// while the cut-scene is still recorded.
    /// </summary>
    public void MoveToDefaultPosition(bool tween)
    {
        if (_returnToDefaultPositionTweenSpeed <= 0)
        {
            Log.Error(SpeedError);
            return;
        }

        _idleTimeSeconds = 0;
        if (_followObject is not { } followed) return;

        if (tween)
        {
            // The speed is constant, so the time grows with the distance: 25 units at the default
            // speed of 10 take 2.5 seconds.
            var duration = Vector3.Distance(followed.Position, _defaultPosition) / _returnToDefaultPositionTweenSpeed;
            _unstopableTween = followed.TweenPosition(_defaultPosition, duration)
                .WithEase(_returnToDefaultPositionEase)
                .OnComplete(() => Settle(followed, _defaultZoomLevelIndex));
        }
        else
        {
            followed.Position = _defaultPosition;
            Settle(followed, _defaultZoomLevelIndex);
        }
    }

    /// <summary>Hands the view to a cut-scene until that reports its end.</summary>
    public void StartCutscene(IHubCutscene cutscene)
    {
        _currentlyPlayingCutscene = cutscene;
        // Subscribed before Play, so that an end reported at once is not missed.
        cutscene.PlayCompleted += OnCutsceneCompleted;
        cutscene.Play();
    }

    public void SubscribeTouchInput()
    {
        Gestures.Current.TouchHeld += OnTouchHeld;
        Gestures.Current.Pinch += OnPinch;
    }

    public void UnsubscribeTouchInput()
    {
        Gestures.Current.TouchHeld -= OnTouchHeld;
        Gestures.Current.Pinch -= OnPinch;
    }

    protected override void OnStart()
    {
        BuildUp();
        if (TryGet(out CameraBrain? brain)) _followObject = brain.ActiveCamera?.Follow;
        else Log.Error($"[HubCameraController] Can't find {nameof(CameraBrain)}");

        if (_cameraZoomLevels.Length == 0) Log.Error("Camera boundings list is empty");

        // Ascending Z makes neighbouring levels neighbours in the array, which Zoom relies on when
        // it steps by one.
        _sortedZoomLevels = [.. _cameraZoomLevels.OrderBy(level => level.Z)];
        // The floats are compared exactly: home's Z must equal some level's Z, or the index is -1
        // and touches are refused once the view has settled at home.
        _defaultZoomLevelIndex = Array.FindLastIndex(_sortedZoomLevels, level => level.Z == _defaultPosition.Z);
        _currentZoomLevelIndex = Array.FindLastIndex(_sortedZoomLevels, level => level.Z == _followObject?.Position.Z);
        if (_defaultZoomLevelIndex < 0 || _currentZoomLevelIndex < 0) Log.Error("[HubCameraController] index out of range");

        MoveToDefaultPosition(tween: false);
        SubscribeTouchInput();
    }

    protected override void OnUpdate()
    {
        // A window, such as the panel of a line, covers the bottom of the view, and home is where nobody it asks for is under it.
        if (IsAnyWindowOpened && !IsBusy && !IsDefaultPosition)
        {
            // The glide makes the view busy, so the following frames do not start it again.
            MoveToDefaultPosition(tween: true);
            return;
        }

        if (!IsIdle)
        {
            // Only unbroken idle time counts: with a timeout of 3, a touch after 2 seconds starts
            // the wait again from 0.
            _idleTimeSeconds = 0;
            return;
        }

        _idleTimeSeconds += Clock.Delta;
        if (_idleTimeSeconds >= _returnToDefaultPositionTimeoutSeconds) MoveToDefaultPosition(tween: true);
    }

    protected override void OnDestroy() => UnsubscribeTouchInput();

    private void OnCutsceneCompleted()
    {
        _currentlyPlayingCutscene?.PlayCompleted -= OnCutsceneCompleted;
        _currentlyPlayingCutscene = null;
    }

    private void OnTouchHeld(Gesture gesture)
    {
        if (TakesTouches && gesture.TouchCount == 1) Move(gesture.DeltaPosition);
    }

    private void OnPinch(Gesture gesture)
    {
        if (!TakesTouches || gesture.TouchCount != 2) return;
        // Zero has its own test because with a threshold of 0 it would pass the second one and be
        // taken for a step with zoomIn false.
        if (gesture.DeltaPinch == 0 || Math.Abs(gesture.DeltaPinch) < _minimalZoomDelta) return;

        // A slide still running would move the same node against the zoom.
        _dragTweener?.Kill();
        Zoom(gesture.Position, zoomIn: gesture.DeltaPinch > 0);
    }

    private void Move(Vector2 delta)
    {
        if (delta.Length() < _minimalStartMoveDelta || _followObject is null) return;

        _dragTweener?.Kill();
        var level = CurrentZoomLevel;
        var shift = new Vector3(_invertXMove ? -delta.X : delta.X, _invertYMove ? -delta.Y : delta.Y, 0);
        // Adds to the last target, not to the node's position, which lags behind while the tween
        // runs, so drags in quick succession lose no distance.
        _targetLocalPos = level.ClampPoint(_targetLocalPos + shift * level.MoveMultiply);
        _dragTweener = _followObject.TweenLocalPosition(_targetLocalPos, level.MoveTweenTime).WithEase(_moveEase);
    }

    private void Zoom(Vector2 screenPoint, bool zoomIn)
    {
        // Zooming in goes to the next lower Z unless inverted: with levels at -30, -20 and -10 and
        // the view at -20, zooming in leads to -30, or to -10 when _invertZoom is set.
        var index = _currentZoomLevelIndex + (zoomIn != _invertZoom ? -1 : 1);
        if (index < 0 || index >= _sortedZoomLevels.Length) return;
        if (_followObject is not { } followed || Camera.Main is not { } camera) return;

        var target = _sortedZoomLevels[index].ClampPoint(camera.ScreenToWorldPoint(new(screenPoint, followed.Position.Z)));
        // The level index changes only on completion; until then the view is busy, so no drag is
        // clamped to the old level's bounds.
        _unstopableTween = followed.TweenPosition(target, _zoomTweenSeconds).OnComplete(() => Settle(followed, index));
    }

    /// <summary>
    /// Without the new target, the next drag would start from the point aimed at before the move
    /// and pull the view back there.
    /// </summary>
    private void Settle(SceneNode followed, int zoomLevelIndex) =>
        (_currentZoomLevelIndex, _targetLocalPos) = (zoomLevelIndex, followed.LocalPosition);
}
