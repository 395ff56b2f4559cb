namespace Diorama;

/// <summary>The eight ways a finger can go on the screen, counter-clockwise from the right.</summary>
public enum SwipeDirection { None, Right, UpRight, Up, UpLeft, Left, DownLeft, Down, DownRight }

/// <summary>What a finger is doing. Positions and lengths are in screen pixels, from the lower left.</summary>
public readonly record struct Gesture
{
    public int FingerIndex { get; init; }

    /// <summary>The fingers that are down; a pinch always has two.</summary>
    public int TouchCount { get; init; }

    public Vector2 StartPosition { get; init; }

    /// <summary>For a pinch, the point between the fingers.</summary>
    public Vector2 Position { get; init; }

    /// <summary>The movement since the last report; zero when it is under a pixel.</summary>
    public Vector2 DeltaPosition { get; init; }

    /// <summary>The real seconds since the press.</summary>
    public float ActionTime { get; init; }

    /// <summary>How much the fingers of a pinch spread since the last report; below zero when they close.</summary>
    public float DeltaPinch { get; init; }

    /// <summary>The scene node under the press, for the whole gesture; null if none, or once it is destroyed.</summary>
    public SceneNode? Picked { get => field.IfAlive(); init; }

    /// <summary>The camera through which <see cref="Picked"/> was seen.</summary>
    public Camera? PickedCamera { get => field.IfAlive(); init; }

    /// <summary>The interface node under the finger now.</summary>
    public SceneNode? PickedUi { get; init; }

    public bool IsOverUi => PickedUi is not null;

    /// <summary>The finger stayed down while the detection was off, and its touch takes up again from there.</summary>
    public bool IsResumed { get; init; }

    public Vector2 SwipeVector => Position - StartPosition;

    public float SwipeLength => SwipeVector.Length();

    public SwipeDirection Direction => SwipeVector == Vector2.Zero
        ? SwipeDirection.None
        : SwipeDirection.Right + ((int)MathF.Round(MathF.Atan2(SwipeVector.Y, SwipeVector.X) / MathF.Tau * 8) + 8) % 8;
}
