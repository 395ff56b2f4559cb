using System.Globalization;
using Zarn.Tarvel2.Core;
using Zarn.Tarvel2.PlayerPrefsKeys;

namespace Zarn.Tarvel2;

/// <summary>Lets developers look at what the game has stored.</summary>
public static class DebugTools
{
    /// <summary>Writes the stored records into a folder of the data directory that is named after the time.</summary>
    public static void UnloadPlayerDataToPersistent()
    {
        var stamp = Clock.LocalNow.ToString(CultureInfo.CurrentCulture).Replace('/', '_').Replace(':', '_').Replace(" ", "__");
        Dump("PLAYER_SAVE_", PlayerPrefKey.GameSaves);
        Dump("GAME_SETTINGS_", PlayerPrefKey.GameSettings);
        Dump("ENERGY_", PlayerPrefKey.CharactersEnergy);

        void Dump(string prefix, PlayerPrefKey key) =>
            AtomicFile.WriteText($"{App.DataDirectory}/{stamp}/{prefix}{stamp}.txt", ZPlayerPrefs.GetString(key));
    }

    /// <summary>Whether a text reads as a stored record of a class; if not, the reason is logged.</summary>
    public static bool IsSerialized<T>(string? json)
    {
        if (string.IsNullOrEmpty(json))
        {
            Log.Error("GameSaves string can't be null!");
            return false;
        }

        try
        {
            JsonSerializer.Unserialize<T>(json);
            return true;
        }
        catch (Exception exception)
        {
            Log.Error(exception.ToString());
            return false;
        }
    }
}
