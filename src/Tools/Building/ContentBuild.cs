using System.IO;

namespace Zarn.Tools.Building;

/// <summary>Regenerates the content files that derive from others.</summary>
public static class ContentBuild
{
    /// <summary>Faults in the scenes are printed and fail the command, but what could be read is written all the same.</summary>
    public static int Run(TextWriter output)
    {
        using var host = new HeadlessHost(GameHosts.Options);
        var root = ContentFiles.FindShippedRoot() ?? throw new DirectoryNotFoundException("There is no content folder.");
        AtomicFile.WriteText(Path.Combine(root, InitialLocations.FilePath), InitialLocations.Generate(Scenes.Read));

        foreach (var fault in ContentFaults.Found) output.WriteLine(fault);
        output.WriteLine($"Wrote {ContentFiles.DisplayName(InitialLocations.FilePath)}");
        return ContentFaults.Found.Count == 0 ? 0 : 1;
    }
}
