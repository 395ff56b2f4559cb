namespace Zarn.NodeCanvases;

/// <summary>A graph of nodes, kept as one asset.</summary>
public abstract class NodeCanvas : Asset
{
    public abstract string CanvasName { get; }

    public List<CanvasNode> Nodes { get; } = [];

    public CanvasTraversal? Traversal { get; protected set; }

    /// <summary>A node has been edited since the canvas was last saved.</summary>
    public bool IsDirty { get; internal set; }

    /// <summary>The editor has made this canvas.</summary>
    public virtual void OnCreate() { }

    /// <summary>The canvas has been made or read.</summary>
    public virtual void OnEnable() { }

    /// <summary>Makes up for what a file does not hold.</summary>
    public virtual void Validate() { }

    public void OnNodeChange(CanvasNode node)
    {
        IsDirty = true;
        Traversal?.OnChange(node);
    }
}

/// <summary>Evaluates a canvas for the editor.</summary>
public abstract class CanvasTraversal(NodeCanvas canvas)
{
    public NodeCanvas Canvas => canvas;

    public abstract void TraverseAll();

    public abstract void OnChange(CanvasNode node);
}
