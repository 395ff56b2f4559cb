using ArtTools;

namespace Zarn.Graphs;

/// <summary>Fits the scene to the quality level: shader detail, bloom and ripples. The aurora moves at every level.</summary>
public sealed class GlobalQuality : GraphLogic
{
    private const float RipplesDelay = 1;

    private readonly Delay _untilRipples;
    private readonly Delay _untilAurora;

    public GlobalQuality()
    {
        OnGraphEnable(Apply);
        _untilRipples = Add(new Delay(() => SwitchRipples(on: true)));
        _untilAurora = Add(new Delay(() => ComponentSwitches.TurnOn<AuroraController>(WaterSim)));
    }

    /// <summary>The one quality level that counts as low.</summary>
    public int LowID { get; set; }

    /// <summary>The shader detail at the low level.</summary>
    public int LowLevel { get; set; } = 200;

    /// <summary>Not read: every level but the low one is normal.</summary>
    public int NormID { get; set; } = 1;

    public int NormLevel { get; set; } = 400;

    /// <summary>The nodes with ripples or an aurora.</summary>
    public List<SceneNode?> WaterSim { get; set; } = [];

    private void Apply()
    {
        var isNormal = QualitySettings.Level != LowID;
        GraphActSetShaderGloabalMaxLod.In(isNormal ? NormLevel : LowLevel);

        var camera = SceneNode.FindByTag(Camera.MainTag);
        ComponentSwitches.Turn<CameraBloom>(isNormal, camera);
        camera?.Get<Camera>()?.AllowHdr = isNormal;

        if (isNormal)
        {
            _untilRipples.In(RipplesDelay);
            return;
        }

        _untilRipples.Cancel();
        SwitchRipples(on: false);
    }

    private void SwitchRipples(bool on)
    {
        ComponentSwitches.Turn<WaterSimulation>(on, WaterSim);
        _untilAurora.InSingleFrame();
    }
}

public sealed class GlobalQuality_Component : GraphHost<GlobalQuality>
{
    public int LowID { get => ExposedVariables.LowID; set => ExposedVariables.LowID = value; }
    public int LowLevel { get => ExposedVariables.LowLevel; set => ExposedVariables.LowLevel = value; }
    public int NormID { get => ExposedVariables.NormID; set => ExposedVariables.NormID = value; }
    public int NormLevel { get => ExposedVariables.NormLevel; set => ExposedVariables.NormLevel = value; }
    public List<SceneNode?> WaterSim { get => ExposedVariables.WaterSim; set => ExposedVariables.WaterSim = value; }
}
