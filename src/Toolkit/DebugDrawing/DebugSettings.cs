namespace Zarn.Engine.DebugUtils;

/// <summary>Supplies the material of <see cref="DebugDraw"/>, if it is in the scene when that is first used.</summary>
public sealed class DebugDrawSettings : Behaviour
{
    public Shader? Shader;
    public Material? Material;
}

/// <summary>The settings of a frame-rate display. It shows nothing itself.</summary>
public sealed class FPSMeter : Behaviour
{
    [Authored] private float _scale = 30;
    [Authored] private float _minFps = 10;
    [Authored] private Color _minFpsColor = Color.Red;
    [Authored] private float _maxFps = 60;
    [Authored] private Color _maxFpsColor = Color.Green;

    public float Scale => _scale;
    public float MinFps => _minFps;
    public Color MinFpsColor => _minFpsColor;
    public float MaxFps => _maxFps;
    public Color MaxFpsColor => _maxFpsColor;
}

/// <summary>The settings of an on-screen error list. It shows nothing itself.</summary>
public sealed class ErrorConsole : Behaviour
{
    [Authored] private Color _textColor = Color.Red;

    public Color TextColor => _textColor;
}

/// <summary>Accepts debugging keys and captures none of them.</summary>
public sealed class InputCapture : Behaviour
{
    public static void AddHandler(Key k, Action a) { }
}
