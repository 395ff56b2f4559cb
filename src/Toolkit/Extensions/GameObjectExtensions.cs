namespace Zarn.Engine.Extensions;

/// <summary>Small operations on a node's components, children and name.</summary>
public static class GameObjectExtensions
{
    public static T GetOrAddComponent<T>(this SceneNode obj) where T : Component, new() => obj.GetOrAdd<T>();

    public static void SetLayerRecursively(this SceneNode obj, int layer)
    {
        foreach (var node in obj.SelfAndDescendants()) node.Layer = layer;
    }

    public static bool HasComponent<T>(this SceneNode obj) where T : class => obj.Get<T>() is not null;

    /// <summary>The component on the child at a path. Inactive children are found whatever the flag says.</summary>
    public static T? FindComponentInChildren<T>(this SceneNode root, string name, bool includeInactives = true) where T : class =>
        root.FindChild(name)?.Get<T>();

    /// <inheritdoc cref="TransformExtensions.GetChildren"/>
    public static IEnumerable<SceneNode> GetChildren(SceneNode obj) => obj.GetChildren();

    public static SceneNode? FindChild(SceneNode root, string name) => root.FindChild(name);

    /// <inheritdoc cref="TransformExtensions.FindChildByName"/>
    public static SceneNode? FindChildRecoursively(this SceneNode root, string name) => root.FindChildByName(name);

    /// <inheritdoc cref="TransformExtensions.GetScenePathForObject"/>
    public static string GetPath(this SceneNode obj, SceneNode? startingPoint = null) => obj.GetScenePathForObject(startingPoint);

    /// <summary>The name up to the first "(Clone)".</summary>
    public static string GetPrefabName(this SceneNode obj) => obj.Name.Split("(Clone)", 2)[0];

    /// <summary>The first such component of each direct child that has one.</summary>
    public static T[] GetChildrenComponents<T>(this SceneNode obj) where T : class =>
        [.. obj.Children.Select(child => child.Get<T>()).OfType<T>()];
}
