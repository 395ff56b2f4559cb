/*
 * Offers the engine's system information as static properties, spelled in the camel case of
 * SysInfoEnum. The properties fetch their values through the private Info, which asks for
 * SystemInfo.Current on every read, so nothing is cached here. Two methods answer whether a
 * texture format is among those the device lists. The enum and the properties are linked by
 * spelling alone; no code here turns an enum member into a value.
 */
namespace Zarn.QualityManager;

/// <summary>The items of system information.</summary>
public enum SysInfoEnum
{
    /// <summary>
    /// The members have no explicit numbers, so they count up from 0: operatingSystem is 0 and
    /// processorCount is 4. Inserting one in the middle shifts all that follow, which matters
    /// wherever a member is kept as a number.
    /// </summary>
    operatingSystem, operatingSystemFamily, processorType, processorFrequency, processorCount, systemMemorySize,
    graphicsMemorySize, graphicsDeviceName, graphicsDeviceVendor, graphicsDeviceID, graphicsDeviceVendorID,
    graphicsDeviceType, usesOpenGLTextureCoords, graphicsDeviceVersion, graphicsShaderLevel, graphicsMultiThreaded,
    supportsShadows, supportsRawShadowDepthSampling, supportsRenderTextures, supportsMotionVectors, supportsRenderToCubemap,
    supportsImageEffects, supports3DTextures, supports2DArrayTextures, supportsCubemapArrayTextures, copyTextureSupport,
    supportsComputeShaders, supportsInstancing, supportsSparseTextures, supportedRenderTargetCount, usesReversedZBuffer,
    supportsStencil, npotSupport, deviceUniqueIdentifier, deviceName, deviceModel, supportsAccelerometer, supportsGyroscope,
    supportsLocationService, supportsVibration, supportsAudio, deviceType, maxTextureSize, maxRenderTextureSize,
}

/// <summary>The engine's system information under the names of <see cref="SysInfoEnum"/>.</summary>
public static class AndroidDeviceInfo
{
    /// <summary>
    /// A fixed text, not read from Info.
    /// </summary>
    public static string unsupportedIdentifier => "n/a";

    public static string operatingSystem => Info.OperatingSystem;
    public static string operatingSystemFamily => Info.OperatingSystemFamily;
    public static string processorType => Info.ProcessorType;
    public static int processorFrequency => Info.ProcessorFrequency;
    /// <summary>
    /// The same figure that AndroidQualityLevelFilter holds against its minimum: with a minimum of
    /// 6, a device reporting 4 is caught.
    /// </summary>
    public static int processorCount => Info.ProcessorCount;
    /// <summary>
    /// In megabytes, as the quality filter's minimum is: 2048 falls short of a minimum of 3000.
    /// </summary>
    public static int systemMemorySize => Info.SystemMemorySize;
    public static int graphicsMemorySize => Info.GraphicsMemorySize;
    public static string graphicsDeviceName => Info.GraphicsDeviceName;
    public static string graphicsDeviceVendor => Info.GraphicsDeviceVendor;
    public static int graphicsDeviceID => Info.GraphicsDeviceID;
    public static int graphicsDeviceVendorID => Info.GraphicsDeviceVendorID;
    /// <summary>
    /// An enum value, which the quality filter looks up in its list of graphics interfaces.
    /// </summary>
    public static GraphicsDeviceType graphicsDeviceType => Info.GraphicsDeviceType;
    public static string graphicsDeviceVersion => Info.GraphicsDeviceVersion;
    public static int graphicsShaderLevel => Info.GraphicsShaderLevel;
    public static bool graphicsMultiThreaded => Info.GraphicsMultiThreaded;
    public static bool supportsShadows => Info.SupportsShadows;
    public static bool supportsRawShadowDepthSampling => Info.SupportsRawShadowDepthSampling;
    public static bool supportsRenderTextures => Info.SupportsRenderTextures;
    public static bool supportsMotionVectors => Info.SupportsMotionVectors;
    public static bool supportsRenderToCubemap => Info.SupportsRenderToCubemap;
    public static bool supportsImageEffects => Info.SupportsImageEffects;
    public static bool supports3DTextures => Info.Supports3DTextures;
    public static bool supports2DArrayTextures => Info.Supports2DArrayTextures;
    public static bool supportsCubemapArrayTextures => Info.SupportsCubemapArrayTextures;
    /// <summary>
    /// Only a yes or no, so a caller cannot learn from it which kinds of copy work.
    /// </summary>
    public static bool copyTextureSupport => Info.CopyTextureSupport;
    public static bool supportsComputeShaders => Info.SupportsComputeShaders;
    public static bool supportsInstancing => Info.SupportsInstancing;
    public static bool supportsSparseTextures => Info.SupportsSparseTextures;
    public static int supportedRenderTargetCount => Info.SupportedRenderTargetCount;
    public static bool usesReversedZBuffer => Info.UsesReversedZBuffer;
    public static bool supportsStencil => Info.SupportsStencil;
    public static bool npotSupport => Info.NpotSupport;
    public static string deviceUniqueIdentifier => Info.DeviceUniqueIdentifier;
    public static string deviceName => Info.DeviceName;
    public static string deviceModel => Info.DeviceModel;
    public static bool supportsAccelerometer => Info.SupportsAccelerometer;
    public static bool supportsGyroscope => Info.SupportsGyroscope;
    public static bool supportsLocationService => Info.SupportsLocationService;
    public static bool supportsVibration => Info.SupportsVibration;
    public static bool supportsAudio => Info.SupportsAudio;
    /// <summary>
    /// A text, unlike graphicsDeviceType, so a comparison with == must match its spelling and case
    /// exactly.
    /// </summary>
    public static string deviceType => Info.DeviceType;
    public static int maxTextureSize => Info.MaxTextureSize;

    /// <summary>
    /// Fetched anew for each property; a caller that needs several values from one and the same
    /// object should take SystemInfo.Current once.
    /// </summary>
    private static SystemInfo Info => SystemInfo.Current;

    /// <summary>
    /// A format that the device does not list gives false.
    /// </summary>
    public static bool SupportsRenderTextureFormat(RenderTextureFormat format) => Info.RenderTextureFormats.Contains(format);

    /// <summary>
    /// Looks in a different list from SupportsRenderTextureFormat, so a yes here says nothing about
    /// rendering into a texture.
    /// </summary>
    public static bool SupportsTextureFormat(TextureFormat format) => Info.TextureFormats.Contains(format);
}

/// <summary>The other mobile platform's counterpart of <see cref="AndroidDeviceInfo"/>; it has nothing to tell.</summary>
public sealed class IOSDeviceInfo;
