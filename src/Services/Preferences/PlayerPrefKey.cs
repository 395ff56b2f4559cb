namespace Zarn.Tarvel2.PlayerPrefsKeys;

/// <summary>The game's own preferences. Each is stored under its member's name, so the names never change.</summary>
public enum PlayerPrefKey
{
    GameSettings = 0,
    CharactersEnergy = 1,
    GameSaves = 2,
    CurrentCharacter = 3,
    PurchaseBix = 5,
    ShowRating = 6,
    ScreenResolutionWidth = 9,
    ScreenResolutionHeight = 10,
    Version = 11,
}

/// <summary>A table that documents the keys; nothing reads it at run time.</summary>
public sealed class PlayerPrefsKeysKeeper : Asset
{
    public List<PlayerPrefsKeysModel> KeyModels = [];
}

/// <summary>What one key holds.</summary>
public sealed class PlayerPrefsKeysModel
{
    public string PlayerPrefKeyStr = "";
    public PlayerPrefKey PlayerPrefKey;
    public string Comment = "";
}
