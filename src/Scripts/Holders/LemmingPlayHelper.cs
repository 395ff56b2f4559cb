namespace Zarn.Graphs;

/// <summary>How a lemming faces while it plays.</summary>
public sealed class LemmingPlayHelper : GraphLogic
{
    public SceneNode? LookAt { get; set; }
}

public sealed class LemmingPlayHelper_Component : GraphHost<LemmingPlayHelper>
{
    public SceneNode? LookAt { get => ExposedVariables.LookAt; set => ExposedVariables.LookAt = value; }
}
