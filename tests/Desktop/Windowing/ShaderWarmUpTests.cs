/*
 * Reads the warm-up's sampler under a headless host with the shipped content, and checks that what
 * it holds would really be drawn. Mistakes in content are gathered in ContentFaults, so the test
 * has to look there.
 */
namespace Zarn.Desktop.Tests.Windowing;

public sealed class ShaderWarmUpTests
{
    /// <summary>A misnamed component, property or picture would leave its kind undrawn, and its shaders cold, without a word.</summary>
    [Fact]
    public void EveryKindInTheSamplerIsReadWithItsPicturesAndIsDrawn()
    {
        using var host = new HeadlessHost(new HeadlessOptions { WithShippedContent = true });
        var sampler = ShaderWarmUp.ReadSampler().Instantiate();

        Assert.Empty(ContentFaults.Found);
        Assert.Equal(2, ShaderWarmUp.Child(sampler, "Grounds").GetAllInChildren<Terrain>().Count);
        // Each child must hold exactly one renderer, so an empty kind fails here too.
        Assert.All(ShaderWarmUp.Child(sampler, "Kinds").Children, kind =>
        {
            var renderer = Assert.Single(kind.GetAllInChildren<Renderer>());
            Assert.True(renderer.IsLive, kind.Name);
            if (renderer is SpriteRenderer sprite) Assert.NotNull(sprite.Sprite);
            if (kind.Name is "Textured" or "Halo") Assert.NotNull(renderer.DrawnMaterial().MainTexture);
        });
    }
}
