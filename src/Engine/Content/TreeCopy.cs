/*
 * Copies a tree in two passes that share one map from source objects to their copies. CopyNodes
 * first builds the nodes and blank components, then CopyMembers fills in the authored members
 * through CopyValue, which looks references up in that map. An asset has no nodes to build, so it
 * goes straight to the second step.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Diorama;

/// <summary>Copies a node tree with its authored values. References into the tree follow the copy; the others stay.</summary>
internal sealed class TreeCopy
{
    /// <summary>
    /// Compared by reference, so two objects that are equal but distinct get a copy each.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> _components = [];

    /// <summary>The copy is dormant: outside the scene, with nothing created.</summary>
    public static SceneNode Of(SceneNode source)
    {
        ObjectDisposedException.ThrowIf(source.IsDestroyed, source.Name);
        var job = new TreeCopy();
        var root = job.CopyNodes(source, SceneNode.NewTemplate(source.Name));
        // Must wait until all nodes and components have twins, or a reference to a later sibling
        // would still point into the source.
        foreach (var (from, to) in job._components) job.CopyMembers(from, to);
        return root;
    }

    public static Asset Of(Asset source) => (Asset)new TreeCopy().CopyMembers(source, Shallow(source));

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = nameof(MemberwiseClone))]
    public static extern object Shallow(object source);

    private SceneNode CopyNodes(SceneNode source, SceneNode copy)
    {
        _copies[source] = copy;
        (copy.Tag, copy.Layer, copy.Origin) = (source.Tag, source.Layer, source.Origin);
        (copy.LocalPosition, copy.LocalRotation, copy.LocalScale) = (source.LocalPosition, source.LocalRotation, source.LocalScale);
        copy.SetActive(source.IsActive);

        foreach (var component in source.Components)
        {
            // The twin comes from its constructor, not from Shallow, so beyond Origin only
            // authored members carry over.
            var twin = copy.Attach((Component)Kinds.Construct(component.GetType()));
            twin.Origin = component.Origin;
            _copies[component] = twin;
            _components.Add((component, twin));
        }

        foreach (var child in source.Children) CopyNodes(child, new SceneNode(child.Name, copy));
        return copy;
    }

    private object CopyMembers(object source, object copy)
    {
        foreach (var member in AuthoredMember.Of(source.GetType())) member.Set(copy, CopyValue(member.Get(source)));
        return copy;
    }

    /// <summary>
    /// The order of the cases matters: the map is asked before the case for nodes and components,
    /// so only those outside the tree stay as they are. An own object enters the map before its
    /// members are copied, which ends cycles and keeps a shared object shared.
    /// </summary>
    private object? CopyValue(object? value) => value switch
    {
        null or IConvertible or ISharedContent or ContentValue => value,
        _ when _copies.TryGetValue(value, out var copy) => copy,
        SceneNode or Component => value,
        Array array => CopyItems((Array)array.Clone()),
        IList list when IsA(list, typeof(List<>)) => CopyItems((IList)Activator.CreateInstance(list.GetType(), [list])!),
        IDictionary entries when IsA(entries, typeof(Dictionary<,>)) => CopyEntries(entries),
        _ when Kinds.IsOwn(value.GetType()) => CopyMembers(value, _copies[value] = Shallow(value)),
        _ => value,
    };

    private static bool IsA(object value, Type definition) =>
        value.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == definition;

    /// <summary>
    /// Replaces the items in place, so the caller must pass a fresh array or list, never the
    /// source's own.
    /// </summary>
    private IList CopyItems(IList items)
    {
        for (var i = 0; i < items.Count; i++) items[i] = CopyValue(items[i]);
        return items;
    }

    private IDictionary CopyEntries(IDictionary entries)
    {
        var copy = (IDictionary)Kinds.Construct(entries.GetType());
        foreach (DictionaryEntry entry in entries) copy[CopyValue(entry.Key)!] = CopyValue(entry.Value);
        return copy;
    }
}
