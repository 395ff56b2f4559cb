namespace Diorama;

/// <summary>Drops its node onto the terrain of the same file as that is read. The authored y becomes the height above the ground.</summary>
public sealed class OnGround : Component, ITreeBuilder
{
    /// <summary>Drops each child, and leaves the node itself where it is.</summary>
    public bool Children { get; set; }

    /// <summary>Copies carry it, so what was dropped in a template's own terrain is not dropped again.</summary>
    [Authored] private bool _isDone;

    public void Build()
    {
        if (_isDone || Terrain.Near(Node) is not { } terrain) return;

        // Whatever is above goes first, or it would carry this node off the ground again.
        _isDone = true;
        Node.Parent?.GetInParents<OnGround>()?.Build();
        foreach (var node in Children ? Node.Children.Where(child => child.Get<OnGround>() is not { Children: false }) : [Node])
            node.Position = node.Position with { Y = terrain.HeightAt(node.Position) + node.LocalPosition.Y };
    }
}
