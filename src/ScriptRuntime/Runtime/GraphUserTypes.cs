namespace Zarn.Graphs;

/// <summary>Names the types, beside the stock ones, that a graph's variables may have. Nothing reads it at run time.</summary>
public sealed class GraphUserTypes
{
    public string Types { get; set; } = string.Join(',', typeof(Timeline).FullName, typeof(PlayState).FullName, typeof(EntityIDs).FullName);
}
