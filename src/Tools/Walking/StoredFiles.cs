using System.Collections.Immutable;
using System.IO;

namespace Zarn.Tools.Walking;

/// <summary>A data directory at one instant: all that a kill would leave of the game.</summary>
/// <param name="Contents">By their paths within the directory.</param>
/// <param name="UtcNow">The date of that instant.</param>
public sealed record StoredFiles(ImmutableSortedDictionary<string, byte[]> Contents, DateTime UtcNow)
{
    public static StoredFiles Of(HeadlessHost host) => In(host.DataDirectory, host.UtcNow);

    public static StoredFiles In(string folder, DateTime utcNow) => new(
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .ToImmutableSortedDictionary(path => Path.GetRelativePath(folder, path), File.ReadAllBytes, StringComparer.Ordinal),
        utcNow);

    /// <summary>Replaces the files and the date of a game that has not started yet.</summary>
    public void Restore(HeadlessHost host)
    {
        Directory.Delete(host.DataDirectory, recursive: true);
        WriteTo(host.DataDirectory);
        host.UtcNow = UtcNow;
    }

    public void WriteTo(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var (name, bytes) in Contents)
        {
            var file = new FileInfo(Path.Combine(folder, name));
            file.Directory!.Create();
            File.WriteAllBytes(file.FullName, bytes);
        }
    }
}
