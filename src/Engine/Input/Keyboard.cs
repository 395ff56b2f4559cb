namespace Diorama;

/// <summary>The keys that the game can ask about. Escape is the back key.</summary>
public enum Key
{
    None, Enter, Space, K, Left, Right, Up, Down,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Escape = 27, Home = 278, Menu = 319,
}

/// <summary>The keys in this frame. One pressed and released between two frames still went down.</summary>
public static class Keyboard
{
    public static bool IsAnyDown => InputQueue.Current.Keys is { Down.Count: > 0 } or { WentDown.Count: > 0 };

    public static bool IsDown(Key key) => InputQueue.Current.Keys.Down.Contains(key);

    public static bool WentDown(Key key) => InputQueue.Current.Keys.WentDown.Contains(key);
}

internal sealed class KeyStates
{
    public HashSet<Key> Down { get; } = [];
    public HashSet<Key> WentDown { get; } = [];

    public void BeginFrame() => WentDown.Clear();

    /// <summary>The repeats of a held key are no new presses.</summary>
    public void Press(Key key)
    {
        if (Down.Add(key)) WentDown.Add(key);
    }

    public void Release(Key key) => Down.Remove(key);
}
