using System.Diagnostics.CodeAnalysis;
using System.IO;
using System.Runtime.CompilerServices;

namespace Zarn.Generic;

/// <summary>A check that holds in every build, and names the line that made it.</summary>
public static class Assert
{
    public static void Is(
        [DoesNotReturnIf(false)] bool condition,
        string? message = null,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0)
    {
        if (condition) return;

        var reason = string.IsNullOrEmpty(message) ? "" : $" : {message}";
        throw new Exception($"ASSERT{reason} (at {Path.GetFileName(file)}:{line})");
    }
}
