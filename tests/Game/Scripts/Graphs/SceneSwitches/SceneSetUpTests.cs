/*
 * Checks what scenes look like once their set-up components have run. One part spawns a scene with
 * a quality component and reads the outcome through Look, Ripples and AuroraMoves; there a changed
 * level is applied by enabling the component again. The other part checks which of two graphics
 * roots stays active.
 */
using ArtTools;
using Zarn.Graphs;

namespace Zarn.Tests.Scripts.Graphs.SceneSwitches;

public sealed class SceneSetUpTests : EffectWorld
{
    /// <summary>
    /// Both effects start disabled, so finding one on means that the set-up switched it on.
    /// </summary>
    private const string Scene = """
        GlobalQuality_Component: {waterSim: [Pond, Sky]}
        children:
          - {name: Eye, tag: MainCamera, Camera: , CameraBloom: }
          - {name: Pond, Water: , MeshCollider: , WaterSimulation: {enabled: false}}
          - {name: Sky, Sky: , AuroraController: {enabled: false, materialParameters: [{name: _Drift, speed: 0.03}]}}
        """;

    private static bool Ripples => ComponentSwitches.IsOn<WaterSimulation>(Named("Pond"));

    private static bool AuroraMoves => ComponentSwitches.IsOn<AuroraController>(Named("Sky"));

    private static (int Detail, bool Bloom, bool Hdr) Look =>
        (QualitySettings.MaxShaderDetail, Named("Eye").Require<CameraBloom>().Enabled, Camera.Main!.AllowHdr);

    [Fact]
    public void NormalQualityStartsTheRipplesAfterASecondAndTheAuroraAFrameLater()
    {
        Host.Spawn(Scene);

        Assert.Equal((400, true, true), Look);
        Expect(after: 1, () => Ripples);
        Assert.Equal(1, Host.StepUntil(() => AuroraMoves));
    }

    /// <summary>
    /// Half a second falls before the ripples' start at 1 s and two seconds after it, so low
    /// quality has to call off a pending start as well as stop a running one.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(2)]
    public void LowQualityKeepsTheWaterStillWheneverItIsChosen(float chosenAfter)
    {
        var quality = Host.Spawn(Scene).Require<GlobalQuality_Component>();
        Host.Run(chosenAfter);

        QualitySettings.Level = 0;
        Reenable(quality);
        Assert.Equal((200, false, false), Look);
        Host.Step(2);
        Assert.True(AuroraMoves);
        Host.Run(2);
        Assert.False(Ripples);

        QualitySettings.Level = 1;
        Reenable(quality);
        Assert.Equal((400, true, true), Look);
    }

    /// <summary>
    /// GraphicsObjOff hides Graphics even when no Graphics2 exists, which leaves nothing active; an
    /// inactive Graphics2 is switched on along with its child.
    /// </summary>
    [Theory]
    [InlineData(nameof(GraphicsObjOff), "Graphics2", true, "Graphics2 New")]
    [InlineData(nameof(GraphicsObjOff), "Graphics2", false, "Graphics2 New")]
    [InlineData(nameof(GraphicsObjOff), "Other", false, "")]
    [InlineData(nameof(Graphics2ObjOff), "Graphics2", true, "Graphics Old")]
    [InlineData(nameof(Graphics2ObjOff), "Other", false, "Graphics Old")]
    public void OneGraphicsRootIsLeftFromTheFirstFrame(string graph, string secondRoot, bool isSecondActive, string active)
    {
        var scene = Host.Spawn($$"""
            {{graph}}_Component:
            children:
              - {name: Graphics, children: [{name: Old}]}
              - {name: {{secondRoot}}, active: {{isSecondActive}}, children: [{name: New, active: {{isSecondActive}} }]}
            """);

        Host.Step();

        Assert.Equal(active, string.Join(' ', scene.SelfAndDescendants().Skip(1).Where(node => node.IsActive)));
    }
}
