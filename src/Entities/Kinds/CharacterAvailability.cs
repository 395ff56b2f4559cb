using Zarn.Tarvel2.PlayerPrefsKeys;

namespace Zarn.EntitySystem;

/// <summary>Which characters the player may lead.</summary>
public static class CharacterAvailability
{
    /// <summary>Bix joins once the story has brought him home; the other five are there from the start.</summary>
    public static bool IsCharacterAvailable(this EntityIDs characterId) => characterId switch
    {
        EntityIDs.Quom or EntityIDs.Vavi or EntityIDs.Duvudu or EntityIDs.Dadoror or EntityIDs.Deze => true,
        EntityIDs.Bix => ZPlayerPrefs.GetInt(PlayerPrefKey.PurchaseBix, 0) == 1,
        _ => false,
    };
}
