/*
 * Turns parsed content into a dormant node tree; ReadNodes must run before ReadValues, and a
 * reader serves one tree. ReadNode starts each node blank or as a copy of its template, then Apply
 * works through the entry's fields, calling ReadNode for children and, through Override, itself
 * for nodes that already exist. A component field only finds or adds its component and queues it
 * in _unfilled, which ReadValues works through at the end.
 */
namespace Diorama;

/// <summary>
/// Reads the node tree of a template or a scene in two passes: first all nodes and components, then their values, so that a
/// reference may point anywhere in the file.
/// </summary>
internal sealed class TreeReader(AssetFolder folder)
{
    public const string TemplateKey = "template";

    /// <summary>
    /// Lists only components that the content names, in reading order. Those taken unchanged from a
    /// template have their values from TreeCopy already.
    /// </summary>
    private readonly List<(Component Component, ContentValue Values)> _unfilled = [];

    /// <summary>The first pass, which gives a dormant tree.</summary>
    public SceneNode ReadNodes(ContentValue entry, string defaultName)
    {
        var root = ReadNode(entry, parent: null);
        // Without a name in the entry, the root takes the default even if its template has a name.
        if (entry["name"] is null) root.Name = defaultName;
        return root;
    }

    /// <summary>The second pass.</summary>
    public void ReadValues()
    {
        foreach (var (component, values) in _unfilled) new ContentReader(folder, component.Node).Fill(component, values);
        // Building waits until all listed components are filled. One can be listed twice, as by
        // "Kind" and "Kind#1", and is still built once.
        foreach (var builder in _unfilled.Select(entry => entry.Component).OfType<ITreeBuilder>().Distinct()) builder.Build();
    }

    private SceneNode ReadNode(ContentValue entry, SceneNode? parent)
    {
        // A path that finds no template is reported and gives a blank node, so the rest of the
        // entry is still read.
        var node = entry[TemplateKey] is { } path && FindTemplate(path) is { } template
            ? TreeCopy.Of(template)
            : SceneNode.NewTemplate("Node");
        node.SetParent(parent, keepWorldPose: false);
        node.Origin = entry;
        Apply(node, entry);
        return node;
    }

    private SceneNode? FindTemplate(ContentValue path)
    {
        var template = folder.Resolve(path.Text ?? "", typeof(SceneNode)) as SceneNode;
        if (AssetFolder.IsBeingRead(template)) path.Fault($"\"{path.Text}\" includes itself");
        else if (template is null) path.Fault($"no template at \"{path.Text}\"");
        else return template;

        return null;
    }

    private void Apply(SceneNode node, ContentValue entry)
    {
        // An entry with no value is allowed and changes nothing; a text or a list is reported, and
        // then no fields are read.
        if (!entry.IsMap && !entry.IsNull) entry.Fault("expected the fields of a node");

        var reader = new ContentReader(folder, node);
        foreach (var field in entry.IsMap ? entry.Items : [])
        {
            switch (field.Key)
            {
                case TemplateKey or "anchors":
                    break;
                case "name":
                    node.Name = reader.Read<string>(field) ?? node.Name;
                    break;
                case "tag":
                    node.Tag = reader.Read<string>(field) ?? "";
                    break;
                case "layer":
                    node.Layer = LayerSet.ReadLayer(field);
                    break;
                case "active":
                    node.SetActive(reader.Read<bool>(field));
                    break;
                case "at":
                    node.LocalPosition = reader.Read<Vector3>(field);
                    break;
                case "turn":
                    node.LocalRotation = reader.Read<Quaternion>(field);
                    break;
                case "scale":
                    node.LocalScale = reader.Read<Vector3>(field);
                    break;
                case "children":
                    foreach (var child in field.ItemsOrSelf) ReadNode(child, node);
                    break;
                case "with":
                    // Fields run in written order, so this reaches the template's nodes and any
                    // children read above it, but not children written below.
                    foreach (var change in field.Items) Override(node, change);
                    break;
                case [>= 'A' and <= 'Z', ..]:
                    ReadComponent(node, field);
                    break;
                default:
                    field.Fault("a node has no such field");
                    break;
            }
        }
    }

    private void Override(SceneNode node, ContentValue change)
    {
        // A direct child wins over a deeper node of the same name.
        if ((node.FindChild(change.Key) ?? node.FindDescendant(change.Key)) is { } part) Apply(part, change);
        else change.Fault($"\"{node.Name}\" has no such node below it");
    }

    /// <summary>The key "Kind" is the node's first component of that class and "Kind#2" its second; a missing one is added.</summary>
    private void ReadComponent(SceneNode node, ContentValue field)
    {
        var parts = field.Key.Split('#');
        if (Kinds.Find(parts[0], typeof(Component)) is not { } type)
        {
            field.Fault("unknown kind of component");
            return;
        }

        // "Kind#2" gives index 1. Without a suffix, or with one that is no whole number, the index
        // is 0. An index past the last match adds just one component: "Kind#5" on a node that has
        // one makes a second.
        var index = parts is [_, var text] && int.TryParse(text, out var number) ? number - 1 : 0;
        var component = node.Components.Where(other => other.GetType() == type).ElementAtOrDefault(index)
            ?? node.Attach((Component)Kinds.Construct(type));
        component.Origin = field;
        _unfilled.Add((component, field));
    }
}
