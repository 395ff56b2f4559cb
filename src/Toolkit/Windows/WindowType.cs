namespace Zarn.UI.Model;

/// <summary>A window is a full screen; a popup is shown over the windows, with a dimming layer behind it.</summary>
public enum WindowType { Window = 0, Popup = 1 }
