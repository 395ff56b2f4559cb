using Zarn.Graphs;

namespace Zarn.Tools;

/// <summary>The game's own classes and content on an engine without a window.</summary>
public static class GameHosts
{
    public static HeadlessOptions Options { get; } = new()
    {
        Assemblies = [typeof(GraphHost).Assembly, typeof(EngineDI.SceneObjectBinding.SceneObject).Assembly],
        WithShippedContent = true,
    };
}
