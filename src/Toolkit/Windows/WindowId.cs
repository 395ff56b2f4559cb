namespace Zarn.UI;

/// <summary>The game's windows. Stored data holds the numbers, so they never change.</summary>
public enum WindowId
{
    None = 0,
    VelkorLogo = 1,
    GameLogoScreenGameLogoScreen = 72,
    LoaderScreen = 7,
    GameHUD = 4,
    SettingsWindow = 6,
    DownloadProgressWindow = 8,
    SoundUpscreen = 73,
    ParentScreen = 74,
    DownloadBundleAllertWindow = 63,
    DownloadBundleErrorAllertWindow = 64,
    DebugWindow = 66,
    AlertWindow = 68,
    DownloadWindow = 69,
    HUBPresent = 70,
    DialogWindow = 71,

    /// <summary>No screen goes by this id, so the input blocker's row in the window table uses it.</summary>
    HUB = 75,
    GoHUBConfirmScreen = 76,
    ConfirmScreen = 77,
    DownloadConfirmScreen = 78,
    WispScreen = 79,
    GetItemScreenAcorn = 80,
    GetItemScreenAcorns = 81,
    GetItemScreenClay = 82,
    GetItemScreenMagicPen = 83,
    GetItemScreenPen = 84,
    CharactersScreen = 85,
    WindowsDebugWindow = 86,
    QuestsDebugWindow = 91,
    GetitemScreenBarkHorn = 92,
    LoadingCircle = 93,
    PurchaseScreenBix = 94,
    TiredScreen = 100,
    ChangeCharFader = 101,
    GetitemScreenFrog = 102,
    GetItemScreenCrystall = 103,
}
