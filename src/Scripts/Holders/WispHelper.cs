/*
 * Keeps the settings of a wisp's appearance as data only: entity states, scene nodes, four delays
 * and a text key. The component forwards each property to the logic object behind
 * ExposedVariables, so initial values are set in the logic class alone and values live in one
 * place. The node references may be null and need a check before use.
 */
namespace Zarn.Graphs;

/// <summary>The parts, states and pauses of the wisp guide.</summary>
public sealed class WispHelper : GraphLogic
{
    public EntitiesStates ShowState { get; set; }
    public EntitiesStates HideState { get; set; }
    public SceneNode? FXAnimator { get; set; }
    public EntitiesStates LightMothShow { get; set; }
    /// <summary>
    /// The four delays start at 1, 2, 3 and 4, following their numbers and not the order of
    /// declaration: Delay3 stands before Delay2, here and in the component. Go by the name when
    /// changing one.
    /// </summary>
    public float Delay1 { get; set; } = 1;
    public float Delay3 { get; set; } = 3;
    public float Delay2 { get; set; } = 2;
    public float Delay4 { get; set; } = 4;
    public SceneNode? BlendListCamera { get; set; }
    public SceneNode? MixingCamera { get; set; }

    /// <summary>The text of the wisp's window.</summary>
    public string LocKey { get; set; } = "";

    /// <summary>
    /// Nothing ties this node to LightMothShow: the state has a value even while the node is null.
    /// </summary>
    public SceneNode? LightMoths { get; set; }
}

public sealed class WispHelper_Component : GraphHost<WispHelper>
{
    public EntitiesStates ShowState { get => ExposedVariables.ShowState; set => ExposedVariables.ShowState = value; }
    public EntitiesStates HideState { get => ExposedVariables.HideState; set => ExposedVariables.HideState = value; }
    public SceneNode? FXAnimator { get => ExposedVariables.FXAnimator; set => ExposedVariables.FXAnimator = value; }
    public EntitiesStates LightMothShow { get => ExposedVariables.LightMothShow; set => ExposedVariables.LightMothShow = value; }
    public float Delay1 { get => ExposedVariables.Delay1; set => ExposedVariables.Delay1 = value; }
    public float Delay3 { get => ExposedVariables.Delay3; set => ExposedVariables.Delay3 = value; }
    public float Delay2 { get => ExposedVariables.Delay2; set => ExposedVariables.Delay2 = value; }
    public float Delay4 { get => ExposedVariables.Delay4; set => ExposedVariables.Delay4 = value; }
    public SceneNode? BlendListCamera { get => ExposedVariables.BlendListCamera; set => ExposedVariables.BlendListCamera = value; }
    public SceneNode? MixingCamera { get => ExposedVariables.MixingCamera; set => ExposedVariables.MixingCamera = value; }
    public string LocKey { get => ExposedVariables.LocKey; set => ExposedVariables.LocKey = value; }
    public SceneNode? LightMoths { get => ExposedVariables.LightMoths; set => ExposedVariables.LightMoths = value; }
}
