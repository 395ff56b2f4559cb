namespace Zarn.Graphs;

/// <summary>A point of the spider's way home, which no graph reads.</summary>
public sealed class SpiderGoToHowmeHelper : GraphLogic
{
    public SceneNode? point_1 { get; set; }
}

public sealed class SpiderGoToHowmeHelper_Component : GraphHost<SpiderGoToHowmeHelper>
{
    public SceneNode? point_1 { get => ExposedVariables.point_1; set => ExposedVariables.point_1 = value; }
}
