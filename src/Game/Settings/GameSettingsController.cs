/*
 * Holds the settings in memory and keeps them in storage as JSON. Injection runs Init, which loads
 * them, stores defaults if none were found, then hands them to Localization and Sound. Changing a
 * field or calling Load applies nothing by itself: RefreshSoundSettings or Init must follow, and
 * Save makes a change last.
 */
using EngineUi.Localization;
using Zarn.Tarvel2.PlayerPrefsKeys;
using Zarn.Tarvel2.SoundLocalization;

namespace Zarn.Tarvel2.Core.Settings;

/// <summary>Keeps the player's settings, and applies them to the languages and the sound.</summary>
public class GameSettingsController : ISaveLoadSerializer<GameSettings>, IDependent
{
    public const string VoiceSoundGroup = "Voice";

    [Dependency]
    public SoundLocalizationManager? SoundLocalizationManager { get; set; }

    /// <summary>There from the injection on. Every load replaces the object, so do not keep it.</summary>
    public GameSettings GameSettings { get; set; } = null!;

    public PlayerPrefKey SaveLoadKey => PlayerPrefKey.GameSettings;

    public void OnInjected() => Init();

    public void Init()
    {
        Load();
        // Still null only when neither this load nor an earlier one gave settings.
        if (GameSettings is null)
        {
            GameSettings = new();
            Save();
        }

        Localization.SetTextLanguage(GameSettings.TextLocalization);
        Localization.SetSoundLanguage(GameSettings.SoundLocalization);
        RefreshSoundSettings();
    }

    public void RefreshSoundSettings()
    {
        // The settings say what is on, Sound what is muted, hence the negation.
        Sound.IsMusicMuted = !GameSettings.IsMusicAvailable;
        Sound.AreEffectsMuted = !GameSettings.IsSoundAvailable;
    }

    public void Save(Action? onComplete = null)
    {
        this.Store(Serialize());
        onComplete?.Invoke();
    }

    public void Load(Action? onComplete = null)
    {
        // A null result keeps the object already in memory.
        GameSettings = this.ReadStored("Serialized GameSettings is empty!") ?? GameSettings;
        onComplete?.Invoke();
    }

    public string Serialize() => JsonSerializer.Serialize(GameSettings);

    public GameSettings? Unserialize(string json) => JsonSerializer.Unserialize<GameSettings>(json);
}
