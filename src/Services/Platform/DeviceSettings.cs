namespace Zarn.Engine.Platform;

public enum OperatingSystem { iOS, Android, Unknown }

public enum ShadowsType { MultiBlob, Rendered }

public enum ScreenResolution { SD, HD, SHD }

/// <summary>How to draw on a device. The device database sets these properties by name.</summary>
public sealed class DeviceSettings
{
    public bool EnableAntialiasing { get; set; }

    public ShadowsType ShadowsType { get; set; }

    /// <summary>The name of one of the engine's quality levels.</summary>
    public string QualityProfile { get; set; } = "";

    public int TargetFPS { get; set; }

    public override string ToString() =>
        $"Enable antialiasing: {EnableAntialiasing}\nShadowsType: {ShadowsType}\nQualityProfile: {QualityProfile}\nTarget FPS: {TargetFPS}";
}
