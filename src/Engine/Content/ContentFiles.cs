using System.Collections.Concurrent;
using System.IO;

namespace Diorama;

/// <summary>The content's files, by paths with "/" below the world's content roots.</summary>
public static class ContentFiles
{
    // Parsed files never change, so all worlds of a process share them.
    private static readonly ConcurrentDictionary<string, (string Text, ContentValue Value)> _parsed = new();

    private static IReadOnlyList<string> Roots => World.Current.Settings.ContentRoots;

    /// <summary>The "content" folder that ships with the program: beside it, or beside a folder above it.</summary>
    public static string? FindShippedRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var root = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(root, GameManifest.FileName))) return root;
        }

        return null;
    }

    /// <summary>True for one file or folder name, which cannot lead out of the folder it is joined to.</summary>
    public static bool IsPlainName(string? name) =>
        !string.IsNullOrWhiteSpace(name) && name is not ("." or "..") && !name.Any(c => c is '/' or '\\' or ':' || char.IsControl(c));

    /// <summary>Where a file is on disk, or null. An absolute path stands for itself.</summary>
    public static string? Locate(string path) => Roots.Select(root => Path.Combine(root, path)).FirstOrDefault(File.Exists);

    public static bool HasFolder(string path) => Roots.Any(root => Directory.Exists(Path.Combine(root, path)));

    /// <summary>The files at any depth below a folder, relative to it, in ordinal order.</summary>
    public static IEnumerable<string> List(string folder) => Roots
        .Select(root => Path.Combine(root, folder))
        .Where(Directory.Exists)
        .SelectMany(top => Directory.EnumerateFiles(top, "*", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(top, file)))
        .Select(file => file.Replace('\\', '/'))
        .Distinct()
        .Order(StringComparer.Ordinal);

    /// <summary>Null when the file is missing or, with a fault, no YAML.</summary>
    public static ContentValue? Parse(string path)
    {
        if (Locate(path) is not { } file) return null;

        var text = File.ReadAllText(file);
        if (_parsed.TryGetValue(path, out var known) && known.Text == text) return known.Value;

        var value = ContentParser.Parse(text, DisplayName(path));
        if (value is not null) _parsed[path] = (text, value);
        return value;
    }

    /// <summary>The name by which faults speak of a file.</summary>
    public static string DisplayName(string path) => Path.IsPathRooted(path) ? path : $"content/{path}";
}
