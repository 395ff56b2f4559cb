namespace Zarn.UI;

/// <summary>What can be asked of a window.</summary>
public enum WindowAction { None = 0, Open = 1, Close = 2, Hide = 3, Unhide = 4, Block = 5, Unblock = 6 }

/// <summary>Do this action to that window.</summary>
public sealed class WindowIdActionPair(WindowId windowId, WindowAction windowAction)
{
    public WindowId WindowId = windowId;
    public WindowAction WindowAction = windowAction;

    public WindowIdActionPair() : this(WindowId.None, WindowAction.None) { }

    public WindowIdActionPair Clone() => new(WindowId, WindowAction);
}
