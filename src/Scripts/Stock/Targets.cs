namespace Zarn.Graphs;

/// <summary>The targets of a stock node that it can act on.</summary>
internal static class Targets
{
    // A copy, because what a node does to one target may change the list that it came from.
    public static IEnumerable<SceneNode> Alive(IEnumerable<SceneNode?>? targets) =>
        (targets?.ToArray() ?? []).OfType<SceneNode>().Where(target => target.IsAlive());
}
