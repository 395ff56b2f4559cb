namespace Zarn.Tarvel2.Controllers;

/// <summary>Where the character that the player leads is.</summary>
public interface ICurrentCharacterPosition
{
    /// <summary>The character placed last, which may have gone with its scene.</summary>
    PlayableCharController? CurrentCharController { get; }

    /// <summary>Null while no character is in the scene.</summary>
    SceneNode? CurrentCharTransform { get; }
}
