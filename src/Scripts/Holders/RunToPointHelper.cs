namespace Zarn.Graphs;

/// <summary>Where a creature runs to, and the state that it takes there.</summary>
public sealed class RunToPointHelper : GraphLogic
{
    public SceneNode? Target { get; set; }
    public EntitiesStates State { get; set; }

    /// <summary>An obstacle that is switched for the run.</summary>
    public SceneNode? NavBlockGate { get; set; }
}

public sealed class RunToPointHelper_Component : GraphHost<RunToPointHelper>
{
    public SceneNode? Target { get => ExposedVariables.Target; set => ExposedVariables.Target = value; }
    public EntitiesStates State { get => ExposedVariables.State; set => ExposedVariables.State = value; }
    public SceneNode? NavBlockGate { get => ExposedVariables.NavBlockGate; set => ExposedVariables.NavBlockGate = value; }
}
