namespace Zarn.Graphs;

/// <summary>The node tree as scripts see it: children, parents, tags, and whether two nodes are one.</summary>
public static class NodeTree
{
    /// <summary>A copy of the list of children, active or not; when recursive, each child's descendants come before it.</summary>
    public static List<SceneNode> Children(SceneNode? target, bool recursive = false)
    {
        if (target.IsAlive())
            return [.. target.Children.SelectMany(child => (SceneNode[])[.. recursive ? Children(child, true) : [], child])];

        GraphDebug.Warn("(Node - Get All Children): The specified Target GameObject could not be found (was null). "
            + "Did you specify a valid GameObject?");
        return [];
    }

    /// <summary>The target itself; none, with a warning, when it is missing.</summary>
    public static SceneNode? Transform(SceneNode? target)
    {
        if (!target.IsAlive()) GraphDebug.Warn("(Node - Get Transform): The specified Target GameObject was null.");
        return target.IfAlive();
    }

    /// <summary>True for one and the same node, and for two missing ones.</summary>
    public static bool Same(SceneNode? a, SceneNode? b, bool reportNull = false)
    {
        if (reportNull && !a.IsAlive()) GraphDebug.Warn("Compare GameObjects A is null");
        if (reportNull && !b.IsAlive()) GraphDebug.Warn("Compare GameObjects B is null");
        return a.IfAlive() == b.IfAlive();
    }

    public static List<SceneNode> WithTag(string tag) => [.. SceneNode.All().Where(node => node.Tag == tag)];

    /// <summary>The target keeps its place in the world.</summary>
    public static void Attach(SceneNode? target, SceneNode? parent)
    {
        if (target.IsAlive() && parent.IsAlive()) target.SetParent(parent);
    }

    /// <summary>The children become roots and keep their places in the world.</summary>
    public static void DetachChildren(params IEnumerable<SceneNode?>? targets)
    {
        foreach (var child in Targets.Alive(targets).SelectMany(target => target.Children).ToArray()) child.SetParent(null);
    }
}
