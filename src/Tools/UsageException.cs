namespace Zarn.Tools;

/// <summary>Arguments that a command does not take. The message names the one that is refused.</summary>
public sealed class UsageException(string message) : Exception(message);
