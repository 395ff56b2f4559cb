using Zarn.BuildUtils;

namespace Zarn.Engine.Platform;

/// <summary>Logs what the build and the device are, then applies the device profile's quality level and frame rate.</summary>
public sealed class PlatformInitializer : Behaviour
{
    protected override void OnCreate()
    {
        Log.Info("Build information:\n" + BuildInfo.AsString(alwaysFullInfo: true));
        Log.Info(DescribeProfile(Device.Instance));
        Log.Info(DescribeSystem(SystemInfo.Current));
        Log.Info(DescribeCapabilities(SystemInfo.Current));
        ApplyDeviceSettings(Device.Instance.Settings);
    }

    private static void ApplyDeviceSettings(DeviceSettings settings)
    {
        Log.Info($"Device settings: {settings}");
        var level = QualitySettings.Names.ToList().IndexOf(settings.QualityProfile);
        Log.Info($"Quality level: {level}");
        if (level != -1) QualitySettings.Level = level;
        Clock.TargetFrameRate = settings.TargetFPS;
    }

    private static string DescribeProfile(Device device) => $"""
        Device information:
        ModelName = {device.ModelName}
        OS = {device.OS}
        ScreenResolution = {Screen.Width}x{Screen.Height}, {Screen.Dpi} dpi
        EnableAntialiasing = {device.Settings.EnableAntialiasing}
        ShadowsType = {device.Settings.ShadowsType}
        QualityProfile = {device.Settings.QualityProfile}
        Target FPS = {device.Settings.TargetFPS}
        """;

    private static string DescribeSystem(SystemInfo info) => $"""
        System information:
        deviceModel = {info.DeviceModel}
        deviceName = {info.DeviceName}
        deviceType = {info.DeviceType}
        graphicsDeviceID = {info.GraphicsDeviceID}
        graphicsDeviceName = {info.GraphicsDeviceName}
        graphicsDeviceVendor = {info.GraphicsDeviceVendor}
        graphicsDeviceVendorID = {info.GraphicsDeviceVendorID}
        graphicsDeviceVersion = {info.GraphicsDeviceVersion}
        graphicsPixelFillrate = {info.GraphicsPixelFillrate}
        graphicsShaderLevel = {info.GraphicsShaderLevel}
        maxTextureSize = {info.MaxTextureSize}
        npotSupport = {info.NpotSupport}
        operatingSystem = {info.OperatingSystem}
        processorCount = {info.ProcessorCount}
        processorType = {info.ProcessorType}
        """;

    private static string DescribeCapabilities(SystemInfo info) => $"""
        supportedRenderTargetCount = {info.SupportedRenderTargetCount}
        supports3DTextures = {info.Supports3DTextures}
        supportsAccelerometer = {info.SupportsAccelerometer}
        supportsComputeShaders = {info.SupportsComputeShaders}
        supportsGyroscope = {info.SupportsGyroscope}
        supportsImageEffects = {info.SupportsImageEffects}
        supportsInstancing = {info.SupportsInstancing}
        supportsLocationService = {info.SupportsLocationService}
        supportsRenderTextures = {info.SupportsRenderTextures}
        supportsShadows = {info.SupportsShadows}
        supportsStencil = {info.SupportsStencil}
        supportsVertexPrograms = {info.SupportsVertexPrograms}
        supportsVibration = {info.SupportsVibration}
        systemMemorySize = {info.SystemMemorySize}
        SupportsRenderTextureFormat = {string.Concat(info.RenderTextureFormats.Select(format => $"{format}, "))}
        """;
}
