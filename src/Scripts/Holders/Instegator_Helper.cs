/*
 * Holds two node references without any logic, which the component forwards to the graph's
 * variables.
 */
namespace Zarn.Graphs;

/// <summary>What the bees follow, and where they live.</summary>
public sealed class Instegator_Helper : GraphLogic
{
    /// <summary>
    /// Null until assigned, as is Home, so readers must allow for that.
    /// </summary>
    public SceneNode? instegator { get; set; }
    public SceneNode? Home { get; set; }
}

public sealed class Instegator_Helper_Component : GraphHost<Instegator_Helper>
{
    public SceneNode? instegator { get => ExposedVariables.instegator; set => ExposedVariables.instegator = value; }
    public SceneNode? Home { get => ExposedVariables.Home; set => ExposedVariables.Home = value; }
}
