/*
 * Describes the machine as one immutable record of names, sizes and abilities. Current gives the
 * record that the host set as a device, or else a fixed default, and does not consult OfSystem.
 * OfSystem makes a new record at each read and fills in only what the runtime can tell, leaving
 * the graphics values at their defaults. As the properties are init-only, a host adds its own by
 * copying that record using a with expression before setting it.
 */
using System.Runtime.InteropServices;

namespace Diorama;

/// <summary>
/// Null comes first, so a record whose host names no graphics device reports Null.
/// </summary>
public enum GraphicsDeviceType { Null, OpenGLCore, OpenGLES2, OpenGLES3, Vulkan, Metal, Direct3D11 }

/// <summary>
/// A member added here counts at once as supported wherever the host sets no list, because the
/// default of RenderTextureFormats takes in the whole enum.
/// </summary>
public enum RenderTextureFormat { Rgba32, RgbaHalf, RgbaFloat, Depth }

/// <summary>
/// The default of TextureFormats likewise takes in each member.
/// </summary>
public enum TextureFormat { Rgba32, Alpha8, RgbaHalf, RgbaFloat }

/// <summary>What the machine is and can do. The host sets it as a device; memory is in megabytes, and 0 means unknown.</summary>
public sealed record SystemInfo
{
    /// <summary>
    /// Built once and shared by all worlds, which is harmless as nothing can be set after
    /// construction.
    /// </summary>
    private static readonly SystemInfo _default = new();

    /// <summary>An ordinary computer unless the host says otherwise, so that tests never depend on the machine.</summary>
    public static SystemInfo Current => World.Current.Device<SystemInfo>() ?? _default;

    /// <summary>What the runtime knows of this machine; a host adds what its graphics context knows.</summary>
    public static SystemInfo OfSystem => new()
    {
        DeviceName = Environment.MachineName,
        DeviceModel = RuntimeInformation.RuntimeIdentifier,
        OperatingSystem = RuntimeInformation.OSDescription,
        OperatingSystemFamily = Environment.OSVersion.Platform.ToString(),
        ProcessorType = RuntimeInformation.ProcessArchitecture.ToString(),
        ProcessorCount = Environment.ProcessorCount,
        SystemMemorySize = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20),
    };

    /// <summary>
    /// Text that nobody supplied is empty or a placeholder, not null, so callers can use it
    /// unchecked.
    /// </summary>
    public string DeviceName { get; init; } = "";
    public string DeviceModel { get; init; } = "Headless";
    public string DeviceType { get; init; } = "Desktop";
    public string DeviceUniqueIdentifier { get; init; } = "n/a";
    public string OperatingSystem { get; init; } = "";
    public string OperatingSystemFamily { get; init; } = "";
    public string ProcessorType { get; init; } = "";
    public int ProcessorFrequency { get; init; }
    public int ProcessorCount { get; init; } = 4;
    /// <summary>
    /// OfSystem shifts the bytes right by 20 before the cast to int, so 17,179,869,184 bytes become
    /// 16384 and don't overflow.
    /// </summary>
    public int SystemMemorySize { get; init; } = 8192;

    /// <summary>
    /// Without an initializer, this and the numbers below start at zero until a host sets them.
    /// </summary>
    public GraphicsDeviceType GraphicsDeviceType { get; init; }
    public string GraphicsDeviceName { get; init; } = "";
    public string GraphicsDeviceVendor { get; init; } = "";
    public string GraphicsDeviceVersion { get; init; } = "";
    public int GraphicsDeviceID { get; init; }
    public int GraphicsDeviceVendorID { get; init; }
    public int GraphicsMemorySize { get; init; }
    public int GraphicsPixelFillrate { get; init; }
    public int GraphicsShaderLevel { get; init; }
    public bool GraphicsMultiThreaded { get; init; }
    public int MaxTextureSize { get; init; }
    public int SupportedRenderTargetCount { get; init; } = 1;
    public bool UsesReversedZBuffer { get; init; }
    /// <summary>
    /// Each new record gets its own array, and record equality compares lists by reference, so two
    /// separately made default records are not equal.
    /// </summary>
    public IReadOnlyList<RenderTextureFormat> RenderTextureFormats { get; init; } = Enum.GetValues<RenderTextureFormat>();
    public IReadOnlyList<TextureFormat> TextureFormats { get; init; } = Enum.GetValues<TextureFormat>();

    // The defaults are what every OpenGL 3.3 context offers.
    public bool NpotSupport { get; init; } = true;
    public bool CopyTextureSupport { get; init; } = true;
    public bool SupportsShadows { get; init; } = true;
    public bool SupportsRawShadowDepthSampling { get; init; } = true;
    public bool SupportsRenderTextures { get; init; } = true;
    public bool SupportsRenderToCubemap { get; init; } = true;
    public bool SupportsImageEffects { get; init; } = true;
    public bool Supports3DTextures { get; init; } = true;
    public bool Supports2DArrayTextures { get; init; } = true;
    public bool SupportsInstancing { get; init; } = true;
    public bool SupportsStencil { get; init; } = true;
    public bool SupportsVertexPrograms { get; init; } = true;
    /// <summary>
    /// From here to sparse textures the default is false, so a host must claim these abilities
    /// itself.
    /// </summary>
    public bool SupportsMotionVectors { get; init; }
    public bool SupportsCubemapArrayTextures { get; init; }
    public bool SupportsComputeShaders { get; init; }
    public bool SupportsSparseTextures { get; init; }

    /// <summary>
    /// Audio is assumed present, whereas the sensors and vibration below have to be claimed.
    /// </summary>
    public bool SupportsAudio { get; init; } = true;
    public bool SupportsAccelerometer { get; init; }
    public bool SupportsGyroscope { get; init; }
    public bool SupportsLocationService { get; init; }
    public bool SupportsVibration { get; init; }
}
