using Zarn.Engine.Editor;

namespace Zarn.NodeCanvases;

/// <summary>A box on a canvas. Its knobs are its public <see cref="Knob"/> fields, followed by its dynamic ports.</summary>
public abstract class CanvasNode
{
    private readonly string _id;
    private readonly Knob[] _fixedKnobs;

    protected CanvasNode(string id, string title)
    {
        _id = id;
        Title = title;
        _fixedKnobs = [.. GetType().GetFields().Select(field => field.GetValue(this)).OfType<Knob>()];
        foreach (var knob in _fixedKnobs) knob.Owner = this;
    }

    /// <summary>Names the node's kind.</summary>
    public string GetID => _id;

    public string Title { get; }

    /// <summary>Tells this node from all others. It is never saved.</summary>
    public string Guid { get; } = Chance.NewGuid().ToString();

    /// <summary>Where a file describes it, if one does.</summary>
    public ContentValue? Origin { get; set; }

    public Vector2 Position { get; set; }

    public Color BackgroundColor { get; protected set; } = Color.White;

    /// <summary>The knobs that the author added, in order.</summary>
    public List<Knob> DynamicPorts { get; } = [];

    public IEnumerable<Knob> Knobs => _fixedKnobs.Concat(DynamicPorts);

    public IEnumerable<Knob> Inputs => Knobs.Where(knob => knob.Direction == KnobDirection.In);

    public IEnumerable<Knob> Outputs => Knobs.Where(knob => knob.Direction == KnobDirection.Out);

    public virtual string Tooltip => "";

    public virtual string HelpLink => "";

    public virtual Vector2 MinSize => new(100, 50);

    public virtual Vector2 DefaultSize => MinSize;

    public virtual bool AutoLayout => true;

    /// <summary>A connection may lead back into it.</summary>
    public virtual bool AllowRecursion => false;

    /// <summary>Its nested assets can change without the canvas hearing of it.</summary>
    public virtual bool ForceRefreshNestedAssets => false;

    protected static IEditorGui Gui => EditorGui.Current;

    public Knob AddPort(Knob knob)
    {
        knob.Owner = this;
        DynamicPorts.Add(knob);
        return knob;
    }

    public void DeletePort(Knob knob)
    {
        knob.Disconnect();
        DynamicPorts.Remove(knob);
    }

    /// <summary>The editor has made this node.</summary>
    public virtual void OnCreate() { }

    /// <summary>The editor begins to show this node.</summary>
    public virtual void OnEnable() { }

    /// <summary>Brings what the node's popups offer up to date.</summary>
    public virtual void Refresh() { }

    /// <summary>One drawing pass, which writes the author's edits into the node.</summary>
    public virtual void Draw() { }

    public virtual bool Calculate() => true;

    /// <summary>Takes over the settings, but not the connections, of the node that this one duplicates.</summary>
    public virtual void CopyParams(CanvasNode node) => Position = node.Position;

    public virtual void OnDelete()
    {
        foreach (var knob in Knobs) knob.Disconnect();
    }

    public virtual Asset[] GetNestedAssets() => [];

    /// <summary>Swaps each nested asset for the copy that the function gives.</summary>
    public virtual void CopyNestedAssets(Func<Asset, Asset> replace) { }

    /// <summary>Draws a label with a knob beside it.</summary>
    protected static void DrawKnob(Knob knob, string label = "")
    {
        Gui.Label(label);
        Gui.Knob(knob);
    }

    protected static void DrawKnobRow(params ReadOnlySpan<Knob> knobs)
    {
        using var row = Gui.Group(GroupKind.Row);
        foreach (var knob in knobs) DrawKnob(knob);
    }

    /// <summary>Tells the open canvas when a control has changed in this pass.</summary>
    protected void ReportChange()
    {
        if (Gui.Changed) CanvasEditor.Current.Canvas?.OnNodeChange(this);
    }
}
