namespace Zarn.Engine.Extensions;

/// <summary>Small operations on a node's pose and its place in the tree.</summary>
public static class TransformExtensions
{
    public static void SetLocalX(this SceneNode trans, float newX) => trans.LocalPosition = trans.LocalPosition with { X = newX };

    public static void SetLocalY(this SceneNode trans, float newY) => trans.LocalPosition = trans.LocalPosition with { Y = newY };

    public static void SetLocalZ(this SceneNode trans, float newZ) => trans.LocalPosition = trans.LocalPosition with { Z = newZ };

    public static void SetWorldX(this SceneNode trans, float newX) => trans.Position = trans.Position with { X = newX };

    public static void SetWorldY(this SceneNode trans, float newY) => trans.Position = trans.Position with { Y = newY };

    public static void SetWorldZ(this SceneNode trans, float newZ) => trans.Position = trans.Position with { Z = newZ };

    public static void SetWorldXYZ(this SceneNode trans, float newX, float newY, float newZ) => trans.Position = new(newX, newY, newZ);

    public static void Reset(this SceneNode trans)
    {
        trans.LocalScale = Vector3.One;
        trans.LocalPosition = Vector3.Zero;
        trans.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Changes the parent and keeps the local placement, so the child moves in the world.</summary>
    public static void Reparent(this SceneNode child, SceneNode? parent) => child.SetParent(parent, keepWorldPose: false);

    /// <summary>The direct children by index, read live: the tree may change during the walk.</summary>
    public static IEnumerable<SceneNode> GetChildren(this SceneNode obj)
    {
        for (var i = 0; i < obj.Children.Count; i++) yield return obj.Children[i];
    }

    /// <summary>The first tagged node below a parent, each child tested before its own subtree.</summary>
    public static SceneNode? SearchThroughChildrenWithTag(this SceneNode parent, string tag, bool recursively, bool onlyActive = true)
    {
        SceneNode? result = null;
        SearchWithTagReference(parent, tag, recursively, onlyActive, ref result);
        return result;
    }

    /// <summary>Looks a name or path up under this node, then under each child in turn.</summary>
    public static SceneNode? FindChildByName(this SceneNode xform, string name) =>
        xform.SelfAndDescendants().Select(node => node.FindChild(name)).FirstOrDefault(found => found is not null);

    /// <summary>The names from the root, or from below an ancestor, down to the target, joined by "/".</summary>
    public static string GetScenePathForObject(this SceneNode target, SceneNode? startingPoint = null) =>
        target.Parent is { } parent && parent != startingPoint
            ? $"{parent.GetScenePathForObject(startingPoint)}/{target.Name}"
            : target.Name;

    private static void SearchWithTagReference(SceneNode parent, string tag, bool recursively, bool onlyActive, ref SceneNode? result)
    {
        foreach (var child in parent.Children)
        {
            if (onlyActive && !child.IsActive) continue;

            if (child.Tag == tag) result = child;
            else if (recursively) SearchWithTagReference(child, tag, recursively, onlyActive, ref result);

            if (result is not null) return;
        }
    }
}
