namespace Diorama;

/// <summary>One press from its start to its end, which belongs either to the interface or to the scene.</summary>
internal sealed class Touch
{
    /// <summary>How far a press may wander and still be a tap, in pixels of a screen 720 high. Small hands wobble.</summary>
    private const float Slop = 14;
    private const float MaxTapTime = 1;

    private readonly Gestures _gestures = Gestures.Current;
    private readonly UiPress? _uiPress;
    private Gesture _state;
    private float _startTime = Clock.RealNow;
    private bool _hasWandered;
    private bool _isDragging;
    private bool _hasStarted;

    public Touch(int id, int fingerIndex, Vector2 position)
    {
        (Id, Position) = (id, position);
        var hit = Canvases.Current.Pick(position);
        _state = new() { FingerIndex = fingerIndex, StartPosition = position, Position = position, PickedUi = hit };
        if (hit is not null) _uiPress = new(hit, Pointer);
    }

    public static float SlopPixels => Slop * Math.Max(1, Screen.Height / 720f);

    public int Id { get; }

    /// <summary>Where the host last saw it, which the next report tells.</summary>
    public Vector2 Position { get; set; }

    public Gesture State => _state;

    /// <summary>True between its touch start and its touch up.</summary>
    public bool IsInScene { get; private set; }

    public bool MayTap { get; set; } = true;

    private PointerEvent Pointer => new(Id, Position, _state.DeltaPosition);

    /// <summary>Reports what it did since the last frame.</summary>
    public void Advance(int touchCount)
    {
        _state = _state with { TouchCount = touchCount };
        FollowDetectionSwitch();

        // What is under a pixel is kept for a later report, so that a slow finger still gets somewhere.
        var delta = Position - _state.Position;
        if (delta.Length() < 1) delta = Vector2.Zero;

        _state = _state with
        {
            Position = delta == Vector2.Zero ? _state.Position : Position,
            DeltaPosition = delta,
            ActionTime = Clock.RealNow - _startTime,
            PickedUi = Canvases.Current.Pick(Position),
        };
        _hasWandered |= _state.SwipeLength > SlopPixels;

        if (_hasWandered && delta != Vector2.Zero) _uiPress?.Drag(Pointer);
        if (IsInScene) ReportHeld();
        if (_state.IsOverUi && _gestures.IsEnabled) Raise(GestureKind.OverUi);
    }

    /// <summary>Ends it after its last report; a tap goes to the caller, who knows of the taps before.</summary>
    public void Release(Action<Gesture> tapped)
    {
        // A click may switch the detection off, and its own end must still be heard.
        var isUiUpHeard = _gestures.IsEnabled && (_uiPress is not null || _state.IsOverUi);
        _uiPress?.Release(_state.PickedUi, Pointer);
        if (_isDragging)
        {
            Raise(GestureKind.DragEnd);
            Raise(GestureKind.SwipeEnd);
        }
        else if (IsInScene && MayTap && _gestures.IsEnabled && _state is { IsOverUi: false, ActionTime: <= MaxTapTime })
        {
            tapped(_state);
        }

        if (IsInScene) Raise(GestureKind.TouchUp);
        if (isUiUpHeard) Raise(GestureKind.UiTouchUp);
    }

    public void Cancel()
    {
        _uiPress?.Cancel(Pointer);
        if (!IsInScene) return;

        if (_isDragging) Raise(GestureKind.DragEnd);
        IsInScene = _isDragging = false;
        Raise(GestureKind.Cancel);
        Raise(GestureKind.TouchUp);
    }

    /// <summary>A finger that stays down while the detection is off starts afresh afterwards, though not as a tap.</summary>
    private void FollowDetectionSwitch()
    {
        if (_uiPress is not null) return;

        if (!_gestures.IsEnabled)
        {
            MayTap = false;
            Cancel();
        }
        else if (!IsInScene)
        {
            Start();
        }
    }

    private void Start()
    {
        var camera = Gestures.Current.Cameras.FindLast(static each => each.IsAlive()) ?? Camera.Main;
        var picked = camera is null ? null : _gestures.Pick(camera, _state.Position);
        _state = _state with
        {
            StartPosition = _state.Position,
            DeltaPosition = Vector2.Zero,
            ActionTime = 0,
            Picked = picked,
            PickedCamera = picked is null ? null : camera,
            IsResumed = _hasStarted,
        };
        (IsInScene, _hasStarted, _hasWandered, _startTime) = (true, true, false, Clock.RealNow);
        Raise(GestureKind.TouchStart);
    }

    private void ReportHeld()
    {
        Raise(GestureKind.TouchHeld);
        if (!_hasWandered) return;

        if (!_isDragging)
        {
            _isDragging = true;
            Raise(GestureKind.DragStart);
            Raise(GestureKind.SwipeStart);
        }

        Raise(GestureKind.Drag);
        if (_state.DeltaPosition != Vector2.Zero) Raise(GestureKind.Swipe);
    }

    private void Raise(GestureKind kind) => _gestures.Raise(kind, _state);
}
