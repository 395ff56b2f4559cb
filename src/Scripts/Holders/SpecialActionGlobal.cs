namespace Zarn.Graphs;

/// <summary>On the master object: the item and the target of the scene's running special action.</summary>
public sealed class SpecialActionGlobal : GraphLogic
{
    public int ItemInt { get; set; }
    public SceneNode? Target { get; set; }
}

public sealed class SpecialActionGlobal_Component : GraphHost<SpecialActionGlobal>
{
    public int ItemInt { get => ExposedVariables.ItemInt; set => ExposedVariables.ItemInt = value; }
    public SceneNode? Target { get => ExposedVariables.Target; set => ExposedVariables.Target = value; }
}
