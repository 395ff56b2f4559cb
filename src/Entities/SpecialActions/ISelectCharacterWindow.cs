namespace Zarn.Tarvel2.Controllers;

/// <summary>What a special-action point needs of the window in which the player picks a character.</summary>
public interface ISelectCharacterWindow
{
    /// <summary>Raised after the switch was asked for, and before the window closes.</summary>
    event Action<EntityIDs>? CharacterConfirm;

    void OpenWithCharacter(EntityIDs characterId);

    /// <summary>Starts on the current character, or on one who is awake.</summary>
    void OpenWithAutoCharSelection();
}
