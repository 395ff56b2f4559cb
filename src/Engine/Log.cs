/*
 * Numbers the kinds of log message; the order is not severity.
 */
namespace Diorama;

public enum LogLevel { Error = 0, Assert = 1, Warning = 2, Log = 3, Exception = 4 }
