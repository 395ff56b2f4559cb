namespace Zarn.Graphs;

/// <summary>Where a creature strolls, and how long it rests at each point.</summary>
public sealed class NPCpatrolHelper : GraphLogic
{
    /// <summary>Its children are the points to walk to.</summary>
    public SceneNode? ParentGoToPoint { get; set; }

    /// <summary>Its children are the points to look at.</summary>
    public SceneNode? ParentLookPoint { get; set; }

    public float MinTime { get; set; } = 1;
    public float MaxTime { get; set; } = 4;

    /// <summary>The patrol has a distance of its own and ignores this one.</summary>
    public float StopDistance { get; set; } = 0.5f;
}

public sealed class NPCpatrolHelper_Component : GraphHost<NPCpatrolHelper>
{
    public SceneNode? ParentGoToPoint { get => ExposedVariables.ParentGoToPoint; set => ExposedVariables.ParentGoToPoint = value; }
    public SceneNode? ParentLookPoint { get => ExposedVariables.ParentLookPoint; set => ExposedVariables.ParentLookPoint = value; }
    public float MinTime { get => ExposedVariables.MinTime; set => ExposedVariables.MinTime = value; }
    public float MaxTime { get => ExposedVariables.MaxTime; set => ExposedVariables.MaxTime = value; }
    public float StopDistance { get => ExposedVariables.StopDistance; set => ExposedVariables.StopDistance = value; }
}
