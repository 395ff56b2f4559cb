using System.Globalization;
using System.IO;
using System.Text;
using Newtonsoft.Json;
using EngineLog = Diorama.Log;

namespace Vandrel.LogSaver;

/// <summary>Records the log while switched on, and writes it to the data directory's "Logs" folder when destroyed.</summary>
public sealed class LogSaver : Behaviour
{
    public bool EnableLoggingOnAwake;
    public bool EnableLoggingOnDevBuild;

    private bool _isLoggingEnable;
    private LogsKeeper? _logsKeeper;

    /// <summary>Switching on drops what was recorded before; switching off keeps it.</summary>
    public void SetLoggingEnabled(bool isEnabled)
    {
        if (isEnabled == _isLoggingEnable)
        {
            EngineLog.Info(isEnabled ? "Logging is already enabled!" : "Logging is already disabled!");
            return;
        }

        _isLoggingEnable = isEnabled;
        if (isEnabled)
        {
            _logsKeeper = new();
            EngineLog.Received += Record;
        }
        else
        {
            EngineLog.Received -= Record;
        }
    }

    public void WriteLogsToFile()
    {
        if (_logsKeeper is not { Logs.Count: > 0 })
        {
            EngineLog.Warning("Can't find logs to write!");
            return;
        }

        string json;
        lock (_logsKeeper) json = JsonConvert.SerializeObject(_logsKeeper, Formatting.Indented);

        var path = Path.Combine(Folder, $"Log_{Now("yyyy-MM-dd_HH-mm-ss")}.txt");
        if (string.IsNullOrEmpty(Path.GetDirectoryName(path))) EngineLog.Error($"Can't get directory path for file: {path}");
        else AtomicFile.WriteText(path, json, Encoding.UTF8);
    }

    private static string Folder => Path.Combine(App.DataDirectory, "Logs");

    protected override void OnCreate()
    {
        // A run that was killed amid writing its log leaves a half-written copy, which no one reads.
        AtomicFile.DeleteLeftoversIn(Folder);
        Node.KeepAcrossScenes();
        if (EnableLoggingOnAwake || (EnableLoggingOnDevBuild && App.IsDevelopment)) SetLoggingEnabled(true);
    }

    protected override void OnDestroy()
    {
        SetLoggingEnabled(false);
        WriteLogsToFile();
    }

    private static string Now(string format) => Clock.LocalNow.ToString(format, CultureInfo.InvariantCulture);

    private void Record(LogEntry entry)
    {
        // The worker thread logs too.
        lock (_logsKeeper!) _logsKeeper.Logs.Add(new(entry.Message, entry.StackTrace, entry.Level, Now("yyyy-MM-ddTHH:mm:sszzz")));
    }
}
