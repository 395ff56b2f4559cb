using System.IO;

namespace Diorama;

public enum LogLevel { Error = 0, Assert = 1, Warning = 2, Log = 3, Exception = 4 }

/// <summary>One logged message. Only exceptions carry a stack trace.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace = "")
{
    /// <summary>The node, component or asset that the message is about, if its writer named one.</summary>
    public object? Subject { get; init; }

    public static LogEntry Of(Exception exception) =>
        new(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.ToString());
}

/// <summary>The world's log. Any thread may write; listeners hear one entry at a time, on the writer's thread.</summary>
public static class Log
{
    private static readonly PerWorld<Listeners> _listeners = new(() => new());

    public static event Action<LogEntry> Received
    {
        add => _listeners.Value.Received += value;
        remove => _listeners.Value.Received -= value;
    }

    public static void Info(string message) => Write(new(LogLevel.Log, message));

    public static void Warning(string message) => Write(new(LogLevel.Warning, message));

    public static void Error(string message) => Write(new(LogLevel.Error, message));

    public static void Exception(Exception exception) => Write(LogEntry.Of(exception));

    public static void Write(LogEntry entry)
    {
        if (World.CurrentOrNull is null) Console.Error.WriteLine(entry.Message);
        else _listeners.Value.Tell(entry);
    }

    /// <summary>Runs a callback; an exception is logged and ends only that callback.</summary>
    public static void Guard(Action? callback) => Guard(callback, static action => action?.Invoke());

    /// <summary>As <see cref="Guard(Action)"/>, without a closure.</summary>
    public static void Guard<T>(T argument, Action<T> callback)
    {
        try
        {
            callback(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    /// <summary>Raises an event: each listener in turn, and one that throws is logged while the others still hear.</summary>
    public static void GuardEach<TListener, TArgument>(TListener? listeners, TArgument argument, Action<TListener, TArgument> call)
        where TListener : Delegate
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Guard((listener, argument, call), static each => each.call(each.listener, each.argument));
    }

    /// <inheritdoc cref="GuardEach{TListener, TArgument}"/>
    public static void GuardEach(Action? listeners) => GuardEach(listeners, 0, static (listener, _) => listener());

    /// <inheritdoc cref="GuardEach{TListener, TArgument}"/>
    public static void GuardEach<T>(Action<T>? listeners, T argument) =>
        GuardEach(listeners, argument, static (listener, argument) => listener(argument));

    /// <inheritdoc cref="GuardEach{TListener, TArgument}"/>
    public static void GuardEach<T1, T2>(Action<T1, T2>? listeners, T1 first, T2 second) =>
        GuardEach(listeners, (first, second), static (listener, call) => listener(call.first, call.second));

    private sealed class Listeners
    {
        public event Action<LogEntry>? Received;

        public void Tell(LogEntry entry)
        {
            lock (this) Received?.Invoke(entry);
        }
    }
}

/// <summary>Prints the log. A line that keeps coming is printed again only at its 10th, 100th, 1000th… time.</summary>
public sealed class ConsoleLog(TextWriter output)
{
    private const int RememberedLines = 512;

    private readonly Dictionary<string, int> _counts = [];

    public void Print(LogEntry entry)
    {
        if (_counts.Count >= RememberedLines) _counts.Clear();

        var count = _counts[entry.Message] = _counts.GetValueOrDefault(entry.Message) + 1;
        if (count == 1) output.WriteLine($"{entry.Level}: {(entry.StackTrace is "" ? entry.Message : entry.StackTrace)}");
        else if (double.IsInteger(Math.Log10(count))) output.WriteLine($"{entry.Level}: {entry.Message} ({count} times)");
    }
}
