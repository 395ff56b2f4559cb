namespace Zarn.Graphs;

/// <summary>The shadows that a node's direct children cast.</summary>
internal static class ChildShadows
{
    public static void Turn(bool on, SceneNode owner)
    {
        Stock.Turn(on, "Projector", owner.Children);
        Stock.Turn(on, "ShadowClientController", owner.Children);
    }
}
