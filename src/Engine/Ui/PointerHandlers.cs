namespace Diorama;

/// <summary>A finger or the mouse on the interface. Positions are in screen pixels.</summary>
public readonly record struct PointerEvent(int PointerId, Vector2 Position, Vector2 Delta = default);

/// <summary>Hears presses on its node, and on those below that have no press or click handler of their own.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Hears the end of every press that its node got, wherever and however it ends.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Hears a press that is released over its node.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Hears the movement of a press at or below its node. A drag ends another node's press, without a click.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}

/// <summary>Hears the wheel over its node; notches away from the player count up.</summary>
public interface IWheelHandler
{
    void OnWheel(float notches);
}
