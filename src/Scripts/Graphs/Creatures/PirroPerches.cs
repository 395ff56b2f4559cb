/*
 * Both states land with action 2, and differ in the helper's node that serves as the spot and in
 * the actions they stop.
 */
namespace Zarn.Graphs;

/// <summary>Pirro settles on the rock.</summary>
public sealed class PirroOnRock() : Landing(2, stopList: [1, 3, 4, 5, 6, 7, 8])
{
    protected override SceneNode? Spot => Holder<TargetFlyHelper>()?.TargetFlayPirro;
}

/// <summary>Pirro settles on the tree.</summary>
public sealed class PirroOnTree() : Landing(2, stopList: [])
{
    protected override SceneNode? Spot => Holder<TargetFlyHelper>()?.Target;

    /// <summary>
    /// Left empty so that nothing of the base's version runs for the tree.
    /// </summary>
    protected override void CommentOnAction() { }
}

public sealed class PirroOnRock_Component : GraphHost<PirroOnRock>;

public sealed class PirroOnTree_Component : GraphHost<PirroOnTree>;
