/*
 * Turns one SDL event at a time into a call on the current input queue. Forward picks the call by
 * event type, and an event that matches no case is dropped. Positions leave here in pixels with y
 * growing upwards, while SDL counts y down from the top: Pixel converts the mouse's, PixelOf a
 * finger's. Nothing is remembered between events.
 */
using SDL;
using static SDL.SDL3;

namespace Zarn.Desktop;

/// <summary>Translates the window's mouse, finger and key events for the engine.</summary>
internal static class InputEvents
{
    /// <param name="density">The pixels to one unit of the window's coordinates.</param>
    public static void Forward(in SDL_Event raw, float density)
    {
        var input = InputQueue.Current;
        switch (raw.Type)
        {
            // With any other button the guard fails and the event matches no case, so only the
            // left one presses or releases the mouse pointer.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when raw.button.button == SDL_BUTTON_LEFT:
                input.PointerDown(InputQueue.Mouse, Pixel(raw.button.x, raw.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when raw.button.button == SDL_BUTTON_LEFT:
                input.PointerUp(InputQueue.Mouse, Pixel(raw.button.x, raw.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.PointerMove(InputQueue.Mouse, Pixel(raw.motion.x, raw.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.Wheel(Pixel(raw.wheel.mouse_x, raw.wheel.mouse_y), raw.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                input.PointerDown(IdOf(raw.tfinger), PixelOf(raw.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                input.PointerMove(IdOf(raw.tfinger), PixelOf(raw.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                input.PointerUp(IdOf(raw.tfinger), PixelOf(raw.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                input.PointerCancel(IdOf(raw.tfinger));
                break;
            // A key that KeyOf maps to null fails this pattern and goes no further.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(raw.key.scancode) is { } key:
                input.KeyDown(key);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP when KeyOf(raw.key.scancode) is { } key:
                input.KeyUp(key);
                break;
            // A release that happens while another window has the focus may not be reported here,
            // so whatever is held is cancelled now.
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                input.CancelAll();
                break;
        }

        // Scales before flipping, as Screen.Height is in pixels too: at density 2 and height 1080,
        // (100, 50) becomes (200, 980).
        Vector2 Pixel(float x, float y) => new(x * density, Screen.Height - y * density);
    }

    /// <summary>Negative, and so never the mouse's.</summary>
    private static int IdOf(in SDL_TouchFingerEvent finger) => (int)finger.fingerID | int.MinValue;

    /// <summary>
    /// SDL gives a finger's place as fractions of the window, so density plays no part: (0.25,
    /// 0.25) on 800 by 600 becomes (200, 450).
    /// </summary>
    private static Vector2 PixelOf(in SDL_TouchFingerEvent finger) => new Vector2(finger.x, 1 - finger.y) * Screen.Size;

    /// <summary>
    /// The function keys are mapped by offset, F5 being Key.F1 + 4, so Key must keep F1 to F12
    /// consecutive and in order.
    /// </summary>
    private static Key? KeyOf(SDL_Scancode code) => code switch
    {
        SDL_Scancode.SDL_SCANCODE_ESCAPE or SDL_Scancode.SDL_SCANCODE_AC_BACK => Key.Escape,
        SDL_Scancode.SDL_SCANCODE_HOME => Key.Home,
        SDL_Scancode.SDL_SCANCODE_MENU or SDL_Scancode.SDL_SCANCODE_APPLICATION => Key.Menu,
        SDL_Scancode.SDL_SCANCODE_RETURN => Key.Enter,
        SDL_Scancode.SDL_SCANCODE_SPACE => Key.Space,
        SDL_Scancode.SDL_SCANCODE_K => Key.K,
        SDL_Scancode.SDL_SCANCODE_LEFT => Key.Left,
        SDL_Scancode.SDL_SCANCODE_RIGHT => Key.Right,
        SDL_Scancode.SDL_SCANCODE_UP => Key.Up,
        SDL_Scancode.SDL_SCANCODE_DOWN => Key.Down,
        >= SDL_Scancode.SDL_SCANCODE_F1 and <= SDL_Scancode.SDL_SCANCODE_F12 => Key.F1 + (code - SDL_Scancode.SDL_SCANCODE_F1),
        _ => null,
    };
}
