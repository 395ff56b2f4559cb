namespace Zarn.Engine;

/// <summary>Gives the renderer beside it a material of its own for as long as this component lives.</summary>
public sealed class SharedMaterialDetacher : Behaviour
{
    private Material? _materialCopy;

    protected override void OnCreate()
    {
        if (TryGet<Renderer>(out var renderer)) renderer.Material = _materialCopy = new Material(renderer.DrawnMaterial());
    }

    protected override void OnDestroy()
    {
        if (TryGet<Renderer>(out var renderer) && renderer.DrawnMaterial() == _materialCopy) renderer.UseSharedMaterial();
        _materialCopy = null;
    }
}
