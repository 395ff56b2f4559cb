namespace Diorama;

/// <summary>
/// Where a host puts the player's input, in window pixels from the lower left. The next frame hears all of it in order, so
/// a click shorter than a frame is not lost.
/// </summary>
public sealed class InputQueue
{
    /// <summary>The pointer id of the left mouse button; fingers have any other.</summary>
    public const int Mouse = 0;

    private readonly Queue<Action> _events = [];
    private readonly Pointers _pointers = new();

    public InputQueue() => World.Current.Loop.On(FramePhase.Input, Deliver);

    public static InputQueue Current => World.Current.Service<InputQueue>();

    /// <summary>The presses under way: on the interface too, and whether or not gestures are on.</summary>
    public int TouchCount => _pointers.Count;

    /// <summary>Of the pointers that are down, the one that went down first.</summary>
    public (int Id, Vector2 Position)? FirstPointer => _pointers.First is { } touch ? (touch.Id, touch.Position) : null;

    /// <summary>Where a pointer was last seen, pressed or not.</summary>
    public Vector2 PointerPosition => _pointers.LastPosition;

    internal KeyStates Keys { get; } = new();

    public void PointerDown(int id, Vector2 position) => _events.Enqueue(() => _pointers.Press(id, position));

    public void PointerMove(int id, Vector2 position) => _events.Enqueue(() => _pointers.Move(id, position));

    public void PointerUp(int id, Vector2 position) => _events.Enqueue(() => _pointers.Release(id, position));

    /// <summary>Ends a press without a tap or a click.</summary>
    public void PointerCancel(int id) => _events.Enqueue(() => _pointers.Cancel(id));

    /// <summary>Notches away from the player count up.</summary>
    public void Wheel(Vector2 position, float notches) => _events.Enqueue(() => Pointers.Wheel(position, notches));

    public void KeyDown(Key key) => _events.Enqueue(() => Keys.Press(key));

    public void KeyUp(Key key) => _events.Enqueue(() => Keys.Release(key));

    /// <summary>Lets go of every pointer and key, as when the window loses the focus.</summary>
    public void CancelAll() => _events.Enqueue(() =>
    {
        _pointers.CancelAll();
        Keys.Down.Clear();
    });

    private void Deliver()
    {
        Keys.BeginFrame();
        while (_events.TryDequeue(out var deliver)) Log.Guard(deliver);
        _pointers.Advance();
    }
}
