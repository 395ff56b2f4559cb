using Zarn.Tarvel2.Core;

namespace Zarn.Tools;

/// <summary>The game's own classes and content on an engine without a window.</summary>
public static class GameHosts
{
    public static HeadlessOptions Options { get; } = new()
    {
        Assemblies = GameAssemblies.All,
        WithShippedContent = true,
    };
}
