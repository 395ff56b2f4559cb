/*
 * Keeps the pointers that are down, in the order they were pressed, and turns host input into
 * gestures. Queued input calls the press, move, release and cancel methods first; then Advance,
 * once a frame, lets each touch report what it did. A touch raises its own gestures, while this
 * class compares touches with each other: the last tap for double taps, the last reported span for
 * pinches.
 */
namespace Diorama;

/// <summary>The presses under way, and the gestures that take more than one: double taps and pinches.</summary>
internal sealed class Pointers
{
    private const float DoubleTapTime = 0.45f;
    private const float PinchPerNotch = 40;

    private readonly List<Touch> _touches = [];
    private (Vector2 Position, float Time)? _firstTap;
    private float? _pinchSpan;

    public int Count => _touches.Count;

    public Touch? First => _touches is [var first, ..] ? first : null;

    public Vector2 LastPosition { get; private set; }

    public static void Wheel(Vector2 position, float notches)
    {
        if (Canvases.Current.Pick(position) is { } hit) UiPress.Wheel(hit, notches);
        else if (Gestures.Current.IsEnabled) RaisePinch(position, notches * PinchPerNotch);
    }

    public void Press(int id, Vector2 position)
    {
        // A second press of the same pointer means that its release got lost.
        Cancel(id);
        LastPosition = position;
        // Takes the lowest index not in use: with 0 and 2 held, the new finger gets 1. Count + 1
        // candidates leave at least one free.
        var fingerIndex = Enumerable.Range(0, Count + 1).First(index => _touches.All(touch => touch.State.FingerIndex != index));
        _touches.Add(new(id, fingerIndex, position));
    }

    public void Move(int id, Vector2 position)
    {
        LastPosition = position;
        Find(id)?.Position = position;
    }

    public void Release(int id, Vector2 position)
    {
        Move(id, position);
        if (Find(id) is not { } touch) return;

        // A press and release within one frame has not advanced yet; without this call its scene
        // touch would not start and could not tap.
        touch.Advance(Count);
        _touches.Remove(touch);
        touch.Release(RaiseTap);
        _pinchSpan = null;
    }

    public void Cancel(int id)
    {
        if (Find(id) is not { } touch) return;

        _touches.Remove(touch);
        touch.Cancel();
        _pinchSpan = null;
    }

    public void CancelAll()
    {
        while (_touches is [var first, ..]) Cancel(first.Id);
    }

    public void Advance()
    {
        foreach (var touch in _touches) touch.Advance(Count);
        if (_touches is [{ IsInScene: true } first, { IsInScene: true } second]) FollowPinch(first, second);
        else _pinchSpan = null;
    }

    private static void RaisePinch(Vector2 position, float delta) => Gestures.Current.Raise(
        GestureKind.Pinch,
        new() { TouchCount = 2, StartPosition = position, Position = position, DeltaPinch = delta });

    private Touch? Find(int id) => _touches.Find(touch => touch.Id == id);

    private void FollowPinch(Touch first, Touch second)
    {
        var span = Vector2.Distance(first.Position, second.Position);
        // The first span becomes the baseline, so delta starts at 0. Changes under a pixel add up:
        // 100, 100.6, 101.2 reports 1.2 once.
        var delta = span - (_pinchSpan ??= span);
        if (Math.Abs(delta) < 1) return;

        _pinchSpan = span;
        first.MayTap = second.MayTap = false;
        RaisePinch((first.Position + second.Position) / 2, delta);
    }

    private void RaiseTap(Gesture tap)
    {
        var isSecond = _firstTap is var (position, time)
            && Clock.RealNow - time <= DoubleTapTime
            && Vector2.Distance(position, tap.Position) <= 3 * Touch.SlopPixels;
        // A completed pair is forgotten, so four quick taps make two double taps, not three.
        _firstTap = isSecond ? null : (tap.Position, Clock.RealNow);

        Gestures.Current.Raise(GestureKind.Tap, tap);
        if (isSecond) Gestures.Current.Raise(GestureKind.DoubleTap, tap);
    }
}
