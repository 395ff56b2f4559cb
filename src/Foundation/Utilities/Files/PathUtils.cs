using System.IO;
using Zarn.Generic.Extensions;

namespace Zarn.Generic;

/// <summary>Builds paths with "/" between their names.</summary>
public static class PathUtils
{
    /// <summary>Turns every run of slashes and backslashes into one slash, and changes nothing else.</summary>
    public static string Normalize(string? path)
    {
        if (path.IsBlank()) return "";

        path = path.Replace('\\', '/');
        while (path.Contains("//")) path = path.Replace("//", "/");
        return path;
    }

    /// <summary>Puts a path under a root, unless it has one.</summary>
    public static string MakeFull(string? root, string? path) => Path.Combine(Normalize(root), Normalize(path));

    /// <summary>The way from an absolute folder to a path. A path that is relative already, or on another drive, stays.</summary>
    public static string MakeRelative(string root, string? path)
    {
        if (!Path.IsPathRooted(root)) throw new ArgumentException($"root path is not absolute : '{root}'");

        path = Normalize(path);
        if (!Path.IsPathRooted(path)) return path;

        var from = Absolute(root).TrimEnd('/').Split('/');
        var to = Absolute(path).Split('/');
        var shared = from.AsSpan().CommonPrefixLength(to.AsSpan(..^1));
        return shared == 0 ? path : string.Join('/', Enumerable.Repeat("..", from.Length - shared).Concat(to[shared..]));

        static string Absolute(string rooted) => Normalize(Path.GetFullPath(Normalize(rooted)));
    }

    /// <summary>Skips empty chunks; a rooted chunk replaces those before it.</summary>
    public static string Combine(params string?[]? chunks) => Normalize(Path.Combine((chunks ?? []).OfType<string>().ToArray()));

    /// <summary>A blank extension removes the old one. Dots in folder names don't count.</summary>
    public static string ReplaceExtension(string file, string? ext)
    {
        var dot = file.LastIndexOf('.');
        var stem = dot > file.LastIndexOfAny(['/', '\\']) ? file[..dot] : file;
        ext = ext?.TrimStart('.');
        return ext.IsBlank() ? stem : $"{stem}.{ext}";
    }

    /// <summary>The nearest folder that exists, from a path upward; null or empty when there is none.</summary>
    public static string? GetExistingDirectoryName(string? path)
    {
        while (path.IsNotEmpty() && !Directory.Exists(path)) path = Path.GetDirectoryName(path);
        return path;
    }
}
