/*
 * Checks that a node takes its tint from the model above it: colour and alpha reach nested
 * descendants, a disabled model gives them zero alpha, and a sibling outside the model stays
 * white.
 */
namespace Diorama.Tests.Rendering;

public sealed class ModelRendererTests
{
    [Fact]
    public void AModelFadesAndHidesThePartsBelowItAndNoOthers()
    {
        using var host = new HeadlessHost();
        var root = host.Spawn("""
            children:
              - {name: Model, ModelRenderer: {tint: ff0000}, children: [{name: Body, children: [{name: Ear}]}]}
              - {name: Hint}
            """);
        var (model, ear) = (root.GetInChildren<ModelRenderer>()!, root.FindDescendant("Ear")!);

        model.Material.SetFloat("_Alpha", 0.5f);
        // Ear is two levels below the model, so the lookup must climb past Body; the red comes
        // from the tint, the 0.5 from the material.
        Assert.Equal(new Color(1, 0, 0, 0.5f), ModelRenderer.TintOf(ear));

        model.Enabled = false;
        Assert.Equal(0, ModelRenderer.TintOf(ear).A);
        Assert.Equal(Color.White, ModelRenderer.TintOf(root.FindChild("Hint")!));
    }
}
