namespace Diorama;

/// <summary>Something that is drawn while it is live.</summary>
public abstract class Renderer : Component
{
    [Authored] private Material? _material;
    [Authored] private List<Material> _overlays = [];
    private Material[]? _instances;

    /// <summary>Multiplies its colours; an alpha below 1 fades it.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The material that it has in common with other copies of its template.</summary>
    [Runtime]
    public Material SharedMaterial
    {
        get => _material ??= new();
        set => (_material, _instances) = (value, null);
    }

    /// <summary>Its own copy of the material, made at first use: changing it changes only this renderer.</summary>
    [Runtime]
    public Material Material
    {
        get => Instances[0];
        set => Instances[0] = value;
    }

    /// <summary>Its own copies of the material and of the overlays, which are drawn over it in turn.</summary>
    public IReadOnlyList<Material> Materials => Instances;

    public int MaterialCount => 1 + _overlays.Count;

    /// <summary>The box around it in the world.</summary>
    public virtual Bounds Bounds => new(Node.Position, Node.Position);

    private Material[] Instances => _instances ??= [new(SharedMaterial), .. _overlays.Select(overlay => new Material(overlay))];

    /// <summary>Drops its own copies of the materials.</summary>
    public void UseSharedMaterial() => _instances = null;

    /// <summary>The material that it is drawn with now, own or shared. Asking makes no copy.</summary>
    public Material DrawnMaterial(int index = 0) => _instances?[index] ?? (index == 0 ? SharedMaterial : _overlays[index - 1]);
}
