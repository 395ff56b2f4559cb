using System.Reflection;

namespace Zarn;

/// <summary>The projects that an assembly builds on, as the build names them in it (src/Directory.Build.targets).</summary>
public static class BuiltOn
{
    private const string Key = "BuildsOn";

    /// <summary>The assembly names of every project that it builds on, near or far; none for an assembly of another build.</summary>
    public static IEnumerable<string> NamesOf(Assembly assembly) => assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Where(attribute => attribute.Key == Key)
        .Select(attribute => attribute.Value!);
}
