/*
 * Holds six lists of scene nodes, a texture and a flag for other graphs to read, and sets up no
 * chains of its own. Group turns a number into the live list, so a change to that list changes the
 * group itself. Any number outside 1 to 6 yields a fresh empty list: Group(7) can be looped over,
 * but nodes added to it reach no group. The component keeps no copies, as its properties read and
 * write the variables of its graph.
 */
namespace Zarn.Graphs;

/// <summary>The groups of nodes that state scripts show, hide, fade and set going.</summary>
public sealed class RendererListHelper : GraphLogic
{
    /// <summary>
    /// Entries may be null, so check each node before use.
    /// </summary>
    public List<SceneNode?> RendererGroup1 { get; set; } = [];
    public List<SceneNode?> RendererGroup2 { get; set; } = [];
    public List<SceneNode?> RendererGroup3 { get; set; } = [];
    public List<SceneNode?> RendererGroup4 { get; set; } = [];
    public List<SceneNode?> RendererGroup5 { get; set; } = [];
    public List<SceneNode?> RendererGroup6 { get; set; } = [];

    /// <summary>Put on the renderers when the owner is unlocked.</summary>
    public Picture? Texture1 { get; set; }

    public bool ChangeTextures { get; set; }

    /// <summary>A group by its number, from 1 to 6.</summary>
    public List<SceneNode?> Group(int number) => number switch
    {
        1 => RendererGroup1,
        2 => RendererGroup2,
        3 => RendererGroup3,
        4 => RendererGroup4,
        5 => RendererGroup5,
        6 => RendererGroup6,
        _ => [],
    };
}

/// <summary>
/// A variable added to the graph needs a forwarding property here too if it is to be set by name on
/// the host.
/// </summary>
public sealed class RendererListHelper_Component : GraphHost<RendererListHelper>
{
    public List<SceneNode?> RendererGroup1 { get => ExposedVariables.RendererGroup1; set => ExposedVariables.RendererGroup1 = value; }
    public List<SceneNode?> RendererGroup2 { get => ExposedVariables.RendererGroup2; set => ExposedVariables.RendererGroup2 = value; }
    public List<SceneNode?> RendererGroup3 { get => ExposedVariables.RendererGroup3; set => ExposedVariables.RendererGroup3 = value; }
    public List<SceneNode?> RendererGroup4 { get => ExposedVariables.RendererGroup4; set => ExposedVariables.RendererGroup4 = value; }
    public List<SceneNode?> RendererGroup5 { get => ExposedVariables.RendererGroup5; set => ExposedVariables.RendererGroup5 = value; }
    public List<SceneNode?> RendererGroup6 { get => ExposedVariables.RendererGroup6; set => ExposedVariables.RendererGroup6 = value; }
    public Picture? Texture1 { get => ExposedVariables.Texture1; set => ExposedVariables.Texture1 = value; }
    public bool ChangeTextures { get => ExposedVariables.ChangeTextures; set => ExposedVariables.ChangeTextures = value; }
}
