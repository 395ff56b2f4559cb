namespace Diorama;

/// <summary>
/// Stands for all the meshes and shadows at and below its node, so that a model of many parts is switched, tinted and faded as one.
/// The parts keep their own switches.
/// </summary>
public sealed class ModelRenderer : Renderer
{
    public override Bounds Bounds =>
        Node.GetAllInChildren<MeshRenderer>().Aggregate(Bounds.Around(Node.Position, default), (all, part) => all.Including(part.Bounds));

    /// <summary>What the models that a node is part of multiply its colours by; clear while one of them is off.</summary>
    public static Color TintOf(SceneNode part)
    {
        var tint = Color.White;
        for (var above = part; above is not null; above = above.Parent)
        {
            if (above.Get<ModelRenderer>() is not { } model) continue;
            if (!model.Enabled) return Color.Clear;

            var material = model.DrawnMaterial();
            tint *= model.Tint * (material.Color with { A = material.Opacity });
        }

        return tint;
    }
}
