namespace Zarn.NodeCanvases;

/// <summary>Holds the one canvas that is open for editing. Drawing changes nodes, so it never opens a loaded asset itself.</summary>
public sealed class CanvasEditor
{
    private static readonly PerWorld<CanvasEditor> _current = new(() => new());

    public event Action<NodeCanvas>? CanvasSaved;

    public event Action<NodeCanvas>? CanvasLoaded;

    public static CanvasEditor Current => _current.Value;

    public NodeCanvas? Canvas { get; private set; }

    private NodeCanvas OpenCanvas => Canvas ?? throw new InvalidOperationException("No canvas is open.");

    /// <summary>Opens an empty canvas.</summary>
    public T New<T>() where T : NodeCanvas, new()
    {
        var canvas = new T();
        Canvas = canvas;
        canvas.OnEnable();
        canvas.OnCreate();
        return canvas;
    }

    /// <summary>Reads an asset's file anew and opens the result, which shares nothing with the asset.</summary>
    public T Open<T>(T asset) where T : NodeCanvas
    {
        var file = asset.Origin ?? throw new ArgumentException("The canvas was not read from a file.", nameof(asset));
        var canvas = new ContentReader(Assets.Folder).Read<T>(file)!;
        Canvas = canvas;
        canvas.Validate();
        CanvasLoaded?.Invoke(canvas);
        foreach (var node in canvas.Nodes) node.OnEnable();
        return canvas;
    }

    /// <summary>Lets the open canvas settle what it derives. Files are written by hand, so none is touched.</summary>
    public void Save()
    {
        CanvasSaved?.Invoke(OpenCanvas);
        OpenCanvas.IsDirty = false;
    }

    public void Close() => Canvas = null;

    /// <summary>Puts a new node on the open canvas.</summary>
    public T Add<T>(T node) where T : CanvasNode
    {
        OpenCanvas.Nodes.Add(node);
        node.OnCreate();
        node.OnEnable();
        return node;
    }

    public T Duplicate<T>(T node) where T : CanvasNode
    {
        var copy = Add((T)Activator.CreateInstance(node.GetType())!);
        copy.CopyParams(node);
        return copy;
    }

    public void Delete(CanvasNode node)
    {
        node.OnDelete();
        OpenCanvas.Nodes.Remove(node);
    }
}
