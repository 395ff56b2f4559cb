using Zarn.Tarvel2.PlayerPrefsKeys;

namespace Zarn.Tarvel2.Core;

/// <summary>A service that keeps one record from run to run.</summary>
public interface ISaveLoadSerializer<T>
{
    PlayerPrefKey SaveLoadKey { get; }

    void Save(Action? onComplete = null);

    void Load(Action? onComplete = null);

    string Serialize();

    T? Unserialize(string json);
}

/// <summary>The steps shared by the services whose record lives in the preferences.</summary>
internal static class PreferenceRecords
{
    public static void Store<T>(this ISaveLoadSerializer<T> service, string json)
    {
        ZPlayerPrefs.SetString(service.SaveLoadKey, json);
        ZPlayerPrefs.Save();
    }

    /// <summary>Null, with the warning, when there is no record. A damaged one is logged and counts as none.</summary>
    public static T? ReadStored<T>(this ISaveLoadSerializer<T> service, string emptyWarning, Action<string>? onFound = null)
        where T : class
    {
        if (ZPlayerPrefs.GetString(service.SaveLoadKey) is { Length: > 0 } json)
        {
            onFound?.Invoke(json);
            try
            {
                if (service.Unserialize(json) is { } record) return record;
            }
            catch (Exception exception)
            {
                Log.Error($"Can't read the stored {service.SaveLoadKey}: {exception.Message}");
            }
        }

        Log.Warning(emptyWarning);
        return null;
    }
}
