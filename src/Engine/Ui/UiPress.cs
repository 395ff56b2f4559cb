/*
 * The constructor picks the nodes that will hear of the press, and later calls go to those nodes,
 * not to whatever lies under the pointer by then. Drag may come many times, and Release or Cancel
 * ends the press. Cancel clears _pressed and _mayClick, so repeating it does nothing and no click
 * can follow.
 */
namespace Diorama;

/// <summary>One press on the interface, which tells the handlers of the node it began on what becomes of it.</summary>
internal sealed class UiPress
{
    private readonly SceneNode? _clicked;
    private readonly SceneNode? _dragged;
    private SceneNode? _pressed;
    private bool _mayClick = true;

    public UiPress(SceneNode hit, PointerEvent pointer)
    {
        _clicked = Nearest<IPointerClickHandler>(hit);
        _dragged = Nearest<IDragHandler>(hit);
        // The search stops at the nearest click handler even if that hears no presses, so a
        // control further up is not pressed along with it.
        _pressed = hit.SelfAndAncestors().FirstOrDefault(node => node == _clicked || Handles<IPointerDownHandler>(node));
        Tell<IPointerDownHandler>(_pressed, handler => handler.OnPointerDown(pointer));
    }

    public static void Wheel(SceneNode hit, float notches) =>
        Tell<IWheelHandler>(Nearest<IWheelHandler>(hit), handler => handler.OnWheel(notches));

    public void Drag(PointerEvent pointer)
    {
        if (_dragged is null) return;

        // A button inside a ScrollRow loses its press and its click at the first drag; a Slider is
        // both nodes at once and keeps its press.
        if (_dragged != _pressed) Cancel(pointer);
        Tell<IDragHandler>(_dragged, handler => handler.OnDrag(pointer));
    }

    public void Release(SceneNode? hit, PointerEvent pointer)
    {
        // This is worked out before Cancel, which clears _mayClick. Handlers thus hear the release
        // before the click.
        var isClick = _mayClick && Nearest<IPointerClickHandler>(hit) == _clicked;
        Cancel(pointer);
        if (isClick) Tell<IPointerClickHandler>(_clicked, handler => handler.OnPointerClick(pointer));
    }

    public void Cancel(PointerEvent pointer)
    {
        // Also a handler that was switched off meanwhile hears this, or it would come back still pressed.
        foreach (var handler in _pressed?.GetAll<IPointerUpHandler>() ?? []) Log.Guard(() => handler.OnPointerUp(pointer));
        _pressed = null;
        _mayClick = false;
    }

    private static bool Handles<T>(SceneNode node) => node.Components.Any(component => component is T && component.IsLive);

    private static SceneNode? Nearest<T>(SceneNode? hit) => hit?.SelfAndAncestors().FirstOrDefault(Handles<T>);

    private static void Tell<T>(SceneNode? node, Action<T> message) where T : class
    {
        foreach (var handler in node?.GetAll<T>() ?? [])
        {
            // Liveness is checked just before each call, as an earlier handler may have switched
            // this one off.
            if (handler is Component { IsLive: true }) Log.Guard(handler, message);
        }
    }
}
