/*
 * Holds two lists of scene nodes without any logic; the component forwards each read and write to
 * the graph's variables and keeps no copy.
 */
namespace Zarn.Graphs;

/// <summary>On the master object: the scene's trigger zones.</summary>
public sealed class CameraTriggersGlobal : GraphLogic
{
    /// <summary>
    /// Empty rather than null until a list is assigned.
    /// </summary>
    public List<SceneNode?> CameraTriggers { get; set; } = [];
    public List<SceneNode?> SoundTriggers1 { get; set; } = [];
}

public sealed class CameraTriggersGlobal_Component : GraphHost<CameraTriggersGlobal>
{
    public List<SceneNode?> CameraTriggers { get => ExposedVariables.CameraTriggers; set => ExposedVariables.CameraTriggers = value; }
    public List<SceneNode?> SoundTriggers1 { get => ExposedVariables.SoundTriggers1; set => ExposedVariables.SoundTriggers1 = value; }
}
