/*
 * Gathers footprints on enable and hands them out by pool number. Collect fills each list and its
 * count from one parent through ChildrenOf, and AnimationEventReciever reads the pair through Pool
 * to place one footprint per step. Before the first enable, the pools hold only what was assigned
 * to them.
 */
namespace Zarn.Graphs;

/// <summary>On the master object: collects the children of up to four nodes as the pools of footprints.</summary>
public sealed class PoolGrab : GraphLogic
{
    public PoolGrab() => OnGraphEnable(Collect);

    public SceneNode? PoolParent1 { get; set; }
    public SceneNode? PoolParent2 { get; set; }
    public SceneNode? PoolParent3 { get; set; }
    public SceneNode? PoolParent4 { get; set; }
    /// <summary>
    /// Each enable replaces these lists, so entries assigned by hand last only until then.
    /// </summary>
    public List<SceneNode?> Pool1 { get; set; } = [];
    public List<SceneNode?> Pool2 { get; set; } = [];
    public List<SceneNode?> Pool3 { get; set; } = [];
    public List<SceneNode?> Pool4 { get; set; } = [];
    /// <summary>
    /// The counts are stored apart from the lists and do not follow them. The step code wraps its
    /// index at the count: with 3 footprints it uses 0, 1 and 2, then 0 again. With a count of 0 it
    /// places nothing, even if the list has entries.
    /// </summary>
    public int Pool1Count { get; set; }
    public int Pool2Count { get; set; }
    public int Pool3Count { get; set; }
    public int Pool4Count { get; set; }

    /// <summary>A pool by its number, from 1 to 4.</summary>
    public (List<SceneNode?> Footprints, int Count) Pool(int number) => number switch
    {
        1 => (Pool1, Pool1Count),
        2 => (Pool2, Pool2Count),
        3 => (Pool3, Pool3Count),
        4 => (Pool4, Pool4Count),
        _ => ([], 0),
    };

    private static (List<SceneNode?> Footprints, int Count) ChildrenOf(SceneNode? parent)
    {
        // The list is a snapshot, so children added or removed later are not noticed until the
        // next enable. Taking the count from the same list keeps the pair in step.
        List<SceneNode?> children = [.. NodeTree.Children(parent)];
        return (children, children.Count);
    }

    private void Collect()
    {
        (Pool1, Pool1Count) = ChildrenOf(PoolParent1);
        (Pool2, Pool2Count) = ChildrenOf(PoolParent2);
        (Pool3, Pool3Count) = ChildrenOf(PoolParent3);
        (Pool4, Pool4Count) = ChildrenOf(PoolParent4);
    }
}

/// <summary>
/// Holds no values of its own: each property reads and writes the graph's, so collected pools show
/// up here too.
/// </summary>
public sealed class PoolGrab_Component : GraphHost<PoolGrab>
{
    public SceneNode? PoolParent1 { get => ExposedVariables.PoolParent1; set => ExposedVariables.PoolParent1 = value; }
    public SceneNode? PoolParent2 { get => ExposedVariables.PoolParent2; set => ExposedVariables.PoolParent2 = value; }
    public SceneNode? PoolParent3 { get => ExposedVariables.PoolParent3; set => ExposedVariables.PoolParent3 = value; }
    public SceneNode? PoolParent4 { get => ExposedVariables.PoolParent4; set => ExposedVariables.PoolParent4 = value; }
    public List<SceneNode?> Pool1 { get => ExposedVariables.Pool1; set => ExposedVariables.Pool1 = value; }
    public List<SceneNode?> Pool2 { get => ExposedVariables.Pool2; set => ExposedVariables.Pool2 = value; }
    public List<SceneNode?> Pool3 { get => ExposedVariables.Pool3; set => ExposedVariables.Pool3 = value; }
    public List<SceneNode?> Pool4 { get => ExposedVariables.Pool4; set => ExposedVariables.Pool4 = value; }
    public int Pool1Count { get => ExposedVariables.Pool1Count; set => ExposedVariables.Pool1Count = value; }
    public int Pool2Count { get => ExposedVariables.Pool2Count; set => ExposedVariables.Pool2Count = value; }
    public int Pool3Count { get => ExposedVariables.Pool3Count; set => ExposedVariables.Pool3Count = value; }
    public int Pool4Count { get => ExposedVariables.Pool4Count; set => ExposedVariables.Pool4Count = value; }
}
