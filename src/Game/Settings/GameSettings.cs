using EngineUi.Localization;

namespace Zarn.Tarvel2.Core.Settings;

/// <summary>What the player has chosen in the settings window.</summary>
public class GameSettings
{
    public bool IsMusicAvailable = true;
    public bool IsSoundAvailable = true;
    public bool IsPushNotificationEnable = true;
    public string TextLocalization = Localization.TextLanguage;
    public string SoundLocalization = Localization.SoundLanguage;
}
