/*
 * Passes each call straight on to Preferences and keeps no state of its own. The typed overloads
 * turn the key into its member's name, so PlayerPrefKey.Version and the text "Version" reach the
 * same entry.
 */
namespace Zarn.Tarvel2.PlayerPrefsKeys;

/// <summary>The preference store, by text or by typed key.</summary>
public static class PlayerPrefs
{
    public static void SetInt(string key, int value) => Preferences.SetInt(key, value);

    public static void SetFloat(string key, float value) => Preferences.SetFloat(key, value);

    public static void SetString(string key, string value) => Preferences.SetString(key, value);

    public static int GetInt(string key, int defaultValue = 0) => Preferences.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0) => Preferences.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Preferences.GetString(key, defaultValue);

    public static bool HasKey(string key) => Preferences.Has(key);

    public static void DeleteKey(string key) => Preferences.Delete(key);

    /// <summary>
    /// The name is the stored key, not the number; a number without a member, such as 4, would be
    /// stored under "4".
    /// </summary>
    public static void SetInt(PlayerPrefKey key, int value) => Preferences.SetInt(key.ToString(), value);

    public static void SetFloat(PlayerPrefKey key, float value) => Preferences.SetFloat(key.ToString(), value);

    public static void SetString(PlayerPrefKey key, string value) => Preferences.SetString(key.ToString(), value);

    /// <summary>
    /// Takes no default, unlike the text overload, so Preferences decides what a missing key
    /// yields.
    /// </summary>
    public static int GetInt(PlayerPrefKey key) => Preferences.GetInt(key.ToString());

    public static float GetFloat(PlayerPrefKey key) => Preferences.GetFloat(key.ToString());

    public static string GetString(PlayerPrefKey key) => Preferences.GetString(key.ToString());

    public static bool HasKey(PlayerPrefKey key) => Preferences.Has(key.ToString());

    public static void DeleteKey(PlayerPrefKey key) => Preferences.Delete(key.ToString());

    /// <summary>
    /// Reaches beyond the members of PlayerPrefKey: UserRatingMain keeps its ReviewShown flag in
    /// Preferences too, so the player can be asked again afterwards.
    /// </summary>
    public static void DeleteAll() => Preferences.DeleteAll();

    public static void Save() => Preferences.Flush();
}
