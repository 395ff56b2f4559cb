namespace Diorama;

/// <summary>A size in pixels.</summary>
public readonly record struct Resolution(int Width, int Height)
{
    public override string ToString() => $"{Width} x {Height}";
}

/// <summary>The window, in pixels from its bottom left corner. It is never smaller than one pixel.</summary>
public static class Screen
{
    private static readonly PerWorld<State> _state = new(() => new());

    public static int Width => _state.Value.Window.Width;

    public static int Height => _state.Value.Window.Height;

    public static Vector2 Size => new(Width, Height);

    public static float Aspect => Width / (float)Height;

    public static float Dpi
    {
        get => _state.Value.Dpi;
        set => _state.Value.Dpi = value;
    }

    /// <summary>The part that no notch or rounded corner covers; the whole window unless the host says otherwise.</summary>
    public static Rect SafeArea
    {
        get => _state.Value.SafeArea ?? new(0, 0, Width, Height);
        set => _state.Value.SafeArea = value;
    }

    /// <summary>The size that the game asked for its 3D picture; the window's until it asks.</summary>
    public static Resolution Resolution => _state.Value.Requested ?? _state.Value.Window;

    /// <summary>The refresh rate asked for with the resolution, or 0. It is only noted: the monitor keeps its own.</summary>
    public static int RequestedRefreshRate => _state.Value.RefreshRate;

    /// <summary>The sizes offered to choose from: only the window's, as the monitor's mode is never changed.</summary>
    public static IReadOnlyList<Resolution> Resolutions => [_state.Value.Window];

    /// <summary>The size at which the 3D picture is drawn: the resolution's height, at most the window's, in the window's shape.</summary>
    public static Resolution TargetSize => Resolution.Height >= Height
        ? _state.Value.Window
        : new(Math.Max(1, (int)MathF.Round(Resolution.Height * Aspect)), Resolution.Height);

    /// <summary>Sets the size of the 3D picture. The window, the interface and all screen positions stay as they are.</summary>
    public static void SetResolution(int width, int height, int refreshRate = 0)
    {
        _state.Value.Requested = new(Math.Max(1, width), Math.Max(1, height));
        _state.Value.RefreshRate = refreshRate;
    }

    /// <summary>Tells the engine the window's new size. A size of zero is ignored.</summary>
    public static void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0) return;

        _state.Value.Window = new(width, height);
        _state.Value.SafeArea = null;
    }

    private sealed class State
    {
        public Resolution Window { get; set; } = new(1280, 720);
        public Resolution? Requested { get; set; }
        public int RefreshRate { get; set; }
        public Rect? SafeArea { get; set; }
        public float Dpi { get; set; } = 96;
    }
}
