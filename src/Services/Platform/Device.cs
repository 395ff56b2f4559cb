using System.Text.RegularExpressions;
using ReflectionUtils = Zarn.Generic.ReflectionUtils;

namespace Zarn.Engine.Platform;

/// <summary>The device's profile: detected at first use, then overridden by its row in the device database.</summary>
public sealed class Device
{
    public const string DefaultDeviceDatabasePath = "Config/Generated/DeviceDatabase.csv";

    private static readonly PerWorld<Device> _instance = new(() => new());

    private Device() => Init();

    public static Device Instance => _instance.Value;

    public string ModelName { get; private set; } = "";

    public OperatingSystem OS { get; private set; }

    public DeviceSettings Settings { get; } = new();

    /// <summary>The cells between the semicolons, empty ones included; none for an empty line.</summary>
    public static string[] SplitAndTrimLine(string? line) =>
        string.IsNullOrEmpty(line) ? [] : line.Split(';', StringSplitOptions.TrimEntries);

    /// <summary>The cell in the first column of that name, or the empty text.</summary>
    public static string FindValue(string key, string[] keys, string[] values) => values.ElementAtOrDefault(Array.IndexOf(keys, key)) ?? "";

    public bool ShouldEnableAntialiasing() => false;

    private void Init()
    {
        AutoDetectCapabilities();
        if (TryLoadFromDeviceDatabase()) Log.Info("Loaded additional device information from device database");
    }

    private void AutoDetectCapabilities()
    {
        var system = SystemInfo.Current;
        ModelName = system.DeviceModel;
        OS = OperatingSystem.Android;
        Settings.EnableAntialiasing = false;
        Settings.ShadowsType = system.SupportsRenderTextures && system.SupportsImageEffects ? ShadowsType.Rendered : ShadowsType.MultiBlob;
        Settings.TargetFPS = 60;
        Settings.QualityProfile = SelectQualityProfile();
    }

    private string SelectQualityProfile() =>
        QualityLevelData.Load()?.Levels.FirstOrDefault(level => Settings.EnableAntialiasing && level.AntiAliasing != 0)?.Name
        ?? QualitySettings.Names[0];

    private bool TryLoadFromDeviceDatabase()
    {
        if (Assets.Load<TextAsset>(DefaultDeviceDatabasePath) is not { } database)
        {
            Log.Warning("Device database not loaded");
            return false;
        }

        var rows = database.Text.Split(["\r\n", "\r", "\n"], StringSplitOptions.None).Select(SplitAndTrimLine).ToList();
        var header = rows[0];
        var row = rows.Skip(1).FirstOrDefault(cells => cells.Any(cell => cell != "") && IsModel(FindValue("ModelName", header, cells)));
        if (row is null) return false;

        ReflectionUtils.InitObjectFromDictionary(Settings, header.Zip(row).DistinctBy(cell => cell.First).ToDictionary());
        return true;
    }

    // The group keeps the anchors around every alternative of a pattern.
    private bool IsModel(string pattern) =>
        Regex.IsMatch(ModelName, $"^(?:{pattern})$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
}
