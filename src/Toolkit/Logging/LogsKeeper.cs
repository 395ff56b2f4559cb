namespace Vandrel.LogSaver;

/// <summary>One recorded message, as a log file holds it.</summary>
public sealed record Log(string Condition, string StackTrace, LogLevel LogType, string DateTime);

/// <summary>The contents of a log file.</summary>
public sealed class LogsKeeper
{
    public List<Log> Logs { get; } = [];
}
