namespace Diorama;

/// <summary>A player's hand for a host without a window. Each action goes the way of real input, and steps frames.</summary>
public static class InjectedInput
{
    extension(HeadlessHost host)
    {
        public void Press(Vector2 position, int finger = InputQueue.Mouse)
        {
            InputQueue.Current.PointerDown(finger, position);
            host.Step();
        }

        public void MoveTo(Vector2 position, int finger = InputQueue.Mouse)
        {
            InputQueue.Current.PointerMove(finger, position);
            host.Step();
        }

        public void Release(Vector2 position, int finger = InputQueue.Mouse)
        {
            InputQueue.Current.PointerUp(finger, position);
            host.Step();
        }

        /// <summary>Lifts the mouse button where it is.</summary>
        public void Release() => host.Release(InputQueue.Current.PointerPosition);

        /// <summary>A press and a release in one frame.</summary>
        public void Tap(Vector2 position)
        {
            InputQueue.Current.PointerDown(InputQueue.Mouse, position);
            host.Release(position);
        }

        /// <summary>Taps where a node is seen. Whatever covers it gets the tap instead.</summary>
        public void Tap(SceneNode node) => host.Tap(ScreenPointOf(node));

        public void Tap(Component component) => host.Tap(component.Node);

        public void Press(SceneNode node) => host.Press(ScreenPointOf(node));

        public void Hold(Vector2 position, float seconds)
        {
            host.Press(position);
            host.Run(seconds);
            host.Release(position);
        }

        public void Swipe(Vector2 from, Vector2 to, int frames = 6)
        {
            host.Press(from);
            for (var i = 1; i <= frames; i++) host.MoveTo(Vector2.Lerp(from, to, (float)i / frames));
            host.Release(to);
        }

        public void TurnWheel(Vector2 position, float notches)
        {
            InputQueue.Current.Wheel(position, notches);
            host.Step();
        }

        public void PressKey(Key key)
        {
            InputQueue.Current.KeyDown(key);
            InputQueue.Current.KeyUp(key);
            host.Step();
        }
    }

    /// <summary>The middle of an interface node's rectangle, or where a scene node's collider or origin is seen.</summary>
    public static Vector2 ScreenPointOf(SceneNode node)
    {
        Canvases.Current.Arrange();
        return Canvas.ScreenCenter(node)
            ?? Camera.Main?.WorldToScreenPoint(node.Get<Collider>()?.Bounds.Center ?? node.Position).AsVector2()
            ?? throw new InvalidOperationException($"\"{node.Path}\" is on no canvas, and there is no camera to see it.");
    }
}
