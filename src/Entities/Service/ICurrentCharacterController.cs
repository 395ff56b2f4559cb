namespace Zarn.EntitySystem.Controllers;

/// <summary>Which character the player leads.</summary>
public interface ICurrentCharacterController
{
    event Action<EntityIDs>? CurrentCharacterChanged;

    EntityIDs CurrentCharacterId { get; }

    EntityIDs PreviousCharacterId { get; }

    /// <summary>A zero position or an all-zero rotation leaves that part of the pose to the game.</summary>
    void SetCurrentCharacter(
        EntityIDs characterId, bool withFader, Vector3 localPosition = default, Quaternion localRotation = default);
}
