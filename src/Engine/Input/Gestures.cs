namespace Diorama;

/// <summary>
/// What the fingers and the left mouse button do in the scene. Every listener hears every gesture on the screen. A press
/// that begins on the interface belongs to it, and raises only <see cref="OverUi"/> and <see cref="UiTouchUp"/>.
/// </summary>
public sealed class Gestures
{
    public static Gestures Current => World.Current.Service<Gestures>();

    /// <summary>Switching it off cancels the touches under way. The interface works either way.</summary>
    public bool IsEnabled { get; set; } = true;

    /// <summary>Presses pick through the last of these that is alive; without one, through the main camera.</summary>
    public List<Camera> Cameras { get; } = [];

    /// <summary>The layers whose colliders a press can pick; at first those that the game's manifest names, or all.</summary>
    public LayerSet PickableLayers { get; set; } =
        App.Manifest.PickableLayers is [_, ..] names ? LayerSet.Named(names) : LayerSet.All;

    public event Action<Gesture>? TouchStart;

    /// <summary>Once a frame for each finger that is down, still or not, from the frame of the press on.</summary>
    public event Action<Gesture>? TouchHeld;

    /// <summary>Ends every touch that started, also a cancelled one.</summary>
    public event Action<Gesture>? TouchUp;

    public event Action<Gesture>? Cancel;

    /// <summary>Every short press that stays in place, however fast they follow each other. Never over the interface.</summary>
    public event Action<Gesture>? Tap;

    /// <summary>Follows the second <see cref="Tap"/> of a quick pair.</summary>
    public event Action<Gesture>? DoubleTap;

    public event Action<Gesture>? DragStart;

    /// <summary>Once a frame from the start of a drag to its end.</summary>
    public event Action<Gesture>? Drag;

    public event Action<Gesture>? DragEnd;

    public event Action<Gesture>? SwipeStart;

    /// <summary>Once in each frame in which a dragging finger moves.</summary>
    public event Action<Gesture>? Swipe;

    /// <summary>Not raised for a cancelled touch.</summary>
    public event Action<Gesture>? SwipeEnd;

    /// <summary>Two fingers spread or close, or the wheel turns.</summary>
    public event Action<Gesture>? Pinch;

    /// <summary>Once a frame for each finger that is down over the interface.</summary>
    public event Action<Gesture>? OverUi;

    /// <summary>A finger that began or ended over the interface was lifted.</summary>
    public event Action<Gesture>? UiTouchUp;

    /// <summary>What a press at this pixel takes hold of in the scene.</summary>
    public SceneNode? Pick(Camera camera, Vector2 pixel)
    {
        if (!Physics.Raycast(camera.ScreenPointToRay(pixel), out var hit, layers: PickableLayers)) return null;

        return hit.Node.Get<PickProxy>() is { } proxy ? proxy.Principal : hit.Node;
    }

    /// <summary>A listener that throws is logged, and the others still hear.</summary>
    internal void Raise(GestureKind kind, Gesture gesture) => Log.GuardEach(ListenersOf(kind), gesture);

    private Action<Gesture>? ListenersOf(GestureKind kind) => kind switch
    {
        GestureKind.TouchStart => TouchStart,
        GestureKind.TouchHeld => TouchHeld,
        GestureKind.TouchUp => TouchUp,
        GestureKind.Cancel => Cancel,
        GestureKind.Tap => Tap,
        GestureKind.DoubleTap => DoubleTap,
        GestureKind.DragStart => DragStart,
        GestureKind.Drag => Drag,
        GestureKind.DragEnd => DragEnd,
        GestureKind.SwipeStart => SwipeStart,
        GestureKind.Swipe => Swipe,
        GestureKind.SwipeEnd => SwipeEnd,
        GestureKind.Pinch => Pinch,
        GestureKind.OverUi => OverUi,
        _ => UiTouchUp,
    };
}

internal enum GestureKind
{
    TouchStart, TouchHeld, TouchUp, Cancel, Tap, DoubleTap,
    DragStart, Drag, DragEnd, SwipeStart, Swipe, SwipeEnd, Pinch, OverUi, UiTouchUp,
}
