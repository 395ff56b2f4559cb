/*
 * Listens to gesture events from creation to destruction and keeps the result for others to read.
 * Each TouchHeld casts a ray from the camera through the finger, then looks for a walkable point
 * near the hit; WorldPosition changes only when both succeed. The end of a touch leaves the last
 * point in place, so read WorldPosition together with IsActiveInput.
 */
using Zarn.NodeQuestSystem;

namespace Zarn.Tarvel2.Core.Input;

/// <summary>Turns a finger held on the ground into the walkable point that the player's character heads for.</summary>
public class PlayerMovementInput : SceneObject
{
    public const string GroundLayerName = "Ground";
    public const string TouchLayerName = "Touch";
    public const string WaterLayerName = "Water";
    public const string PropLayerName = "Prop";

    /// <summary>
    /// A hit farther than this from the navigation mesh counts as no touch.
    /// </summary>
    private const float NavMeshMaxDustance = 5;

    [Authored] private LayerSet _inputMask = LayerSet.Named(GroundLayerName, TouchLayerName, WaterLayerName, PropLayerName);
    private bool _isTouch;
    private bool _isRaycastHit;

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

    /// <summary>
    /// OnCreated already calls this; a second call without Unsubscribe would run each handler twice
    /// for one event.
    /// </summary>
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
        // Returns without a reset, so a touch under way keeps its flags and point.
        if (!LocationLoadedChecker.IsLocationLoaded()) return;

        if (gesture.IsOverUi || !TouchEnabled || Camera.Main is not { } camera)
        {
            DropTouch();
            return;
        }

        _isRaycastHit = Physics.Raycast(camera.ScreenPointToRay(gesture.Position), out var hit, layers: _inputMask);

        // A walk starts only on the ground, but then follows the finger over water and props too.
        var walkable = WorldPosition;
        // The layer matters only while no touch is under way. A miss on the mesh ends the touch,
        // so the next one must again begin on Ground or Touch.
        _isTouch = _isRaycastHit && (_isTouch || CheckLayer(hit.Node.Layer))
            && NavMesh.SamplePosition(hit.Point, out walkable, NavMeshMaxDustance);
        // SamplePosition writes its out value on failure too, so the point is taken only after
        // success.
        if (_isTouch) WorldPosition = walkable;
    }

    private void OnTouchUp(Gesture gesture) => _isTouch = false;

    private void OnUiTouchUp(Gesture gesture) => DropTouch();

    private void DropTouch() => _isTouch = _isRaycastHit = false;
}
