namespace Zarn.Graphs;

/// <summary>How a lemming faces in its hollow.</summary>
public sealed class LemmingHollowHelper : GraphLogic
{
    public SceneNode? LookAt { get; set; }
}

public sealed class LemmingHollowHelper_Component : GraphHost<LemmingHollowHelper>
{
    public SceneNode? LookAt { get => ExposedVariables.LookAt; set => ExposedVariables.LookAt = value; }
}
