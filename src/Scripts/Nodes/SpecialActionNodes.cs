using Zarn.Tarvel2.Controllers;

namespace Zarn.Graphs;

public static class GraphActGetSpecialActionAnchor
{
    /// <summary>Where the character stands for the target's special action.</summary>
    public static SceneNode? In(SceneNode? target) => Point(target)?.SpecialActionAnchor;

    internal static SpecialActionController? Point(SceneNode? target) =>
        NodeTarget.FindOrError<SpecialActionController>(target, node => $"Can't find SpecialActionController on {node.Name}");
}

public static class GraphActSpecialActSetHint
{
    public static void In(SceneNode? target, bool isHintEnable) =>
        GraphActGetSpecialActionAnchor.Point(target)?.SetHintVisible(isHintEnable);
}

/// <summary>Switches all user input through a special-action point, which refuses to switch it on during its first part.</summary>
public static class GraphActSpecialActSetInputEnabled
{
    public static void In(SceneNode? target, bool isUserInputEnable) =>
        GraphActGetSpecialActionAnchor.Point(target)?.SetUserInputEnabled(isUserInputEnable);
}
