namespace Zarn.Graphs;

/// <summary>Limits the level of detail of all shaders.</summary>
public static class GraphActSetShaderGloabalMaxLod
{
    public static void In(int lodMax) => QualitySettings.MaxShaderDetail = lodMax;
}
