namespace Zarn.Graphs;

/// <summary>The Euler angles that the rotation states turn a node to.</summary>
public sealed class SetRotationHelper : GraphLogic
{
    public List<Vector3> Rotations { get; set; } = [];
    public SceneNode? Slave { get; set; }
}

public sealed class SetRotationHelper_Component : GraphHost<SetRotationHelper>
{
    public List<Vector3> Rotations { get => ExposedVariables.Rotations; set => ExposedVariables.Rotations = value; }
    public SceneNode? Slave { get => ExposedVariables.Slave; set => ExposedVariables.Slave = value; }
}
