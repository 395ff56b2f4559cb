/*
 * Describes a wisp's reward as data: a final state, two pauses, three lists of nodes, and a sound
 * with its delay. The component passes reads and writes on to the logic object, which owns the
 * values and their defaults.
 */
namespace Zarn.Graphs;

/// <summary>The parts, pauses and sound of a reward wisp.</summary>
public sealed class WispRewardHelper : GraphLogic
{
    public EntitiesStates FinishState { get; set; }
    /// <summary>
    /// Starts as an empty list, so it can be walked before anything is assigned, but single entries
    /// may be null.
    /// </summary>
    public List<SceneNode?> FXAnimatorList { get; set; } = [];
    public float Delay1 { get; set; } = 1.2f;
    public float Delay2 { get; set; } = 2.5f;
    public List<SceneNode?> AnimatorList { get; set; } = [];
    public List<SceneNode?> GameObjectList { get; set; } = [];
    public string Sound { get; set; } = "";
    public float SoundDelay { get; set; }
}

public sealed class WispRewardHelper_Component : GraphHost<WispRewardHelper>
{
    public EntitiesStates FinishState { get => ExposedVariables.FinishState; set => ExposedVariables.FinishState = value; }
    /// <summary>
    /// Hands out the logic object's own list, not a copy: adding to it changes the setting, and
    /// after an assignment the caller's list is the one in use.
    /// </summary>
    public List<SceneNode?> FXAnimatorList { get => ExposedVariables.FXAnimatorList; set => ExposedVariables.FXAnimatorList = value; }
    public float Delay1 { get => ExposedVariables.Delay1; set => ExposedVariables.Delay1 = value; }
    public float Delay2 { get => ExposedVariables.Delay2; set => ExposedVariables.Delay2 = value; }
    public List<SceneNode?> AnimatorList { get => ExposedVariables.AnimatorList; set => ExposedVariables.AnimatorList = value; }
    public List<SceneNode?> GameObjectList { get => ExposedVariables.GameObjectList; set => ExposedVariables.GameObjectList = value; }
    public string Sound { get => ExposedVariables.Sound; set => ExposedVariables.Sound = value; }
    public float SoundDelay { get => ExposedVariables.SoundDelay; set => ExposedVariables.SoundDelay = value; }
}
