/*
 * Lets the player change the settings held by GameSettingsController. Opening loads them, shows
 * their values on the toggles and only then listens for changes; each change is written to the
 * shared GameSettings object, and closing saves it. A LangToggleWrap per language switches
 * Localization itself and reports the choice, which the window records for both texts and voices.
 * The version line is written at opening and again whenever the text language changes.
 */
using EngineUi.Localization;
using Zarn.Tarvel2.Core.Settings;
using Zarn.UI;

namespace Zarn.Tarvel2.UI;

/// <summary>Sound, music, language and links. Changes act at once, and are stored when the window closes.</summary>
public class SettingsWindow : ClosableBaseWindow
{
    [Authored] private string _termsUrlKey = "";
    [Authored] private string _policyUrlKey = "";
    [Authored] private string _supportUrlKey = "";
    [Authored] private string _versionKey = "";
    [Authored] private string _versionFileName = "";
    [Authored] private Toggle? _soundToggle;
    [Authored] private Toggle? _musicToggle;
    [Authored] private Toggle? _pushToggle;
    [Authored] private Button? _policyButton;
    [Authored] private Button? _termsButton;
    [Authored] private Button? _supportButton;
    [Authored] private LangToggleWrap _rusLanguage = null!;
    [Authored] private LangToggleWrap _engLanguage = null!;
    [Authored] private Text? _versionText;

    private LangToggleWrap[] _langsTogglesGroup = [];
    /// <summary>
    /// Shown as it stands when the version file cannot be loaded.
    /// </summary>
    private string _version = "0";

    [Dependency]
    public GameSettingsController GameSettingsController { get; set; } = null!;

    private GameSettings Settings => GameSettingsController.GameSettings;

    public override void OnBackButtonAction() => Close();

    protected override void OnOpenAction()
    {
        base.OnOpenAction();
        // Must come first, since the toggles below take their state from what it loads.
        GameSettingsController.Load(null);
        WireLanguages();
        ShowVersion();

        Wire(_musicToggle, Settings.IsMusicAvailable, ChangeMusicValue);
        Wire(_soundToggle, Settings.IsSoundAvailable, ChangeSoundValue);
        Wire(_pushToggle, Settings.IsPushNotificationEnable, isOn => Settings.IsPushNotificationEnable = isOn);
        _policyButton?.Clicked += () => OpenUrl(_policyUrlKey);
        _termsButton?.Clicked += () => OpenUrl(_termsUrlKey);
        _supportButton?.Clicked += () => OpenUrl(_supportUrlKey);
    }

    protected override void OnCloseAction()
    {
        // The event is static, so it would keep a closed window alive and go on calling it.
        Localization.ChangeTextLanguage -= ChangeVersionText;
        // The link buttons were given lambdas that no field keeps, so they cannot be removed one
        // by one.
        foreach (var button in new[] { _policyButton, _termsButton, _supportButton }) button?.RemoveAllListeners();
        foreach (var toggle in new[] { _soundToggle, _musicToggle, _pushToggle }) toggle?.RemoveAllListeners();

        base.OnCloseAction();
        GameSettingsController.Save(null);
    }

    /// <summary>
    /// A template may lack any of these toggles; a null one is passed over. The state is set before
    /// the handler is added, so showing a stored value does not count as a change by the player.
    /// </summary>
    private static void Wire(Toggle? toggle, bool isOn, Action<bool> changed)
    {
        toggle?.IsOn = isOn;
        toggle?.Changed += changed;
    }

    /// <summary>The texts lie in a file that the user can write, so only web and mail links leave the game.</summary>
    private static void OpenUrl(string key)
    {
        // A missing or relative link fails TryCreate. A file path may parse as an absolute
        // address, but its scheme is "file", so it is refused too. Uri gives the scheme in lower
        // case, so "HTTPS" passes.
        var link = Localization.Get(key);
        if (Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto") Links.Open(link);
        else Log.Warning($"[SettingsWindow] \"{link}\" is not a web or mail link");
    }

    private void WireLanguages()
    {
        _langsTogglesGroup = [_rusLanguage, _engLanguage];
        foreach (var language in _langsTogglesGroup)
        {
            language.Refresh();
            language.OnLanguageSet += OnLanguageSet;
        }

        // Only now, so that the initial states raise nothing.
        foreach (var language in _langsTogglesGroup) language.Bind();
    }

    private void ShowVersion()
    {
        if (Assets.Load<TextAsset>(_versionFileName) is { } file) _version = file.Text;
        else Log.Warning("[SettingsWindow] Can't find version file");

        Localization.ChangeTextLanguage += ChangeVersionText;
        // The event only reports later changes, so the first text has to be written by hand.
        ChangeVersionText();
    }

    private void ChangeVersionText()
    {
        try
        {
            // When the format fails, the label keeps the text it had; exceptions of other kinds
            // still get through.
            _versionText?.Value = Localization.Format(_versionKey, _version);
        }
        catch (Exception exception) when (exception is FormatException or ArgumentException)
        {
            // A broken translation is no reason to keep the player from the settings.
        }
    }

    private void ChangeMusicValue(bool isOn)
    {
        Settings.IsMusicAvailable = isOn;
        // Writing the setting alone changes nothing that is heard; this call applies it at once.
        // The push toggle has no such step and only stores its value.
        GameSettingsController.RefreshSoundSettings();
    }

    private void ChangeSoundValue(bool isOn)
    {
        Settings.IsSoundAvailable = isOn;
        GameSettingsController.RefreshSoundSettings();
    }

    /// <summary>
    /// Called after Localization has already switched; this only records the choice, so that the
    /// save at closing includes it.
    /// </summary>
    private void OnLanguageSet(string language) => Settings.SoundLocalization = Settings.TextLocalization = language;

    /// <summary>The toggle of one language, which sets both the texts and the voices.</summary>
    public sealed class LangToggleWrap
    {
        public Toggle Toggle = null!;
        public string Lang = "";

        public event Action<string>? OnLanguageSet;

        /// <summary>
        /// Done for both toggles before either is bound, so exactly the one whose Lang equals the
        /// current text language is on.
        /// </summary>
        public void Refresh() => Toggle.IsOn = Localization.TextLanguage == Lang;

        public void Bind() => Toggle.Changed += OnClick;

        public void OnClick(bool value)
        {
            // A toggle that goes off reports false and is ignored, so a switch from one language
            // to the other is handled once, by the toggle that goes on. Choosing the current
            // language again does nothing.
            if (!value || Localization.TextLanguage == Lang) return;

            Localization.SetTextLanguage(Lang);
            Localization.SetSoundLanguage(Lang);
            OnLanguageSet?.Invoke(Lang);
        }
    }
}
