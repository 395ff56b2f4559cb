using Zarn.Tarvel2.Shadows;

namespace Zarn.Graphs;

/// <summary>The shadows that a node's direct children cast.</summary>
internal static class ChildShadows
{
    public static void Turn(bool on, SceneNode owner)
    {
        Stock.Turn<Projector>(on, owner.Children);
        Stock.Turn<ShadowClientController>(on, owner.Children);
    }
}
