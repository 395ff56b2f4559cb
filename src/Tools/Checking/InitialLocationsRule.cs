using System.IO;
using Zarn.Tools.Building;

namespace Zarn.Tools.Checking;

/// <summary>The initial locations match the scenes. A new game would kill every placed entity that they lack.</summary>
public sealed class InitialLocationsRule : IContentRule
{
    public void Check(ContentPack pack)
    {
        var stored = ContentFiles.Locate(InitialLocations.FilePath) is { } path ? File.ReadAllText(path) : null;
        if (stored != InitialLocations.Generate(pack.Scenes.GetValueOrDefault))
            ContentFaults.Report(new(ContentFiles.DisplayName(InitialLocations.FilePath), 1, "stale: run ./tool build"));
    }
}
