/*
 * Relays screen gestures, touches that end over the interface, and keyboard activity to the graphs
 * that listen. The two gesture components hook into the current gesture source when enabled and
 * unhook when disabled, while the key component polls the keyboard in its update step. None of
 * them compares the input with its own node, so the node a component sits on does not narrow what
 * it reports.
 */
namespace Zarn.Graphs;

/// <summary>While enabled, forwards every gesture of the screen, whatever it picked. Graphs do their own filtering.</summary>
public sealed class GraphEventGestures : GraphEvent
{
    /// <summary>
    /// Holds one undo action per forwarded gesture, filled on enable and emptied on disable, so a
    /// second enable does not stack on the first.
    /// </summary>
    private readonly List<Action> _unsubscribe = [];

    public event GraphEventHandler<Gesture>? OnSimpleTap;
    public event GraphEventHandler<Gesture>? OnDoubleTap;
    public event GraphEventHandler<Gesture>? OnTouchStart;
    public event GraphEventHandler<Gesture>? OnTouchDown;
    public event GraphEventHandler<Gesture>? OnTouchUp;
    public event GraphEventHandler<Gesture>? OnDragStart;
    public event GraphEventHandler<Gesture>? OnDrag;
    public event GraphEventHandler<Gesture>? OnDragEnd;
    public event GraphEventHandler<Gesture>? OnSwipeStart;
    public event GraphEventHandler<Gesture>? OnSwipe;
    public event GraphEventHandler<Gesture>? OnSwipeEnd;

    protected override void OnEnable()
    {
        // Kept in a local that the lambdas capture, so the handlers are later removed from the
        // same object they were added to.
        var screen = Gestures.Current;
        Forward(h => screen.Tap += h, h => screen.Tap -= h, gesture => OnSimpleTap.Raise(this, gesture));
        Forward(h => screen.DoubleTap += h, h => screen.DoubleTap -= h, gesture => OnDoubleTap.Raise(this, gesture));
        Forward(h => screen.TouchStart += h, h => screen.TouchStart -= h, gesture => OnTouchStart.Raise(this, gesture));
        // The held touch feeds OnTouchDown, so that event repeats during a touch; the first
        // contact is OnTouchStart.
        Forward(h => screen.TouchHeld += h, h => screen.TouchHeld -= h, gesture => OnTouchDown.Raise(this, gesture));
        Forward(h => screen.TouchUp += h, h => screen.TouchUp -= h, gesture => OnTouchUp.Raise(this, gesture));
        Forward(h => screen.DragStart += h, h => screen.DragStart -= h, gesture => OnDragStart.Raise(this, gesture));
        Forward(h => screen.Drag += h, h => screen.Drag -= h, gesture => OnDrag.Raise(this, gesture));
        Forward(h => screen.DragEnd += h, h => screen.DragEnd -= h, gesture => OnDragEnd.Raise(this, gesture));
        Forward(h => screen.SwipeStart += h, h => screen.SwipeStart -= h, gesture => OnSwipeStart.Raise(this, gesture));
        Forward(h => screen.Swipe += h, h => screen.Swipe -= h, gesture => OnSwipe.Raise(this, gesture));
        Forward(h => screen.SwipeEnd += h, h => screen.SwipeEnd -= h, gesture => OnSwipeEnd.Raise(this, gesture));
    }

    protected override void OnDisable()
    {
        foreach (var unsubscribe in _unsubscribe) unsubscribe();
        _unsubscribe.Clear();
    }

    private void Forward(Action<Action<Gesture>> subscribe, Action<Action<Gesture>> unsubscribe, Action<Gesture> handler)
    {
        subscribe(handler);
        // Removal needs the very delegate that was added, and a lambda written out again would not
        // match it, so the closure keeps this one.
        _unsubscribe.Add(() => unsubscribe(handler));
    }
}

/// <summary>While enabled, reports every touch that ends over the interface. Graphs end a hold or a drag on it.</summary>
public sealed class GraphEventUiElementTouchUp : GraphEvent
{
    public event GraphEventHandler<EventArgs>? OnUiElememtTouchedUp;

    protected override void OnEnable() => Gestures.Current.UiTouchUp += Report;

    protected override void OnDisable() => Gestures.Current.UiTouchUp -= Report;

    private void Report(Gesture gesture) => OnUiElememtTouchedUp.Raise(this, EventArgs.Empty);
}

/// <summary>Raised in each frame in which a key is held, and once more after the last; graphs then ask the keyboard which.</summary>
public sealed class GraphEventKeyInput : GraphEvent
{
    private bool _wasAnyDown;

    public event GraphEventHandler<EventArgs>? OnKeyEvent;

    protected override void OnUpdate()
    {
        // Combines the previous frame with this one, so it must run before the field is
        // overwritten. With a key held in frames 5 to 7, the event is raised in 5, 6, 7 and 8, and
        // frame 9 is silent.
        var hasNews = _wasAnyDown || Keyboard.IsAnyDown;
        _wasAnyDown = Keyboard.IsAnyDown;
        if (hasNews) OnKeyEvent.Raise(this, EventArgs.Empty);
    }
}
