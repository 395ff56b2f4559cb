namespace Zarn.QualityManager;

/// <summary>Rough classes of device.</summary>
public enum QualityLevel { None = -1, Unknow = 0, Low = 1, Medium = 2 }

/// <summary>Which devices get which quality level. The lowest level whose filter catches a device is that device's.</summary>
public sealed class QualityFilter : Asset
{
    /// <summary>The level of a device that no filter catches.</summary>
    public int DefaultQuality;

    public List<QualityPair> QualityFilters = [];
}

/// <summary>A quality level and the devices that are too weak for the levels above it.</summary>
public sealed class QualityPair
{
    public int Quality = -1;
    public DeviceQualityLevelFilter Filter = new();
}

/// <summary>A filter for each platform; only <see cref="Android"/> is consulted.</summary>
public sealed class DeviceQualityLevelFilter
{
    public AndroidQualityLevelFilter Android = new();
    public IOSQualityLevelFilter Ios = new();
}

/// <summary>Catches a device that has one of the graphics interfaces or falls short of a minimum; if empty, every device.</summary>
public sealed class AndroidQualityLevelFilter
{
    public int ProcessorCount;
    public List<GraphicsDeviceType> GraphicsDeviceTypes = [];

    /// <summary>In megabytes.</summary>
    public int SystemMemorySize;

    public bool Catches(SystemInfo device) =>
        this is { GraphicsDeviceTypes: [], ProcessorCount: 0, SystemMemorySize: 0 }
        || GraphicsDeviceTypes.Contains(device.GraphicsDeviceType)
        || device.ProcessorCount < ProcessorCount
        || device.SystemMemorySize < SystemMemorySize;
}

/// <summary>This platform has no conditions.</summary>
public sealed class IOSQualityLevelFilter;
