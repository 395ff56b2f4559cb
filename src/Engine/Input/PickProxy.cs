namespace Diorama;

/// <summary>Makes a press on this node's collider one on its parent, as long as the parent's own collider is on.</summary>
public sealed class PickProxy : Component
{
    internal SceneNode? Principal => Node.Parent is { } parent && parent.Get<Collider>() is { IsLive: true } ? parent : null;
}
