namespace Zarn.Graphs;

/// <summary>Marks a scene's master object: the root that carries the container's resolver and the scene-wide holders.</summary>
public sealed class GraphMaster : Component
{
    public const string ObjectName = "GraphMaster";

    /// <summary>The run time's version. A host drops a graph that was written for another.</summary>
    public const string Version = "1.ZAD";

    private static readonly PerWorld<SceneNode?> _found = new();

    /// <summary>Searched for at each use until it is found, and again once it is gone with its scene.</summary>
    public static SceneNode? LatestMaster => _found.Value.IfAlive() ?? (_found.Value = Search());

    private static SceneNode? Search()
    {
        var roots = SceneNode.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i] is { Name: ObjectName, IsActive: true }) return roots[i];
        }

        return null;
    }
}
