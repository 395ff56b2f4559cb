using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;

namespace Zarn.BuildUtils;

/// <summary>What the build left about itself in the text asset "BuildInfo", as "_field = value" lines. It loads at first use.</summary>
public class BuildInfo
{
    public const string BuildInfoPath = "BuildInfo";
    public const string TimestampFormat = "d-MMM-yyyy HH':'mm";

    private const string NotAvailable = "N/A";

    private static readonly PerWorld<Fields> _fields = new(() => Fill(new()));

    public static string BundleIdentifier { get => Values._bundleIdentifier; protected set => Values._bundleIdentifier = value; }

    public static string BundleVersion { get => Values._bundleVersion; protected set => Values._bundleVersion = value; }

    public static string SourceCodeVersion { get => Values._sourceCodeVersion; protected set => Values._sourceCodeVersion = value; }

    public static string BuildJob { get => Values._buildJob; protected set => Values._buildJob = value; }

    public static int BuildNumber { get => Values._buildNumber; protected set => Values._buildNumber = value; }

    public static string MilestoneCodename { get => Values._milestoneCodename; set => Values._milestoneCodename = value; }

    public static string IosAppID { get => Values._iOsAppId; set => Values._iOsAppId = value; }

    /// <summary>In local time; the least date when the stored value is no file time.</summary>
    public static DateTime BuildTimestamp
    {
        get => HasTimestamp ? DateTime.FromFileTime(Values._buildTimestamp) : default;
        protected set => Values._buildTimestamp = value.ToFileTime();
    }

    /// <summary>Without any, one empty entry.</summary>
    [AllowNull]
    public static IEnumerable<string> BuildDefines
    {
        get => Values._buildDefines.Split('|');
        protected set => Values._buildDefines = string.Join('|', value ?? []);
    }

    private static Fields Values => _fields.Value;

    /// <summary>Whether the stored value is a file time, from just after its start to the last date there is.</summary>
    private static bool HasTimestamp => Values._buildTimestamp is >= 1 and var time && time <= DateTime.MaxValue.ToFileTimeUtc();

    /// <summary>Reads the asset again; what it does not name keeps its value.</summary>
    public static void Load() => Fill(Values);

    /// <summary>Version, number, time and defines in one line, whatever the argument.</summary>
    public static string AsString(bool alwaysFullInfo = false)
    {
        var version = string.IsNullOrEmpty(BundleVersion) ? NotAvailable : BundleVersion;
        var time = !HasTimestamp ? NotAvailable : BuildTimestamp.ToString(TimestampFormat, CultureInfo.InvariantCulture);
        var defines = string.Join(", ", BuildDefines);
        var separator = string.IsNullOrWhiteSpace(defines) ? "" : "  |  ";
        return $"{version} #{BuildNumber} {time}{separator}{defines}";
    }

    private static Fields Fill(Fields fields)
    {
        var entries = new Dictionary<string, string>();
        foreach (var line in Assets.Load<TextAsset>(BuildInfoPath)?.Text.Split('\r', '\n') ?? [])
        {
            if (line.Split('=', 2, StringSplitOptions.TrimEntries) is [var key, var value]) entries[key] = value;
        }

        ReflectionUtils.InitObjectFromDictionary(typeof(Fields), fields, entries, BindingFlags.Instance | BindingFlags.Public);
        return fields;
    }

    /// <summary>These names are the asset's keys.</summary>
    private sealed class Fields
    {
        public string _bundleIdentifier = "";
        public string _bundleVersion = "";
        public string _sourceCodeVersion = "";
        public int _buildNumber;
        public long _buildTimestamp;
        public string _buildJob = "";
        public string _buildDefines = "";
        public string _milestoneCodename = "";
        public string _iOsAppId = "";
    }
}
