namespace Zarn.Graphs;

/// <summary>The materials of the targets' renderers.</summary>
public static class RendererMaterials
{
    /// <summary>
    /// The target's own instance of a material; none, with a warning, for a missing target or channel. For a target without a
    /// renderer it logs an error and is false: the chain ends.
    /// </summary>
    public static bool TryMaterial(SceneNode? target, out Material? material, int channel = 0)
    {
        material = null;
        if (!target.IsAlive())
        {
            GraphDebug.Warn("(Node - Get Material): The specified Target GameObject does not exist.");
            return true;
        }

        if (!target.TryGet<Renderer>(out var renderer))
        {
            GraphDebug.Fail($"(Node - Get Material): {target.Name} has no renderer.");
            return false;
        }

        material = renderer.Materials.ElementAtOrDefault(channel);
        if (material is null) GraphDebug.Warn($"The specified Material Channel does not exist on {target.Name}");
        return true;
    }
}
