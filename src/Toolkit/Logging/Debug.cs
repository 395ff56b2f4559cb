/*
 * Passes messages to the engine's log. Plain overloads build an entry and write it; prefixed ones
 * first ask IsEnable, then call their plain counterpart. IsEnable searches the list that LoadAsset
 * supplies on first use, so the asset must name a prefix by then.
 */
using System.Globalization;
using EngineDebug.DebugPrefixes;
using EngineLog = Diorama.Log;

namespace EngineDebugExtension;

/// <summary>
/// The engine's log, with overloads that write only while their prefix is switched on in the "DebugPrefix" asset.
/// A context becomes the subject of the entry.
/// </summary>
public static class Debug
{
    private const string AssetPath = "DebugPrefix";

    /// <summary>
    /// Without an asset the list is empty, so prefixed calls write nothing, errors included.
    /// </summary>
    private static readonly PerWorld<Prefix[]> _enabledPrefixes = new(() => LoadAsset()?.EnabledPrefixes ?? []);

    /// <summary>Read at first use and never again.</summary>
    public static Prefix[] EnabledPrefixes => _enabledPrefixes.Value;

    public static void Log(object? message, IDestructible? context = null) => Write(LogLevel.Log, message, context);

    public static void LogWarning(object? message, IDestructible? context = null) => Write(LogLevel.Warning, message, context);

    public static void LogError(object? message, IDestructible? context = null) => Write(LogLevel.Error, message, context);

    public static void LogException(Exception e, IDestructible? o = null) => EngineLog.Write(LogEntry.Of(e) with { Subject = o });

    public static void Log(DebugPrefixEnum prefix, object? message, IDestructible? context = null)
    {
        // The switch is tested before the text is joined, so a disabled prefix builds no string
        // here; the caller's message argument has been evaluated all the same.
        if (IsEnable(prefix)) Log(PrefixToString(prefix) + message, context);
    }

    public static void LogWarning(DebugPrefixEnum prefix, object? message, IDestructible? context = null)
    {
        if (IsEnable(prefix)) LogWarning(PrefixToString(prefix) + message, context);
    }

    public static void LogError(DebugPrefixEnum prefix, object? message, IDestructible? context = null)
    {
        if (IsEnable(prefix)) LogError(PrefixToString(prefix) + message, context);
    }

    public static void LogException(DebugPrefixEnum prefix, Exception e, IDestructible? o = null)
    {
        // The entry comes from the exception alone: the prefix decides whether it is written but
        // does not appear in it.
        if (IsEnable(prefix)) LogException(e, o);
    }

    public static void LogErrorFormat(string format, params object?[] args) => LogErrorFormat(context: null, format, args);

    /// <summary>
    /// The invariant culture keeps numbers alike on every machine: 1.5 is never written as 1,5. A
    /// placeholder without a matching argument throws a FormatException.
    /// </summary>
    public static void LogErrorFormat(IDestructible? context, string format, params object?[] args) =>
        LogError(string.Format(CultureInfo.InvariantCulture, format, args), context);

    /// <summary>Pauses under a debugger; otherwise it has no effect.</summary>
    public static void Break()
    {
        if (System.Diagnostics.Debugger.IsAttached) System.Diagnostics.Debugger.Break();
    }

    /// <summary>Shows only in a development build.</summary>
    public static void DrawLine(Vector3 start, Vector3 end, Color color, float duration = 0, bool depthTest = true)
    {
        if (App.IsDevelopment) DebugLines.Line(start, end, color, duration, depthTest ? DebugSpace.World : DebugSpace.WorldOnTop);
    }

    public static string PrefixToString(DebugPrefixEnum prefix) => $"[{prefix}]: ";

    /// <summary>
    /// Interpolation turns a null message into empty text.
    /// </summary>
    private static void Write(LogLevel level, object? message, IDestructible? context) =>
        EngineLog.Write(new(level, $"{message}") { Subject = context });

    private static DebugPrefix? LoadAsset() =>
        Assets.Load<DebugPrefix>(AssetPath) ?? Assets.LoadAll<DebugPrefix>(AssetPath).FirstOrDefault();

    /// <summary>
    /// Compares the enum member's name exactly, case included, so renaming a member also requires
    /// changing the asset's entry.
    /// </summary>
    private static bool IsEnable(DebugPrefixEnum prefix) => EnabledPrefixes.Any(entry => entry.PrefixName == prefix.ToString());
}
