/*
 * Sets its node to a character's world position plus a constant offset on each update, without
 * smoothing, while IsEnabled is set and the character is alive.
 */
using Zarn.Tarvel2.Controllers;

namespace Zarn.Tarvel2.CameraTools;

/// <summary>Keeps its node at a fixed offset from a character.</summary>
public class FollowTargetAutoOffset : SceneObject
{
    [Authored] private PlayableCharController? _followingCharacter;
    [Authored] private Vector3 _offset = new(0, 2.83f, -4.31f);

    [Runtime]
    public bool IsEnabled { get; set; }

    public PlayableCharController? FollowingCharacter => _followingCharacter;

    public void SetCharacterToFollow(PlayableCharController? character) => _followingCharacter = character;

    protected override void OnCreated()
    {
        base.OnCreated();
        IsEnabled = true;
    }

    protected override void OnUpdate()
    {
        // With the default offset, a character at (1, 0, 2) puts the node at (1, 2.83, -2.31).
        if (IsEnabled && FollowingCharacter.IsAlive()) Node.Position = FollowingCharacter.Node.Position + _offset;
    }
}
