using System.Diagnostics.CodeAnalysis;

namespace Diorama;

// Look-ups take a class or an interface, and go in component order, a node before its children.
public sealed partial class SceneNode
{
    /// <summary>The first active node of the scene with this name, or at this path; a leading "/" asks for a root.</summary>
    public static SceneNode? Find(string path, bool includeInactive = false)
    {
        var names = path.TrimStart('/').Split('/', 2);
        return (path.StartsWith('/') ? Roots : All(includeInactive))
            .Where(node => node.Name == names[0])
            .Select(node => names is [_, var rest] ? node.FindChild(rest) : node)
            .FirstOrDefault(node => node is not null && (includeInactive || node.IsActiveInHierarchy));
    }

    public static SceneNode? FindByTag(string tag) => All().FirstOrDefault(node => node.Tag == tag);

    /// <summary>The scene's first component of a type.</summary>
    public static T? FindComponent<T>(bool includeInactive = false) where T : class =>
        OfType<T>(All(includeInactive)).FirstOrDefault();

    public static List<T> FindComponents<T>(bool includeInactive = false) where T : class => [.. OfType<T>(All(includeInactive))];

    /// <summary>Every node of the scene, depth first.</summary>
    public static IEnumerable<SceneNode> All(bool includeInactive = false) =>
        Roots.Where(root => includeInactive || root.IsActive).SelectMany(root => root.SelfAndDescendants(includeInactive));

    /// <summary>Tells every created component of a type on the scene's active nodes.</summary>
    public static void SendToAll<T>(Action<T> message) where T : class => Deliver(All(), message);

    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match) return match;
        }

        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? component) where T : class => (component = Get<T>()) is not null;

    /// <summary>As <see cref="Get{T}"/>, for a component without which the caller cannot work.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"\"{Path}\" has no {typeof(T).Name}.");

    public Component? Get(Type type) => _components.Find(type.IsInstanceOfType);

    /// <summary>The first component whose class, or a base class, has this name in any letter case.</summary>
    public Component? Get(string typeName)
    {
        foreach (var component in _components)
        {
            for (var type = component.GetType(); type is not null; type = type.BaseType)
            {
                if (type.Name.Equals(typeName, StringComparison.OrdinalIgnoreCase)) return component;
            }
        }

        return null;
    }

    public List<T> GetAll<T>() where T : class => [.. _components.OfType<T>()];

    /// <summary>Searches this node, then those above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Searches this node, then those below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class =>
        OfType<T>(SelfAndDescendants(includeInactive)).FirstOrDefault();

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        [.. OfType<T>(SelfAndDescendants(includeInactive))];

    /// <summary>Follows names separated by "/" down from this node, active or not; ".." goes up and "." stays.</summary>
    public SceneNode? FindChild(string path)
    {
        var node = this;
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = name switch
            {
                "." => node,
                ".." => node?.Parent,
                _ => node?._children.Find(child => child.Name == name),
            };
        }

        return node;
    }

    /// <summary>The first node of this name at any depth below, active or not.</summary>
    public SceneNode? FindDescendant(string name) => SelfAndDescendants().Skip(1).FirstOrDefault(node => node.Name == name);

    public bool IsSelfOrBelow(SceneNode ancestor) => this == ancestor || (Parent?.IsSelfOrBelow(ancestor) ?? false);

    /// <summary>This node and all below it, depth first; optionally without the branches that are switched off.</summary>
    public IEnumerable<SceneNode> SelfAndDescendants(bool includeInactive = true)
    {
        var pending = new Stack<SceneNode>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node._children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || node._children[i].IsActive) pending.Push(node._children[i]);
            }
        }
    }

    public IEnumerable<SceneNode> SelfAndAncestors()
    {
        for (var node = this; node is not null; node = node.Parent) yield return node;
    }

    /// <summary>Tells this node's components of a type, enabled or not, if the node is active. Receivers are listed first.</summary>
    public void Send<T>(Action<T> message) where T : class => Deliver([this], message);

    public void SendUpward<T>(Action<T> message) where T : class => Deliver(SelfAndAncestors(), message);

    public void SendDownward<T>(Action<T> message) where T : class => Deliver(SelfAndDescendants(), message);

    private static IEnumerable<T> OfType<T>(IEnumerable<SceneNode> nodes) => nodes.SelectMany(node => node._components).OfType<T>();

    private static void Deliver<T>(IEnumerable<SceneNode> nodes, Action<T> message) where T : class
    {
        foreach (var receiver in OfType<T>(nodes.Where(node => node.IsActiveInHierarchy)).ToArray())
        {
            if (receiver is Component { IsCreated: true }) message(receiver);
        }
    }
}
