/*
 * Holds the settings of one special action as plain data: nodes, entity states, flags and numbers,
 * with no behaviour of its own. The component adds no storage; its properties read and write the
 * same-named ones of the logic object through ExposedVariables, so a change made on either side
 * shows on the other. A new setting has to be declared in both classes to be reachable through the
 * component.
 */
namespace Zarn.Graphs;

/// <summary>How a special-action point plays out.</summary>
public sealed class SpecialActionHelper : GraphLogic
{
    /// <summary>A second entity that the action drives.</summary>
    public SceneNode? Slave { get; set; }

    /// <summary>
    /// Starts as the enum's zero value, which a reader can't tell from a state that was chosen on
    /// purpose.
    /// </summary>
    public EntitiesStates SlaveState { get; set; }

    /// <summary>The point's own state once the action has ended.</summary>
    public EntitiesStates ActionOffState { get; set; }

    /// <summary>Tells the character's animator which action to play.</summary>
    public int SpecialInt { get; set; } = 1;

    /// <summary>The obstacle that the action opens.</summary>
    public SceneNode? NavBlocker { get; set; }

    /// <summary>
    /// Independent of RotateTo: the flag can be true while that node is null, so a reader has to
    /// check both.
    /// </summary>
    public bool RotateFinish { get; set; }
    public SceneNode? RotateTo { get; set; }
    public bool NavMeshAgentOFF { get; set; }
    public SceneNode? BlendListCamera { get; set; }
    public SceneNode? MixingCamera { get; set; }
    /// <summary>
    /// Starts at 0, and the setter checks nothing, so negative values are kept as they are.
    /// </summary>
    public float TimeAction { get; set; }

    /// <summary>The index of the carried item.</summary>
    public int ItemInt { get; set; }

    public SceneNode? Target { get; set; }
    public float DelayCamera { get; set; }
}

public sealed class SpecialActionHelper_Component : GraphHost<SpecialActionHelper>
{
    public SceneNode? Slave { get => ExposedVariables.Slave; set => ExposedVariables.Slave = value; }
    public EntitiesStates SlaveState { get => ExposedVariables.SlaveState; set => ExposedVariables.SlaveState = value; }
    public EntitiesStates ActionOffState { get => ExposedVariables.ActionOffState; set => ExposedVariables.ActionOffState = value; }
    /// <summary>
    /// Reads 1 until something is assigned, because the initial value belongs to the logic object
    /// and not to this property.
    /// </summary>
    public int SpecialInt { get => ExposedVariables.SpecialInt; set => ExposedVariables.SpecialInt = value; }
    public SceneNode? NavBlocker { get => ExposedVariables.NavBlocker; set => ExposedVariables.NavBlocker = value; }
    public bool RotateFinish { get => ExposedVariables.RotateFinish; set => ExposedVariables.RotateFinish = value; }
    public SceneNode? RotateTo { get => ExposedVariables.RotateTo; set => ExposedVariables.RotateTo = value; }
    public bool NavMeshAgentOFF { get => ExposedVariables.NavMeshAgentOFF; set => ExposedVariables.NavMeshAgentOFF = value; }
    public SceneNode? BlendListCamera { get => ExposedVariables.BlendListCamera; set => ExposedVariables.BlendListCamera = value; }
    public SceneNode? MixingCamera { get => ExposedVariables.MixingCamera; set => ExposedVariables.MixingCamera = value; }
    public float TimeAction { get => ExposedVariables.TimeAction; set => ExposedVariables.TimeAction = value; }
    public int ItemInt { get => ExposedVariables.ItemInt; set => ExposedVariables.ItemInt = value; }
    public SceneNode? Target { get => ExposedVariables.Target; set => ExposedVariables.Target = value; }
    public float DelayCamera { get => ExposedVariables.DelayCamera; set => ExposedVariables.DelayCamera = value; }
}
