/*
 * Both searches split and check the path before they look at any node. Without a given node, the
 * start is picked from the active roots; from there the remaining segments are followed one child
 * at a time. The first match at each step is final: if "A/B" meets an A without a B, it throws,
 * even when another A has one. Nothing is kept between calls.
 */
namespace EngineDI.Finders;

/// <summary>
/// Finds nodes under the active roots, inactive ones included. "A/B" starts from the first A at any depth and "/A/B" from
/// the root A; a later segment "*" stands for the first active child.
/// </summary>
public sealed class MaskFinder : IGameObjectFinder
{
    public const string PathSeparator = "/";
    public const string AnyActiveMask = "*";

    private static IEnumerable<SceneNode> ActiveRoots => SceneNode.Roots.Where(root => root.IsActive);

    public SceneNode Find(string path)
    {
        var segments = SplitPath(path, out var isRootSearch);
        return FindFrom(FindStartNode(segments[0], isRootSearch), segments.Skip(1));
    }

    /// <summary>Follows a path down from a node.</summary>
    public SceneNode Find(string path, SceneNode startingFrom)
    {
        var segments = SplitPath(path, out var isRootSearch);
        return isRootSearch
            ? throw new ContainerException("Remove first '/' to search from definite object")
            : FindFrom(startingFrom, segments);
    }

    private static string[] SplitPath(string path, out bool isRootSearch)
    {
        isRootSearch = path.StartsWith(PathSeparator, StringComparison.Ordinal);
        var segments = (isRootSearch ? path[1..] : path).Split(PathSeparator);
        // An empty path, "/", "A/" and "A//B" all leave an empty segment and are refused here, so
        // segments[0] is a non-empty string from here on.
        if (segments.Contains("")) throw new ContainerException($"Invalid path: {path}");
        // Both searches pass through here, so a leading "*" is refused even when the caller
        // supplies the starting node.
        if (segments[0] == AnyActiveMask) throw new ContainerException($"Path can't start with symbol \"{AnyActiveMask}\"!");
        return segments;
    }

    private static SceneNode FindStartNode(string name, bool isRootSearch) => isRootSearch ? FindRootNode(name) : FindNode(name);

    private static SceneNode FindRootNode(string name) =>
        ActiveRoots.FirstOrDefault(root => root.Name == name) ?? throw ContainerException.NoNodeAt(PathSeparator + name);

    private static SceneNode FindNode(string name) =>
        ActiveRoots.SelectMany(root => root.SelfAndDescendants()).FirstOrDefault(node => node.Name == name)
        ?? throw ContainerException.NoNodeAt(name);

    private static SceneNode FindFrom(SceneNode node, IEnumerable<string> segments)
    {
        foreach (var segment in segments)
        {
            var next = segment == AnyActiveMask ? GetFirstActiveChild(node) : node.Children.FirstOrDefault(child => child.Name == segment);
            // The message joins the path of the last node reached to the segment that failed,
            // which shows how far the walk got.
            node = next ?? throw ContainerException.NoNodeAt(GetFullPath(node) + PathSeparator + segment);
        }

        return node;
    }

    private static SceneNode? GetFirstActiveChild(SceneNode node) => node.Children.FirstOrDefault(child => child.IsActiveInHierarchy);

    private static string GetFullPath(SceneNode node) => PathSeparator + node.Path;
}
