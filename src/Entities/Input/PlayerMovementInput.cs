using Zarn.NodeQuestSystem;

namespace Zarn.Tarvel2.Core.Input;

/// <summary>Turns a finger held on the ground into the walkable point that the player's character heads for.</summary>
public class PlayerMovementInput : SceneObject
{
    public const string GroundLayerName = "Ground";
    public const string TouchLayerName = "Touch";
    public const string WaterLayerName = "Water";
    public const string PropLayerName = "Prop";

    private const float NavMeshMaxDustance = 5;

    [Authored] private LayerSet _inputMask = LayerSet.Named(GroundLayerName, TouchLayerName, WaterLayerName, PropLayerName);
    private bool _isTouch;
    private bool _isRaycastHit;

    // Whether the finger's first frame has been seen, and whether it fell on a thing that is not ground: such a touch is a
    // hold, a rub or a tap, and it must not turn into a walk when the thing goes out or the finger strays.
    private bool _isTouchBegun;
    private bool _isTouchRefused;

    [Dependency]
    public ILocationLoadedChecker LocationLoadedChecker { get; set; } = null!;

    public bool TouchEnabled { get; private set; }

    /// <summary>The walkable point of the last accepted touch.</summary>
    public Vector3 WorldPosition { get; private set; }

    public bool IsActiveInput => _isTouch && _isRaycastHit;

    /// <summary>Switching it off drops the touch under way.</summary>
    public void SetEnabled(bool isEnable)
    {
        TouchEnabled = isEnable;
        if (!isEnable) DropTouch();
    }

    public void Subscribe()
    {
        Gestures.Current.TouchHeld += OnTouchDown;
        Gestures.Current.TouchUp += OnTouchUp;
        Gestures.Current.UiTouchUp += OnUiTouchUp;
    }

    public void Unsubscribe()
    {
        Gestures.Current.TouchHeld -= OnTouchDown;
        Gestures.Current.TouchUp -= OnTouchUp;
        Gestures.Current.UiTouchUp -= OnUiTouchUp;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Subscribe();
        TouchEnabled = true;
    }

    protected override void OnDestroy()
    {
        TouchEnabled = false;
        Unsubscribe();
    }

    private static bool CheckLayer(int layer) =>
        layer == LayerSet.NumberOf(GroundLayerName) || layer == LayerSet.NumberOf(TouchLayerName);

    private void OnTouchDown(Gesture gesture)
    {
        if (!LocationLoadedChecker.IsLocationLoaded()) return;

        var camera = Camera.Main;
        RayHit hit = default;
        var isHit = camera is not null && Physics.Raycast(camera.ScreenPointToRay(gesture.Position), out hit, layers: _inputMask);
        if (!_isTouchBegun)
        {
            _isTouchBegun = true;
            if (!gesture.IsResumed) _isTouchRefused = isHit && !CheckLayer(hit.Node.Layer);
        }

        if (gesture.IsOverUi || !TouchEnabled || camera is null)
        {
            DropTouch();
            return;
        }

        _isRaycastHit = isHit;

        // A walk starts only on the ground, but then follows the finger over water and props too.
        var walkable = WorldPosition;
        _isTouch = _isRaycastHit && !_isTouchRefused && (_isTouch || CheckLayer(hit.Node.Layer))
            && NavMesh.SamplePosition(hit.Point, out walkable, NavMeshMaxDustance);
        if (_isTouch) WorldPosition = walkable;
    }

    // A touch cut short by switched-off detection may take up again, and then it is still the one that began here.
    private void OnTouchUp(Gesture gesture) => _isTouch = _isTouchBegun = false;

    private void OnUiTouchUp(Gesture gesture)
    {
        DropTouch();
        _isTouchBegun = false;
    }

    private void DropTouch() => _isTouch = _isRaycastHit = false;
}
