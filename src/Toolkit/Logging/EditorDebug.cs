/*
 * Sends three severities down one path: each public method passes its level to Write, which turns
 * the message into text, empty for null, and makes the context the entry's subject.
 */
namespace Zarn;

/// <summary>Log lines that are about one object.</summary>
public static class EditorDebug
{
    public static void Log(object? message, object? context = null) => Write(LogLevel.Log, message, context);

    public static void LogError(object? message, object? context = null) => Write(LogLevel.Error, message, context);

    public static void LogWarning(object? message, object? context = null) => Write(LogLevel.Warning, message, context);

    private static void Write(LogLevel level, object? message, object? context) =>
        Diorama.Log.Write(new(level, $"{message}") { Subject = context });
}
