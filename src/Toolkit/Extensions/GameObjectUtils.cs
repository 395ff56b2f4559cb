using Zarn.Engine.Extensions;

namespace Zarn.Engine;

/// <summary>Instantiation that keeps a template's local placement, and lazy searches of the scene.</summary>
public static class GameObjectUtils
{
    /// <summary>The copy is created at the scene's root, and only then moved under the parent.</summary>
    public static SceneNode InstantiatePrefab(SceneNode template, SceneNode? parent = null)
    {
        var instance = template.Instantiate();
        if (parent.IsAlive()) instance.Reparent(parent);
        return instance;
    }

    /// <inheritdoc cref="InstantiatePrefab(SceneNode, SceneNode?)"/>
    public static T InstantiatePrefab<T>(T template, SceneNode? parent = null) where T : Component
    {
        // The counterpart is picked before any creation step can add or remove components.
        var index = template.Node.GetAll<T>().IndexOf(template);
        T instance = null!;
        var node = template.Node.Instantiate(setUp: copy => instance = copy.GetAll<T>()[index]);
        if (parent.IsAlive()) node.Reparent(parent);
        return instance;
    }

    /// <summary>An instance without such a component is logged and stays in the scene.</summary>
    public static T? InstantiatePrefabAndGetComponent<T>(SceneNode template, SceneNode? parent = null) where T : class
    {
        var component = InstantiatePrefab(template, parent).Get<T>();
        if (component is null) Log.Error($"Couldn't find any components of type \"{typeof(T).FullName}\" on \"{template.Name}\"!");
        return component;
    }

    public static IEnumerable<T> FindComponentsInScene<T>() => FindComponentsInScene(typeof(T)).Cast<T>();

    public static IEnumerable<Component> FindComponentsInScene(Type type) =>
        FindObjectsInScene(node => node.Get(type) is not null).SelectMany(node => node.Components.Where(type.IsInstanceOfType).ToArray());

    /// <summary>Searches below every active root, inactive children included.</summary>
    public static IEnumerable<SceneNode> FindObjectsInScene(Func<SceneNode, bool> predicate)
    {
        foreach (var root in SceneNode.Roots.Where(root => root.IsActive).ToArray())
        {
            if (root is not { Parent: null, IsDestroyed: false }) continue;

            foreach (var match in FindObjects(root, predicate)) yield return match;
        }
    }

    /// <summary>Depth first, a node before its children, active or not.</summary>
    public static IEnumerable<SceneNode> FindObjects(SceneNode root, Func<SceneNode, bool> predicate)
    {
        if (predicate(root)) yield return root;

        foreach (var child in root.GetChildren().Take(root.Children.Count))
        {
            foreach (var match in FindObjects(child, predicate)) yield return match;
        }
    }
}
