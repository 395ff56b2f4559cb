namespace Zarn.Engine;

/// <summary>Writes no file: keeping the log is the log saver's job.</summary>
public sealed class LogWriter
{
    public string? LogFilePath => null;

    public void Initialize() { }
}
