using Zarn.Tarvel2.Shadows;

namespace Zarn.Graphs;

/// <summary>The shadows that a node's direct children cast.</summary>
internal static class ChildShadows
{
    public static void Turn(bool on, SceneNode owner)
    {
        ComponentSwitches.Turn<Projector>(on, owner.Children);
        ComponentSwitches.Turn<ShadowClientController>(on, owner.Children);
    }
}
